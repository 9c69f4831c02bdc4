/*
 * Builds a GameStat from an icon per level kind, two curves and six road-crossing worlds. Create
 * adds the icons first, because Add looks up each level's icon in the same object, then calls Add
 * once per level and SetList_Basic after the last. World and catalogue end up pointing at each
 * other: the world keeps the GameStat, and its entry there keeps the world.
 */
using Pathline.Level;

namespace Pathline.Content;

/// <summary>The level catalogue: tuning values and the ordered levels. The first four places belong to the
/// four tutorial kinds; until box and safe worlds exist, they and the rest are road crossings.</summary>
public static class CatalogueBuilder
{
    public static GameStat Create(ContentLibrary lib)
    {
        var stat = new GameStat { name = "GameStat", iconEmpty = lib.Sprites.Empty };
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.roadPass, icon = lib.Sprites.Road });
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.boxPass, icon = lib.Sprites.Box });
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.safeOpen, icon = lib.Sprites.Lock });
        stat.curveRotate = AnimationCurve.Linear(0, 0, 1, 1);
        // Climbs from 0.25 to 0.45 halfway and returns to 0.25, so a repeat would begin at the
        // value where the last one ended.
        stat.curveFloat = new AnimationCurve(new Keyframe(0, 0.25f), new Keyframe(0.5f, 0.45f), new Keyframe(1, 0.25f));

        Add(stat, lib, RoadCross01.Create(lib), missions: 2, lives: 3, HelpTagEnum.intersection,
            "Draw a path from the character to its flag");
        // Call order sets list order, whatever the worlds' numbers: RoadCross03 goes in second,
        // ahead of RoadCross02.
        Add(stat, lib, RoadCross03.Create(lib), missions: 3, lives: 3, HelpTagEnum.none, "Match each colour and symbol");
        Add(stat, lib, RoadCross02.Create(lib), missions: 3, lives: 3, HelpTagEnum.none, "Two roads to cross");
        Add(stat, lib, RoadCross04.Create(lib), missions: 4, lives: 3, HelpTagEnum.none, "Mind the bend");
        Add(stat, lib, RoadCross05.Create(lib), missions: 4, lives: 3, HelpTagEnum.none, "The star flag takes anyone");
        Add(stat, lib, RoadCross06.Create(lib), missions: 5, lives: 3, HelpTagEnum.none, "Four colours, one town");
        stat.SetList_Basic();
        return stat;
    }

    private static void Add(GameStat stat, ContentLibrary lib, WorldPack world, int missions, int lives,
        HelpTagEnum help, string startText)
    {
        world.gameStat = stat;
        // When GetIcon gives null, the mission icon falls back to the Person sprite.
        stat.levels.Add(new LevelClass
        {
            levelType = world.levelType, missionCount_max = missions, liveCount_max = lives, worldPrefab = world,
            startText = startText, iconMission = stat.GetIcon(world.levelType) ?? lib.Sprites.Person, helpTag = help,
        });
    }
}
