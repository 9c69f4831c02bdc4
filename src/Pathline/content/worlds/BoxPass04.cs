/*
 * Builds a parcel level with one bending and one straight road in a single WorldBuilder chain;
 * CatalogueBuilder lists the resulting WorldPack with four missions.
 */
using Pathline.Level;
using static Pathline.Characters.ColorEnum;
using static Pathline.Content.WorldBuilder;

namespace Pathline.Content;

/// <summary>Four parcels on a bending road: one trip for all of them means crossing twice.</summary>
public static class BoxPass04
{
    /// <summary>
    /// Road A bends between -0.4 and 1.0, so parcel points at 2.6 and 3.2 fall between it and Road
    /// B at 4.0.
    /// </summary>
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "BoxPass04", LevelEnum.boxPass)
        .Station(blue, -2.2f, -4.4f).Station(green, 2.2f, -4.4f)
        .Boxes(P(-2.2f, 6.3f), 4, P(-3f, -1.6f), P(2.9f, -1.8f), P(0f, -2.4f), P(-0.8f, 3.2f), P(2.4f, 5.2f), P(1.2f, 2.6f), P(-3f, 4.8f))
        .Road("Road A", 1, new Vector3(-9f, 0, -0.4f), new Vector3(-3f, 0, 0f), new Vector3(0f, 0, 1.0f), new Vector3(3f, 0, 0.4f), new Vector3(9f, 0, 0.8f))
        .StraightRoad("Road B", 2, 4.0f, leftToRight: false)
        .Tree(3.9f, 3.2f, 0.8f).Bush(-3.9f, 2.4f)
        .Lawn(0, 8.6f, 14f, 2.2f)
        .Finish();
}
