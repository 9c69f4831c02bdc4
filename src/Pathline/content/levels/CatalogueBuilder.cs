using Pathline.Level;

namespace Pathline.Content.Levels;

/// <summary>The level catalogue: tuning values and the levels of the catalogue file in play order, each world
/// built from its level file. The first four places belong to the four tutorial kinds, in the order the
/// lessons build on each other; the rest cycle.</summary>
public static class CatalogueBuilder
{
    public static void Fill(GameStat stat, ContentLibrary lib, LevelShelf shelf)
    {
        stat.iconEmpty = lib.Sprites.Empty;
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.roadPass, icon = lib.Sprites.Road, label = "kind.roads" });
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.boxPass, icon = lib.Sprites.Box, label = "kind.parcels" });
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.safeOpen, icon = lib.Sprites.Lock, label = "kind.safe" });
        stat.curveRotate = AnimationCurve.Linear(0, 0, 1, 1);
        stat.curveFloat = new AnimationCurve(new Keyframe(0, 0.25f), new Keyframe(0.5f, 0.45f), new Keyframe(1, 0.25f));
        foreach (var level in shelf.Levels) stat.levels.Add(Entry(stat, lib, level));
        stat.SetList_Basic();
    }

    /// <summary>A catalogue entry playing a level file's world, as the catalogue holds its own.</summary>
    public static LevelClass Entry(GameStat stat, ContentLibrary lib, ShelvedLevel level)
    {
        var (world, entry) = (LevelKit.Build(lib, level.world), level.entry);
        string textKey = StartTextKey(entry.world);
        EngineContext.Current.Strings.AddText(textKey, entry.startText, entry.startTexts);
        var built = new LevelClass
        {
            levelType = world.levelType,
            missionCount_max = entry.missions,
            liveCount_max = entry.lives,
            worldPrefab = world,
            startText = entry.startText,
            startTextKey = textKey,
            iconMission = stat.GetIcon(world.levelType) ?? lib.Sprites.Person,
            helpTag = entry.help,
        };
        lib.Remember(built, level);
        return built;
    }

    /// <summary>The key a level's start text goes by: its world's, which the catalogue holds once.</summary>
    public static string StartTextKey(string world) => "start." + world;
}
