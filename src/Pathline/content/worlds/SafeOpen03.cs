/*
 * Builds a safe level with three stations and one bending road in a single WorldBuilder chain,
 * giving each side four places.
 */
using Pathline.Level;
using static Pathline.Characters.ColorEnum;
using static Pathline.Content.WorldBuilder;

namespace Pathline.Content;

/// <summary>Three colours, a bending road and safes that move after every opening.</summary>
public static class SafeOpen03
{
    /// <summary>
    /// Road A stays between 0.4 and 2.2, clear of the first list, which ends at -1.8, and the
    /// second, which starts at 4.6.
    /// </summary>
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "SafeOpen03", LevelEnum.safeOpen)
        .Station(green, -2.4f, -4.4f).Station(yellow, 0f, -4.6f).Station(red, 2.4f, -4.4f)
        .Safe([P(-3f, -1.8f), P(3f, -2f), P(-1f, -2.4f), P(1.2f, -2.2f)], [P(-3f, 5.4f), P(3f, 5.2f), P(-0.8f, 6f), P(1.2f, 4.6f)])
        .Road("Road A", 1, new Vector3(-9f, 0, 0.4f), new Vector3(-3f, 0, 0.6f), new Vector3(0f, 0, 2.2f), new Vector3(3f, 0, 1.6f), new Vector3(9f, 0, 2.0f))
        .Tree(-3.9f, 3.2f, 0.8f).Bush(3.9f, -0.2f)
        .Lawn(0, 8.6f, 14f, 2.2f)
        .Finish();
}
