using Pathline.Level;
using static Pathline.Characters.ColorEnum;

namespace Pathline.Content;

/// <summary>Two houses, one road: each character crosses to the target straight across from the other's house.</summary>
public static class RoadCross01
{
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "RoadCross01", LevelEnum.roadPass)
        .Station(blue, -1.8f, -4.4f).Station(red, 1.8f, -4.4f)
        .Target(red, -1.8f, 5.6f).Target(blue, 1.8f, 5.6f)
        .StraightRoad("Road A", 1, 0.6f)
        .Tree(-3.6f, -2.2f).Tree(3.7f, 3.2f, 0.9f).Bush(3.2f, -2.4f).Bush(-3.8f, 3.4f)
        .Lawn(0, 8.4f, 14f, 2.4f)
        .Finish();
}
