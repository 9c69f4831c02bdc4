using Pathline.Level;

namespace Pathline.Generated;

/// <summary>The kinds of level the generator makes, by the names the command line and the files use.</summary>
public static class GeneratedKinds
{
    public static readonly (string name, LevelEnum kind)[] All =
        [("road", LevelEnum.roadPass), ("parcels", LevelEnum.boxPass), ("safe", LevelEnum.safeOpen)];

    public static string Name(LevelEnum kind) => All.First(k => k.kind == kind).name;

    public static LevelEnum? Parse(string name) =>
        All.Where(k => k.name == name).Select(k => (LevelEnum?)k.kind).FirstOrDefault();
}
