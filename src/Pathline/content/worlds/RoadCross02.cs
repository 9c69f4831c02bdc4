using Pathline.Level;
using static Pathline.Characters.ColorEnum;

namespace Pathline.Content;

/// <summary>Two homes and two roads; the homes sit at opposite corners, so every walk crosses both roads.</summary>
public static class RoadCross02
{
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "RoadCross02", LevelEnum.roadPass)
        .Home(green, 2f, -4.3f).Home(yellow, -2f, 5.6f, facesUp: false)
        .StraightRoad("Road A", 1, -1.2f).StraightRoad("Road B", 2, 2.4f, leftToRight: false)
        .Tree(-3.8f, 0.6f, 0.9f).Tree(3.9f, 0.6f).Bush(-3.4f, -3.2f).Bush(3.4f, 4.6f)
        .Lawn(0, 8.4f, 14f, 2.4f)
        .Finish();
}
