using Pathline.Level;
using static Pathline.Characters.ColorEnum;

namespace Pathline.Content;

/// <summary>Three homes on one road: two share the near side, so some walks stay on the pavement and some cross.</summary>
public static class RoadCross03
{
    public static WorldPack Create(ContentLibrary lib) => new WorldBuilder(lib, "RoadCross03", LevelEnum.roadPass)
        .Home(blue, -2.4f, -4.2f).Home(red, 2.4f, -4.2f).Home(green, 0f, 5.4f, facesUp: false)
        .StraightRoad("Road A", 1, 0.8f)
        .Tree(-3.4f, 3.4f, 0.8f).Tree(3.5f, 3.6f, 0.8f).Bush(0f, -2.6f).Bush(3.9f, -1.6f)
        .Lawn(0, 8.6f, 14f, 2.2f)
        .Finish();
}
