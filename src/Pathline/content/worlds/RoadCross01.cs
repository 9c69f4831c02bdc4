using Pathline.Level;
using static Pathline.Characters.ColorEnum;
using static Pathline.Content.WorldBuilder;

namespace Pathline.Content;

/// <summary>Two homes across one road: every character steps out of the other colour's home and crosses.</summary>
public static class RoadCross01
{
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "RoadCross01", LevelEnum.roadPass)
        .Home(blue, -1.6f, -4.2f).Home(red, 1.6f, 5.2f, facesUp: false)
        .StraightRoad("Road A", 1, 0.6f)
        .TutorialRoad("Blue to red", blue, red, P(-1.6f, -3.9f), P(0f, 0.6f), P(1.6f, 4.9f))
        .TutorialRoad("Red to blue", red, blue, P(1.6f, 4.9f), P(0f, 0.6f), P(-1.6f, -3.9f))
        .Tree(-3.6f, -2.0f).Tree(3.7f, 2.8f, 0.9f).Bush(3.4f, -2.6f).Bush(-3.8f, 3.4f)
        .Lawn(0, 8.4f, 14f, 2.4f)
        .Finish();
}
