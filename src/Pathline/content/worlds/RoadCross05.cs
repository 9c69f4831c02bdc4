using Pathline.Level;
using static Pathline.Characters.ColorEnum;

namespace Pathline.Content;

/// <summary>Three colours and two roads; one target accepts every colour, the others are swapped.</summary>
public static class RoadCross05
{
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "RoadCross05", LevelEnum.roadPass)
        .Station(red, -2.4f, -4.4f).Station(yellow, 0f, -4.6f).Station(green, 2.4f, -4.4f)
        .Target(green, -2.6f, 6.2f).Target(all, 0f, 6.5f).Target(red, 2.6f, 6.2f)
        .StraightRoad("Road A", 1, -1.2f).StraightRoad("Road B", 2, 2.4f, leftToRight: false)
        .Tree(-3.9f, 0.6f, 0.8f).Tree(3.9f, 0.6f, 0.8f).Bush(-1.2f, 4.4f).Bush(1.3f, 4.5f)
        .Lawn(0, 8.8f, 14f, 2f)
        .Finish();
}
