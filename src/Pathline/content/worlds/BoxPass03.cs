/*
 * Builds a parcel level as one WorldBuilder chain, which Finish closes into the WorldPack that
 * CatalogueBuilder lists with three missions.
 */
using Pathline.Level;
using static Pathline.Characters.ColorEnum;
using static Pathline.Content.WorldBuilder;

namespace Pathline.Content;

/// <summary>Three parcels scattered between two roads and beyond them; two houses take turns.</summary>
public static class BoxPass03
{
    /// <summary>
    /// Parcel points at -2.4 lie before Road A, those at 0.8 and 0.9 between the roads, and 4.4 and
    /// 4.6 beyond Road B.
    /// </summary>
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "BoxPass03", LevelEnum.boxPass)
        .Station(red, -1.8f, -4.4f).Station(yellow, 1.8f, -4.4f)
        .Boxes(P(0f, 6.3f), 4, P(-2.8f, -2.4f), P(2.8f, -2.4f), P(-1.4f, 0.8f), P(1.6f, 0.9f), P(-2.6f, 4.4f), P(2.6f, 4.6f), P(0f, 0.8f))
        .StraightRoad("Road A", 1, -0.9f).StraightRoad("Road B", 2, 2.6f, leftToRight: false)
        .Tree(-3.9f, 0.8f, 0.8f).Tree(3.9f, 0.9f, 0.8f)
        .Lawn(0, 8.6f, 14f, 2.2f)
        .Finish();
}
