/*
 * Plays each shipped level to its victory card without losing a life, leading the characters along
 * planned paths. The test stores the level number, starts the game and calls PlayOneMission until
 * the end menu shows; that method waits for a character, draws the route Plan gives for the
 * level's kind and steps until the mission is settled. The LevelClass object is shared between
 * them, and its counters tell how far the game has come.
 */
using Pathline.Characters;
using Pathline.Content.Snapshot;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Generated.Verify;

/// <summary>Every shipped level can be won headless with traffic held off, by paths planned from the world's own
/// data.</summary>
public class ContentCheckTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        // Level numbers count from 1, as the levelNum preference does.
        for (int i = 1; i <= ShippedLevels.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevel_IsWonHeadless_WithTrafficHeldOff(int number)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("levelNum", number);
        using var game = new LevelHarness(seed: number, prefs: prefs);
        game.WaitForLevel(number);
        game.Click("TapToStart");
        var level = game.World!.gameStat!.LevelInfo_Current(false);
        // Allows three rounds per mission, so 12 for a level of four. A level that never ends thus
        // fails at the check below instead of looping for ever.
        for (int guard = 0; guard < 3 * level.missionCount_max && !game.World.isEndMenu; guard++)
            PlayOneMission(game, level);
        Assert.True(game.State().panels.victory,
            $"level {number} ({level.name}) was not won");
        Assert.Equal(level.liveCount_max, level.liveCount_remain);
    }

    private static void PlayOneMission(LevelHarness game, LevelClass level)
    {
        // Taken before the walk, as the mission is over when the count rises above it or the end
        // menu opens.
        int before = level.missionCount_done;
        var walker = game.WaitForCharacter();
        game.DrawThrough(Plan(game, walker, level.levelType));
        game.StepUntil(() => level.missionCount_done > before || game.World!.isEndMenu, maxFrames: 3600, what: "a mission");
        // The mission can be counted while the character still walks, so this waits until it stops
        // or is switched off before the next round begins.
        game.StepUntil(() => !walker.moveInPath!.isMove || !walker.gameObject.activeInHierarchy, maxFrames: 3600, what: "the walk's end");
    }

    /// <summary>Where a player would lead the character: to its colour's flag; past every waiting parcel
    /// (nearest first) to the bay; to the key, then the safe.</summary>
    private static List<Vector3> Plan(LevelHarness game, CharacterPack walker, LevelEnum kind)
    {
        switch (kind)
        {
            case LevelEnum.boxPass:
                // Parcels no longer waiting are left out.
                var boxes = game.All<BoxPack>().Where(b => b.State == PickupState.waiting).Select(b => b.transform.position).ToList();
                var route = new List<Vector3>();
                var at = walker.transform.position;
                while (boxes.Count > 0)
                {
                    // The nearest is measured from the last point chosen, not from the character's
                    // start. Each round removes one parcel, so the loop ends.
                    var next = boxes.OrderBy(b => Vector3.Distance(at, b)).First();
                    route.Add(next);
                    boxes.Remove(next);
                    at = next;
                }
                // The bay comes last, and it is the whole route when no parcel waits.
                route.Add(game.Find<BoxManager>()!.deliveryPoint_parent!.parent!.position);
                return route;
            case LevelEnum.safeOpen:
                var safe = game.Find<SafeManager>()!;
                return [safe.safeKey!.transform.position, safe.safeBox!.transform.position];
            default:
                return [game.TargetOf(walker.GetInfo()!.type)];
        }
    }
}
