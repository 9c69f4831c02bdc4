using Pathline.Level;
using static Pathline.Characters.ColorEnum;

namespace Pathline.Content;

/// <summary>Two roads and two colours; the targets sit between the houses, so the paths cross twice.</summary>
public static class RoadCross02
{
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "RoadCross02", LevelEnum.roadPass)
        .Station(green, -2.2f, -4.4f).Station(yellow, 2.2f, -4.4f)
        .Target(yellow, -0.9f, 6f).Target(green, 0.9f, 6f)
        .StraightRoad("Road A", 1, -1f).StraightRoad("Road B", 2, 2.6f, leftToRight: false)
        .Tree(-3.8f, 0.8f, 0.9f).Tree(3.9f, 0.9f).Bush(-3.2f, 4.6f).Bush(3.4f, 4.9f)
        .Lawn(0, 8.4f, 14f, 2.4f)
        .Finish();
}
