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
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.roadPass, icon = lib.Sprites.Road, label = "Roads" });
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.boxPass, icon = lib.Sprites.Box, label = "Parcels" });
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.safeOpen, icon = lib.Sprites.Lock, label = "Safe" });
        stat.curveRotate = AnimationCurve.Linear(0, 0, 1, 1);
        stat.curveFloat = new AnimationCurve(new Keyframe(0, 0.25f), new Keyframe(0.5f, 0.45f), new Keyframe(1, 0.25f));
        foreach (var level in shelf.Levels) stat.levels.Add(Entry(stat, lib, level));
        stat.SetList_Basic();
    }

    /// <summary>A catalogue entry playing a level file's world, as the catalogue holds its own.</summary>
    public static LevelClass Entry(GameStat stat, ContentLibrary lib, ShelvedLevel level)
    {
        var (world, entry) = (LevelKit.Build(lib, level.world), level.entry);
        var built = new LevelClass
        {
            levelType = world.levelType,
            missionCount_max = entry.missions,
            liveCount_max = entry.lives,
            worldPrefab = world,
            startText = entry.startText,
            iconMission = stat.GetIcon(world.levelType) ?? lib.Sprites.Person,
            helpTag = entry.help,
        };
        lib.Remember(built, level);
        return built;
    }
}
