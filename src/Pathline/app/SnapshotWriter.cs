using System.Text;
using System.Text.Json;

namespace Pathline.App;

/// <summary>The state of a run as JSON: clocks, scene, preferences, visible buttons, log, analytics,
/// sounds, vibrations and the notices on screen, followed by whatever sections the game adds. Rectangles are screen pixels with
/// the origin at the top-left, as a screenshot shows them.</summary>
public static class SnapshotWriter
{
    private static readonly string[] EngineKeys =
        ["frame", "time", "unscaledTime", "timeScale", "paused", "keyTarget", "fullScreen", "scene", "prefs", "buttons", "log", "analytics", "sounds", "vibrations", "notices"];

    public static string Json(EngineContext ctx, IEnumerable<ISnapshotSection> sections)
    {
        var names = new HashSet<string>(EngineKeys, StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteEngine(w, ctx);
            foreach (var s in sections)
            {
                if (!names.Add(s.Name)) throw new InvalidOperationException($"snapshot key '{s.Name}' is written twice");
                w.WritePropertyName(s.Name);
                s.Write(w, ctx);
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteEngine(Utf8JsonWriter w, EngineContext ctx)
    {
        w.WriteNumber("frame", ctx.Time.frameCount);
        w.WriteNumber("time", ctx.Time.time);
        w.WriteNumber("unscaledTime", ctx.Time.unscaledTime);
        w.WriteNumber("timeScale", ctx.Time.timeScale);
        w.WriteBoolean("paused", ctx.Paused);
        // The button Enter or Space would press, as the window marks it.
        if (ctx.Ui.KeyTarget is { } target) w.WriteString("keyTarget", target.gameObject.name);
        else w.WriteNull("keyTarget");
        w.WriteBoolean("fullScreen", ctx.FullScreen);
        w.WriteString("scene", ctx.Scenes.Active.name);
        w.WriteStartObject("prefs");
        foreach (var (k, v) in ctx.Prefs.Snapshot()) w.WriteNumber(k, v);
        w.WriteEndObject();
        WriteButtons(w, ctx);
        w.WriteStartArray("log");
        foreach (var line in ctx.Log.Lines) w.WriteStringValue(line);
        w.WriteEndArray();
        w.WriteStartArray("analytics");
        foreach (var e in ctx.Analytics.Sent)
        {
            w.WriteStartObject();
            w.WriteString("status", e.status);
            w.WriteString("progression", e.progression);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        WriteSounds(w, ctx);
        w.WriteNumber("vibrations", ctx.Haptics.Count);
        w.WriteStartArray("notices");
        foreach (var line in ctx.Notices.Lines) w.WriteStringValue(line);
        w.WriteEndArray();
    }

    private static void WriteSounds(Utf8JsonWriter w, EngineContext ctx)
    {
        w.WriteStartArray("sounds");
        foreach (var s in ctx.Audio.Played)
        {
            w.WriteStartObject();
            w.WriteNumber("frame", s.frame);
            w.WriteString("clip", s.clip);
            w.WriteString("output", s.output);
            w.WriteNumber("volume", MathF.Round(s.volume, 3));
            w.WriteNumber("pitch", MathF.Round(s.pitch, 3));
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static void WriteButtons(Utf8JsonWriter w, EngineContext ctx)
    {
        w.WriteStartArray("buttons");
        foreach (var (button, r) in ctx.Ui.VisibleButtons())
        {
            w.WriteStartObject();
            w.WriteString("name", button.gameObject.name);
            w.WriteStartArray("rect");
            w.WriteNumberValue(r.x);
            w.WriteNumberValue(ScreenSpace.FlipY(r.y + r.height, ctx.ScreenHeight));
            w.WriteNumberValue(r.width);
            w.WriteNumberValue(r.height);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }
}
