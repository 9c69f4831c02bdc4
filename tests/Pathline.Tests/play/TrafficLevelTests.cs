/*
 * Plays shipped levels through a LevelHarness and checks live game objects as frames pass. Each
 * test opens its own level, moves the game on with Step or StepUntil, and compares positions,
 * counters and Time values. Frames count as a sixtieth of a real second, while Time.time and
 * Time.timeScale describe game time, so rhythm is measured in one and vehicle speed in the other.
 * Tests that need an undisturbed walk call HoldTraffic before waiting for the character.
 */
using Pathline.Characters;
using Pathline.Content.Snapshot;
using Pathline.Tests.Shared;
using Pathline.Traffic;

namespace Pathline.Tests.Play;

/// <summary>The shipped levels with their traffic running: spawn rhythm, slow motion under the finger,
/// and what a crash costs a character that carries something.</summary>
public class TrafficLevelTests
{
    [Theory]
    [InlineData(1, 1.0f, 2.0f)]
    [InlineData(5, 0.45f, 1.0f)]
    [InlineData(14, 0.45f, 1.0f)]
    public void Traffic_SpawnsAtTheLevelsRhythm_InGameTime(int level, float min, float max)
    {
        using var game = LevelHarness.AtLevel(level);
        var world = game.World!.GetWorldCurrent();
        // A spawn is a vehicle that appears, or one that jumps back to the start of a road (reused from its stack).
        var travelled = new Dictionary<VehiclePack, float>();
        var gaps = new List<float>();
        var lastOnList = new Dictionary<int, float>();
        // At full speed this is 40 seconds; even at the longest allowed gap of 2 seconds, one list
        // alone gives about 19 gaps, above the 15 required below.
        for (int f = 0; f < 60 * 40; f++)
        {
            game.Step();
            foreach (var v in game.All<VehiclePack>())
            {
                float along = Vector3.Distance(v.transform.position, v.vehicleRoad!.points[0]);
                // A vehicle last seen 12 units along and now at 0.3 counts as spawned, since 0.3
                // is below 11.5; the half unit keeps a tiny step back from counting.
                bool spawned = !travelled.TryGetValue(v, out float before) || along < before - 0.5f;
                travelled[v] = along;
                if (!spawned) continue;
                // Each road list keeps its own clock, because gaps taken across both lists would
                // come out shorter than either rhythm.
                int list = world.roadList.Contains(v.vehicleRoad) ? 1 : 2;
                if (lastOnList.TryGetValue(list, out float last)) gaps.Add(Time.time - last);
                lastOnList[list] = Time.time;
            }
            // Forgetting an inactive vehicle makes its next use a first sighting, wherever along
            // the road it is seen.
            foreach (var gone in travelled.Keys.Where(v => !v.gameObject.activeInHierarchy).ToList()) travelled.Remove(gone);
        }
        Assert.True(gaps.Count > 15, $"{gaps.Count} spawns");
        // One frame of slack either side: spawns land on frames.
        Assert.All(gaps, g => Assert.InRange(g, min - 0.02f, max + 0.02f));
    }

    [Fact]
    public void HoldingTheFinger_SlowsTrafficToAQuarter_AndLettingGoRestoresIt()
    {
        using var game = LevelHarness.AtLevel(1);
        var walker = game.WaitForCharacter();
        float free = VehicleSpeed(game, 20);
        game.Press(walker.transform.position);
        game.Step(150);
        Assert.InRange(Time.timeScale, 0.24f, 0.26f);
        float frozen = VehicleSpeed(game, 20);
        // Only the ratio is checked, so the vehicles' own speed does not matter: 8 units a second
        // falling to 2 gives 0.25.
        Assert.InRange(frozen / free, 0.2f, 0.3f);
        game.Release();
        game.Step(150);
        Assert.Equal(1f, Time.timeScale, 3);
    }

    [Fact]
    public void ACrash_KillsTheCarrier_AndItsParcelsGoBackToTheirSpots()
    {
        using var game = LevelHarness.AtLevel(2);
        var walker = game.WaitForCharacter();
        var box = game.All<BoxPack>().OrderBy(b => Vector3.Distance(b.transform.position, walker.transform.position)).First();
        var road = game.World!.GetWorldCurrent().roadList[0];
        var middleOfRoad = box.transform.position with { Y = 0, Z = road.points[0].Z };
        game.DrawThrough([box.transform.position, middleOfRoad]);
        // The pick has to come before the crash, or the parcel would have nothing to return from.
        game.StepUntil(() => walker.boxPacks.Count == 1, what: "the pick");
        game.StepUntil(() => !walker.isAlive, maxFrames: 60 * 60, what: "a crash");
        game.Step();
        var snap = game.State();
        Assert.Equal(PickupState.waiting, box.State);
        Assert.Equal(box.startPos, box.transform.position);
        Assert.Empty(walker.boxPacks);
        Assert.Equal(2, snap.level.liveCount_remain);
        Assert.Contains(snap.characters, c => !c.alive && c.carrying == 0);
    }

    [Fact]
    public void OpeningTheSafe_CountsAMission_AndPlacesKeyAndSafeAnewOnOppositeSides()
    {
        using var game = LevelHarness.AtLevel(4);
        game.HoldTraffic();
        var walker = game.WaitForCharacter();
        var safe = game.Find<SafeManager>()!;
        var level = game.World!.gameStat!.LevelInfo_Current(false);
        game.DrawThrough([safe.safeKey!.transform.position, safe.safeBox!.transform.position]);
        game.StepUntil(() => level.missionCount_done == 1, maxFrames: 3000, what: "the first opening");

        Assert.True(safe.safeKey.gameObject.activeSelf, "a new key waits");
        Assert.Equal(PickupState.waiting, safe.safeKey.State);
        var side0 = safe.points_side0.Select(p => p.position).ToList();
        var side1 = safe.points_side1.Select(p => p.position).ToList();
        // The first lesson keeps the key on the near side and the safe across the road.
        Assert.Contains(safe.safeKey.transform.position with { Y = 0 }, side0.Select(p => p with { Y = 0 }));
        Assert.Contains(safe.safeBox.transform.position with { Y = 0 }, side1.Select(p => p with { Y = 0 }));
        Assert.False(game.World.isEndMenu);
    }

    /// <summary>The mean speed of the vehicles that stay on the road over the next frames, in world units per real second.</summary>
    private static float VehicleSpeed(LevelHarness game, int frames)
    {
        var before = game.All<VehiclePack>().ToDictionary(v => v, v => v.transform.position);
        game.Step(frames);
        // The 5 unit limit leaves out vehicles that jumped back to a road's start. Over 20 frames,
        // a third of a second, 2 units travelled gives 6 units a second.
        var moved = before.Where(kv => kv.Key.gameObject.activeInHierarchy && Vector3.Distance(kv.Value, kv.Key.transform.position) < 5f)
            .Select(kv => Vector3.Distance(kv.Value, kv.Key.transform.position) / (frames / 60f)).ToList();
        // Average throws on an empty list, so this fails with a clearer reason first.
        Assert.NotEmpty(moved);
        return moved.Average();
    }
}
