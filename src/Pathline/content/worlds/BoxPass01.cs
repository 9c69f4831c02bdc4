using Pathline.Level;
using static Pathline.Characters.ColorEnum;
using static Pathline.Content.WorldBuilder;

namespace Pathline.Content;

/// <summary>First parcels: two wait on this side of the road, one beyond it; the bay is at the top. Spawn markers 2, 3 and 4 are the ones the first box lesson uses.</summary>
public static class BoxPass01
{
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "BoxPass01", LevelEnum.boxPass)
        .Station(blue, 0f, -4.4f)
        .Boxes(P(1.6f, 6.2f), 4, P(-3f, -2.6f), P(3f, -2.8f), P(-1.2f, -2.5f), P(1.0f, -1.5f), P(-0.6f, 3.6f), P(2.8f, 4.2f))
        .StraightRoad("Road A", 1, 1.2f)
        .TutorialRoad("All three", blue, blue, P(0f, -4.1f), P(-1.2f, -2.5f), P(1.0f, -1.5f), P(0.2f, 1.2f), P(-0.6f, 3.6f), P(1.6f, 6.1f))
        .HandPoint("1", -1.2f, -2.5f).HandPoint("2", 1.0f, -1.5f).HandPoint("3", -0.6f, 3.6f).HandPoint("4", 1.6f, 6.2f)
        .Tree(-3.8f, 4.4f, 0.9f).Bush(3.9f, 0f).Bush(-3.9f, -0.4f)
        .Lawn(0, 8.6f, 14f, 2.2f)
        .Finish();
}
