using Pathline.Level;
using static Pathline.Characters.ColorEnum;

namespace Pathline.Content;

/// <summary>Three colours on one wide crossing; the middle house has to reach the far left corner.</summary>
public static class RoadCross03
{
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "RoadCross03", LevelEnum.roadPass)
        .Station(blue, -2.4f, -4.4f).Station(green, 0f, -4.6f).Station(red, 2.4f, -4.4f)
        .Target(green, -3.1f, 6f).Target(red, 0f, 6.4f).Target(blue, 3.1f, 6f)
        .StraightRoad("Road A", 1, 0.8f)
        .Tree(-1.4f, 3.6f, 0.8f).Tree(1.5f, 3.8f, 0.8f).Bush(-3.9f, -2f).Bush(3.9f, -2.1f)
        .Lawn(0, 8.6f, 14f, 2.2f)
        .Finish();
}
