using Pathline.Level;
using static Pathline.Characters.ColorEnum;
using static Pathline.Content.WorldBuilder;

namespace Pathline.Content;

/// <summary>Two parcels far apart: the second box lesson puts one on marker 5, beyond the road on the right, and one on marker 0, low on the left.</summary>
public static class BoxPass02
{
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "BoxPass02", LevelEnum.boxPass)
        .Station(green, 0f, -4.4f)
        .Boxes(P(-1.4f, 6.2f), 4, P(-2.6f, -2.2f), P(2.4f, -2.4f), P(-2.6f, 3.4f), P(0.2f, -1.8f), P(0.4f, 4.2f), P(2.4f, 3.6f))
        .StraightRoad("Road A", 1, 1.0f, leftToRight: false)
        .TutorialRoad("Both parcels", green, green, P(0f, -4.1f), P(-2.6f, -2.2f), P(-0.2f, 0.2f), P(2.4f, 3.6f), P(-1.4f, 6.1f))
        .HandPoint("1", -2.6f, -2.2f).HandPoint("2", 2.4f, 3.6f).HandPoint("3", -1.4f, 6.2f)
        .Tree(3.9f, -0.6f, 0.9f).Bush(-3.9f, 0.2f).Bush(3.6f, 5.8f)
        .Lawn(0, 8.6f, 14f, 2.2f)
        .Finish();
}
