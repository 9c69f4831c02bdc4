/*
 * Runs small levels in the engine and compares what BotView.Read takes from them with the level
 * data they were built from. Opened starts a level in a harness, at its start card or already in
 * play, and returns it with that data; the traffic test lets a TimingBot play instead, since cars
 * need time to arrive. Level data holds ground points as 2D vectors while the view holds 3D
 * positions, so Ground bridges the two.
 */
using Pathline.Content.Levels;
using Pathline.Generated.Verify.Bot;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Generation.Verify.Bot;

/// <summary>One look at a small generated level, as the bot reads it from the snapshot: the scene and panels,
/// lives, the roads and vehicles, and where a character's goals stand in each kind of level.</summary>
public class BotViewTests
{
    /// <summary>
    /// The caller owns the returned harness and must dispose of it, which the tests do with a using
    /// declaration. The world is returned as well, so that expectations come from the level data
    /// and not from the view under test.
    /// </summary>
    private static (LevelHarness game, LevelData world) Opened(string name, bool started = true)
    {
        var world = SmallLevels.World(name);
        var prefs = new MemoryPreferenceStore();
        // The preference must be stored before the harness is built, as the harness is handed the
        // store and opens the level from it.
        prefs.SetInt("levelNum", BotGame.FullTraffic);
        var entry = new CatalogueEntryData(name, 1, 3, HelpTagEnum.none, "");
        var game = new LevelHarness(prefs: prefs, shelf: LevelShelf.Of("", [new ShelvedLevel(entry, world)]));
        game.WaitForLevel();
        if (started)
        {
            // The tap leaves the start card, and the 300 steps let the level get under way before
            // the first look.
            game.Click("TapToStart");
            game.Step(300);
        }
        return (game, world);
    }

    /// <summary>
    /// Height is dropped: the 2D vector's Y is the world's Z.
    /// </summary>
    private static float Ground(Vector3 a, Vector2 b) => Vector2.Distance(new Vector2(a.X, a.Z), b);

    [Fact]
    public void At_the_start_card_the_bot_sees_the_level_its_roads_and_its_flags_and_no_one_to_lead_yet()
    {
        var (game, level) = Opened("road", started: false);
        using var _ = game;
        var view = BotView.Read(game.Ctx);

        Assert.Equal(("MainScene", "roadPass", true, false, false), (view.Scene, view.Kind, view.StartPanel, view.Won, view.Lost));
        Assert.Equal((3, 3, 1f), (view.LivesLeft, view.LivesMax, view.TimeScale));
        Assert.Equal(game.Level().numInList, view.LevelNumber);
        Assert.Null(view.LastStrokeTook);
        Assert.Equal(["Road A"], view.Roads.Select(r => r.name));
        Assert.True(view.Roads[0].points.Count > 3);
        // Both sides are sorted, so the order in which the view lists its targets does not matter.
        Assert.Equal(level.homes.Select(h => h.color.ToString()).Order(), view.Targets.Select(t => t.color).Order());
        Assert.Empty(view.WaitingParcels);
        // A road level has none of these goals, and they read as null rather than as a point at
        // the origin.
        Assert.Equal((null, null, null), (view.Bay, view.Key, view.Safe));
    }

    [Fact]
    public void In_play_it_sees_the_character_to_lead_and_the_cars_on_the_screen()
    {
        var (game, level) = Opened("road");
        using var _ = game;
        var view = BotView.Read(game.Ctx);

        Assert.False(view.StartPanel);
        var c = view.Character!;
        Assert.True(c.Ready, $"{c}");
        // The character need only stand near some home, within 1.5 units, since it does not wait
        // on the home's exact point.
        Assert.Contains(level.homes, h => Ground(c.at, h.at) < 1.5f);
    }

    /// <summary>Four seconds into the bot's game the cars are coming; the bot sees only those on the screen.</summary>
    [Fact]
    public void The_cars_it_sees_drive_the_road()
    {
        using var bot = new TimingBot(SmallLevels.Game("road"), 1);
        bot.Run(240);
        var view = bot.Look();

        // Needed before the checks below, because Assert.All passes on an empty list.
        Assert.NotEmpty(view.Vehicles);
        Assert.All(view.Vehicles, v => Assert.Equal("Car", v.kind));
        // Nearest measures along the ground from the road's centre line, so 0.3 allows for a small
        // offset but not for a car off the road.
        Assert.All(view.Vehicles, v => Assert.True(view.Roads[0].Nearest(v.at).distance < 0.3f, $"{v}"));
    }

    [Fact]
    public void In_a_parcel_level_it_sees_the_waiting_parcels_and_the_bay_in_the_middle_of_its_slots()
    {
        var (game, level) = Opened("parcels");
        using var _ = game;
        var view = BotView.Read(game.Ctx);

        Assert.Equal("boxPass", view.Kind);
        Assert.NotEmpty(view.WaitingParcels);
        // Every waiting parcel must lie on a marker, but a marker without a parcel is no failure.
        Assert.All(view.WaitingParcels, p => Assert.Contains(level.boxes!.markers, m => Ground(p, m) < 0.01f));
        // The tolerance is wider than for parcels because the bay is read as the middle of its
        // slots, which may lie a little off the bay's own point.
        Assert.True(Ground(view.Bay!.Value, level.boxes!.bay) < 1f, $"{view.Bay}");
        Assert.Equal((null, null), (view.Key, view.Safe));
    }

    [Fact]
    public void In_a_safe_level_it_sees_the_waiting_key_on_one_side_and_the_safe_on_the_other()
    {
        var (game, level) = Opened("safe");
        using var _ = game;
        var view = BotView.Read(game.Ctx);
        // Key and safe may be on either side, so the first checks accept a marker from both.
        var markers = level.safe!.side0.Concat(level.safe.side1).ToList();

        Assert.Equal("safeOpen", view.Kind);
        Assert.Contains(markers, m => Ground(view.Key!.Value, m) < 0.01f);
        Assert.Contains(markers, m => Ground(view.Safe!.Value, m) < 0.01f);
        // The two booleans must differ, so exactly one of key and safe is on side0. As both stand
        // on some marker, the other is on side1.
        Assert.NotEqual(level.safe.side0.Any(m => Ground(view.Key!.Value, m) < 0.01f), level.safe.side0.Any(m => Ground(view.Safe!.Value, m) < 0.01f));
        Assert.Null(view.Bay);
        Assert.Empty(view.WaitingParcels);
    }
}
