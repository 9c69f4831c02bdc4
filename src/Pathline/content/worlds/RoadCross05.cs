using Pathline.Level;
using static Pathline.Characters.ColorEnum;

namespace Pathline.Content;

/// <summary>Three homes and two roads, and a star pad on the far side that takes a character of any colour.</summary>
public static class RoadCross05
{
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "RoadCross05", LevelEnum.roadPass)
        .Home(red, -2.4f, -4.2f).Home(green, 2.4f, -4.2f).Home(yellow, 1.8f, 5.6f, facesUp: false)
        .Target(all, -2.2f, 5.4f)
        .StraightRoad("Road A", 1, -1.2f).StraightRoad("Road B", 2, 2.4f, leftToRight: false)
        .Tree(-3.9f, 0.6f, 0.8f).Tree(3.9f, 0.6f, 0.8f).Bush(0f, -3.2f).Bush(-0.2f, 4.8f)
        .Lawn(0, 8.8f, 14f, 2f)
        .Finish();
}
