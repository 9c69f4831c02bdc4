using Pathline.Level;
using static Pathline.Characters.ColorEnum;

namespace Pathline.Content;

/// <summary>Four homes, two on each side of two roads: every colour has its own way across.</summary>
public static class RoadCross06
{
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "RoadCross06", LevelEnum.roadPass)
        .Home(blue, -2.2f, -4.2f).Home(red, 2.2f, -4.2f).Home(green, -2.2f, 5.6f, facesUp: false).Home(yellow, 2.2f, 5.6f, facesUp: false)
        .StraightRoad("Road A", 1, -1.1f).StraightRoad("Road B", 2, 2.5f, leftToRight: false)
        .Tree(-4f, 0.7f, 0.8f).Tree(4f, 0.7f, 0.8f).Bush(0f, 0.7f)
        .Lawn(0, 8.8f, 14f, 2f)
        .Finish();
}
