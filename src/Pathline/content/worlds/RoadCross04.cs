using Pathline.Level;
using static Pathline.Characters.ColorEnum;

namespace Pathline.Content;

/// <summary>A bending road between two homes: where it is widest apart the crossing is longest.</summary>
public static class RoadCross04
{
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "RoadCross04", LevelEnum.roadPass)
        .Home(yellow, -2.3f, -4.3f).Home(blue, 2.3f, 5.6f, facesUp: false)
        .Road("Road A", 1, new Vector3(-9f, 0, -0.6f), new Vector3(-3f, 0, -0.2f), new Vector3(0f, 0, 1.4f), new Vector3(3f, 0, 2.8f), new Vector3(9f, 0, 3.2f))
        .Tree(-3.8f, 2.8f).Tree(3.8f, -1.6f, 0.9f).Bush(0.6f, -3.4f).Bush(-0.4f, 5.4f)
        .Lawn(0, 8.6f, 14f, 2.2f)
        .Finish();
}
