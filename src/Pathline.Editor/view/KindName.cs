using Pathline.Level;

namespace Pathline.Editor.View;

/// <summary>A level kind as an author reads it: the words the game's HUD uses, not the file's own.</summary>
public static class KindName
{
    public static string Of(LevelEnum kind) => kind switch
    {
        LevelEnum.roadPass => Strings.Get("kind.roads"),
        LevelEnum.boxPass => Strings.Get("kind.parcels"),
        LevelEnum.safeOpen => Strings.Get("kind.safe"),
        _ => kind.ToString(),
    };
}
