using Pathline.Level;
using static Pathline.Characters.ColorEnum;
using static Pathline.Content.WorldBuilder;

namespace Pathline.Content;

/// <summary>The first safe: the key waits on the near side of the road, the safe on the far side.</summary>
public static class SafeOpen01
{
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "SafeOpen01", LevelEnum.safeOpen)
        .Station(yellow, 0f, -4.4f)
        .Safe([P(-1.8f, -2.2f), P(1.8f, -2.4f), P(0f, -1.6f)], [P(-1.6f, 4.6f), P(1.8f, 4.8f), P(0f, 5.6f)])
        .StraightRoad("Road A", 1, 1.2f)
        .Tree(-3.8f, -2.4f, 0.9f).Tree(3.8f, 4.0f, 0.9f).Bush(3.8f, -2.2f)
        .Lawn(0, 8.6f, 14f, 2.2f)
        .Finish();
}
