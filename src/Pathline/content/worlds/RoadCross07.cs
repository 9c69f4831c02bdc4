/*
 * Builds a road-crossing level with two homes on each side of a bending and a straight road, as
 * one WorldBuilder chain.
 */
using Pathline.Level;
using static Pathline.Characters.ColorEnum;

namespace Pathline.Content;

/// <summary>Four homes on a bend and a straight: the busiest crossing in town.</summary>
public static class RoadCross07
{
    /// <summary>
    /// Road A peaks at 0.2 in the middle, which leaves the least room before Road B at 3.0.
    /// </summary>
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "RoadCross07", LevelEnum.roadPass)
        .Home(yellow, -2.3f, -4.3f).Home(green, 2.3f, -4.3f).Home(red, -2.3f, 5.6f, facesUp: false).Home(blue, 2.3f, 5.6f, facesUp: false)
        .Road("Road A", 1, new Vector3(-9f, 0, -1.6f), new Vector3(-3f, 0, -1.2f), new Vector3(0f, 0, 0.2f), new Vector3(3f, 0, -0.6f), new Vector3(9f, 0, -0.2f))
        .StraightRoad("Road B", 2, 3.0f, leftToRight: false)
        .Tree(-4f, 1.4f, 0.8f).Tree(4f, 1.4f, 0.8f)
        .Lawn(0, 8.8f, 14f, 2f)
        .Finish();
}
