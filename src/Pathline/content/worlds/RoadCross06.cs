using Pathline.Level;
using static Pathline.Characters.ColorEnum;

namespace Pathline.Content;

/// <summary>Four colours, two roads: every path crosses at least one other.</summary>
public static class RoadCross06
{
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "RoadCross06", LevelEnum.roadPass)
        .Station(blue, -2.7f, -4.3f).Station(green, -0.9f, -4.6f).Station(red, 0.9f, -4.6f).Station(yellow, 2.7f, -4.3f)
        .Target(red, -3f, 6.1f).Target(yellow, -1f, 6.5f).Target(blue, 1f, 6.5f).Target(green, 3f, 6.1f)
        .StraightRoad("Road A", 1, -1.1f).StraightRoad("Road B", 2, 2.5f, leftToRight: false)
        .Tree(-4f, 0.7f, 0.8f).Tree(4f, 0.7f, 0.8f).Bush(0f, 0.7f)
        .Lawn(0, 8.8f, 14f, 2f)
        .Finish();
}
