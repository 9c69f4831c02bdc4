/*
 * Checks the JSON that a session or SnapshotWriter produces for a dump. One test sets a distinct
 * value for nearly everything the engine reports and compares the whole document, another looks at
 * a run where little has happened, and the last two pass extra sections to SnapshotWriter.Json to
 * check their order and the refusal of repeated keys. Each test builds its own session or context.
 */
using System.Text.Json;
using Pathline.App;
using Pathline.Tests.Shared;

namespace Pathline.Tests.App;

/// <summary>What a dump holds about the engine, value by value, and how a game's own sections join it.</summary>
public class SnapshotTests
{
    /// <summary>
    /// Parsing and writing again drops the layout but keeps the order of the keys and the digits of
    /// the numbers, so two compacted texts are equal only if those match as well.
    /// </summary>
    private static string Compact(string json) => JsonSerializer.Serialize(JsonDocument.Parse(json).RootElement);

    private static GameSession Session() => new(new RunOptions { Headless = true, Frames = 3 }, new TinyGame(), null, null);

    [Fact]
    public void Every_engine_key_holds_the_state_of_the_run()
    {
        using var session = Session();
        var ctx = session.Context;
        // Must come before the steps: three frames of 1/60 s make 0.05 s unscaled and, at half
        // speed, 0.025 s scaled. The extra last digits in the expected text come from adding
        // floats.
        ctx.Time.timeScale = 0.5f;
        for (int i = 0; i < 3; i++) session.Step();
        ctx.Scenes.Active.AllObjects().Single(o => o.name == "Go").GetComponent<Button>()!.isDefault = true;
        // Set after the steps, so that the clock has already run for the expected times.
        ctx.Paused = true;
        ctx.FullScreen = true;
        // Written b first, while the expected dump lists a first: preferences come out ordered by
        // name.
        ctx.Prefs.SetInt("b", 2);
        ctx.Prefs.SetInt("a", -1);
        ctx.Log.System("one line");
        ctx.Analytics.NewProgressionEvent(ProgressionStatus.Complete, "4");
        // Volume and pitch are rounded to three decimals in the dump: 0.123456 becomes 0.123 and
        // 1.0006 becomes 1.001.
        ctx.Audio.Played.Add(new PlayedSound(2, "pop", "Sfx", 0.123456f, 1.0006f));
        // Shows up twice: as the count in "vibrations" and as a second log line after "one line".
        ctx.Haptics.Vibrate(30, 100);
        ctx.Notices.Post("cannot save");

        string json = Compact(session.SnapshotJson());

        // The button sits at 10 % height of a 960-pixel screen, half its 120 px tall on a half-scale canvas:
        // from y 66 to 126 counted from the bottom, so its top edge is 834 px down from the top.
        Assert.Equal(Compact("""
            {
              "frame": 3, "time": 0.025000002, "unscaledTime": 0.050000004, "timeScale": 0.5, "paused": true,
              "keyTarget": "Go", "fullScreen": true, "scene": "Tiny", "prefs": {"a": -1, "b": 2},
              "buttons": [{"name": "Go", "rect": [195, 834, 150, 60]}],
              "log": ["one line", "vibrate 30 ms, amplitude 100"],
              "analytics": [{"status": "complete", "progression": "4"}],
              "sounds": [{"frame": 2, "clip": "pop", "output": "Sfx", "volume": 0.123, "pitch": 1.001}],
              "vibrations": 1, "notices": ["cannot save"]
            }
            """), json);
    }

    [Fact]
    public void A_fresh_run_dumps_no_key_target_and_empty_lists()
    {
        using var session = Session();
        session.Step();

        using var doc = JsonDocument.Parse(session.SnapshotJson());
        var root = doc.RootElement;

        Assert.Equal(JsonValueKind.Null, root.GetProperty("keyTarget").ValueKind);
        Assert.Equal((false, false, 1.0), (root.GetProperty("paused").GetBoolean(), root.GetProperty("fullScreen").GetBoolean(), root.GetProperty("timeScale").GetDouble()));
        Assert.Equal("{}", Compact(root.GetProperty("prefs").GetRawText()));
        foreach (var key in new[] { "analytics", "sounds", "notices" }) Assert.Equal(0, root.GetProperty(key).GetArrayLength());
        Assert.Equal(0, root.GetProperty("vibrations").GetInt32());
    }

    [Fact]
    public void A_games_sections_follow_the_engine_keys_in_the_order_given()
    {
        using var ctx = TestContext.Create(1);
        ISnapshotSection[] sections =
        [
            new SnapshotSection("zebra", (w, _) => w.WriteNumberValue(7)),
            new SnapshotSection("apple", (w, c) => w.WriteStringValue(c.Scenes.Active.name)),
        ];

        using var doc = JsonDocument.Parse(SnapshotWriter.Json(ctx, sections));
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();

        // "notices" is the last engine key, so these three names show where the sections begin.
        // Zebra before apple shows that they are not sorted.
        Assert.Equal(["notices", "zebra", "apple"], keys[^3..]);
        Assert.Equal(7, doc.RootElement.GetProperty("zebra").GetInt32());
        // The section wrote the scene's name from the context passed to it, so equality with the
        // engine's own "scene" shows it was given the context being dumped.
        Assert.Equal(doc.RootElement.GetProperty("scene").GetString(), doc.RootElement.GetProperty("apple").GetString());
    }

    /// <summary>
    /// All but the last are engine keys; "level" is the name of the first section in the test
    /// below.
    /// </summary>
    public static TheoryData<string> TakenKeys => new(
        "frame", "time", "unscaledTime", "timeScale", "paused", "keyTarget", "fullScreen", "scene", "prefs", "buttons", "log", "analytics",
        "sounds", "vibrations", "notices", "level");

    /// <summary>Every engine key is taken, and so is a key an earlier section wrote.</summary>
    [Theory]
    [MemberData(nameof(TakenKeys))]
    public void A_key_written_twice_is_refused_by_name(string name)
    {
        using var ctx = TestContext.Create(1);
        // With "level" the two sections clash with each other; with any other name the second one
        // clashes with the engine. The values are null because only the names matter.
        var sections = new[] { new SnapshotSection("level", (w, _) => w.WriteNullValue()), new SnapshotSection(name, (w, _) => w.WriteNullValue()) };

        var e = Assert.Throws<InvalidOperationException>(() => SnapshotWriter.Json(ctx, sections));

        Assert.Equal($"snapshot key '{name}' is written twice", e.Message);
    }
}
