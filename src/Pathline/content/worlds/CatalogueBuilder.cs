/*
 * Fills a GameStat with level icons, two animation curves and the ordered list of playable levels.
 * Fill registers the icons first, because Add looks one up for each level it appends. Each world's
 * Create builds its WorldPack during the call, and Add wraps it with mission count, lives, help
 * tag and start text. SetList_Basic runs once the list is complete.
 */
using Pathline.Level;

namespace Pathline.Content;

/// <summary>The level catalogue: tuning values and the ordered levels. The first four places belong to the
/// four tutorial kinds, in the order the lessons build on each other.</summary>
public static class CatalogueBuilder
{
    public static void Fill(GameStat stat, ContentLibrary lib)
    {
        stat.iconEmpty = lib.Sprites.Empty;
        // These three entries cover the level types used by the worlds below; they must be in
        // place before the first Add, which reads them through GetIcon.
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.roadPass, icon = lib.Sprites.Road });
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.boxPass, icon = lib.Sprites.Box });
        stat.icons.Add(new LevelIconClass { levelType = LevelEnum.safeOpen, icon = lib.Sprites.Lock });
        stat.curveRotate = AnimationCurve.Linear(0, 0, 1, 1);
        // Rises from 0.25 to 0.45 at the midpoint and returns to 0.25, so the value does not jump
        // if the curve is repeated.
        stat.curveFloat = new AnimationCurve(new Keyframe(0, 0.25f), new Keyframe(0.5f, 0.45f), new Keyframe(1, 0.25f));

        // The four lessons come first and are played once; the rest cycle, mixing the kinds with more
        // colours, more roads and faster traffic as they go.
        Add(stat, lib, RoadCross01.Create(lib), 2, 3, HelpTagEnum.intersection, "Take each character home");
        Add(stat, lib, BoxPass01.Create(lib), 3, 3, HelpTagEnum.box1, "Bring the parcels to the yellow bay");
        Add(stat, lib, BoxPass02.Create(lib), 2, 3, HelpTagEnum.box2, "One walk can carry several parcels");
        Add(stat, lib, SafeOpen01.Create(lib), 2, 3, HelpTagEnum.safe1, "Take the key to the safe");
        Add(stat, lib, RoadCross03.Create(lib), 3, 3, HelpTagEnum.none, "Match each colour and symbol");
        Add(stat, lib, BoxPass03.Create(lib), 3, 3, HelpTagEnum.none, "Parcels between two roads");
        Add(stat, lib, RoadCross02.Create(lib), 3, 3, HelpTagEnum.none, "Two roads to cross");
        Add(stat, lib, SafeOpen02.Create(lib), 3, 3, HelpTagEnum.none, "The safe moves after every opening");
        Add(stat, lib, RoadCross04.Create(lib), 4, 3, HelpTagEnum.none, "Mind the bend");
        Add(stat, lib, BoxPass04.Create(lib), 4, 3, HelpTagEnum.none, "Four parcels, two roads");
        Add(stat, lib, RoadCross05.Create(lib), 4, 3, HelpTagEnum.none, "The star pad takes anyone");
        Add(stat, lib, SafeOpen03.Create(lib), 3, 3, HelpTagEnum.none, "Three colours, one key");
        Add(stat, lib, RoadCross06.Create(lib), 5, 3, HelpTagEnum.none, "Four colours, one town");
        Add(stat, lib, RoadCross07.Create(lib), 5, 3, HelpTagEnum.none, "The busiest crossing in town");
        stat.SetList_Basic();
    }

    private static void Add(GameStat stat, ContentLibrary lib, WorldPack world, int missions, int lives,
        HelpTagEnum help, string startText)
    {
        // The list order is the order of the Add calls, so moving a call moves its level.
        stat.levels.Add(new LevelClass
        {
            levelType = world.levelType,
            missionCount_max = missions,
            liveCount_max = lives,
            worldPrefab = world,
            startText = startText,
            iconMission = stat.GetIcon(world.levelType) ?? lib.Sprites.Person,
            helpTag = help,
        });
    }
}
