using Pathline.Level;
using static Pathline.Characters.ColorEnum;

namespace Pathline.Content;

/// <summary>A bending road between houses on both sides: the lower houses send their characters up, the upper ones down.</summary>
public static class RoadCross04
{
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "RoadCross04", LevelEnum.roadPass)
        .Station(yellow, -2.3f, -4.4f).Station(blue, 2.4f, 6.2f)
        .Target(blue, 2.4f, -4.5f).Target(yellow, -2.3f, 6.1f)
        .Road("Road A", 1, new Vector3(-9f, 0, -0.6f), new Vector3(-3f, 0, -0.2f), new Vector3(0f, 0, 1.4f), new Vector3(3f, 0, 2.8f), new Vector3(9f, 0, 3.2f))
        .Tree(-3.8f, 2.8f).Tree(3.8f, -1.6f, 0.9f).Bush(0.2f, -3.4f).Bush(0f, 5.6f)
        .Lawn(0, 8.6f, 14f, 2.2f)
        .Finish();
}
