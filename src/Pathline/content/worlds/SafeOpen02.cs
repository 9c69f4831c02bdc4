/*
 * Builds a safe level in one WorldBuilder chain, with two stations and two lists of places for key
 * and safe.
 */
using Pathline.Level;
using static Pathline.Characters.ColorEnum;
using static Pathline.Content.WorldBuilder;

namespace Pathline.Content;

/// <summary>Key and safe swap sides at random, with two roads between the sides.</summary>
public static class SafeOpen02
{
    /// <summary>
    /// The first list stays below Road A at -0.8, the second above Road B at 2.6.
    /// </summary>
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "SafeOpen02", LevelEnum.safeOpen)
        .Station(red, -1.8f, -4.4f).Station(blue, 1.8f, -4.4f)
        .Safe([P(-2.6f, -2.6f), P(2.6f, -2.6f), P(0f, -2.8f)], [P(-2.6f, 5.2f), P(2.6f, 5.4f), P(0f, 6f)])
        .StraightRoad("Road A", 1, -0.8f).StraightRoad("Road B", 2, 2.6f, leftToRight: false)
        .Tree(-3.9f, 0.9f, 0.8f).Tree(3.9f, 0.9f, 0.8f)
        .Lawn(0, 8.6f, 14f, 2.2f)
        .Finish();
}
