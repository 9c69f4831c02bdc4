namespace Pathline.App;

/// <summary>The engine's part of the state snapshot: clocks, scene, preferences, the buttons a player can press,
/// the log, analytics, sounds, vibrations and the notices on screen. The log, the analytics and the sounds are
/// views of the run's records as they stood at the look: reading them costs, taking the look does not.</summary>
/// <param name="keyTarget">The button Enter or Space would press, as the window marks it.</param>
/// <param name="log">The log lines the run keeps (the latest <see cref="GameLog.MaxLines"/>).</param>
/// <param name="sounds">The sounds started so far, volume and pitch to three decimals.</param>
public sealed record EngineState(
    int frame, float time, float unscaledTime, float timeScale, bool paused, string? keyTarget, bool fullScreen,
    string scene, IReadOnlyDictionary<string, int> prefs, IReadOnlyList<ButtonState> buttons, IReadOnlyList<string> log,
    IReadOnlyList<ProgressionEvent> analytics, IReadOnlyList<PlayedSound> sounds, int vibrations, IReadOnlyList<string> notices)
{
    /// <summary>The engine's state in <paramref name="ctx"/> now.</summary>
    public static EngineState Read(EngineContext ctx) => new(
        ctx.Time.frameCount, ctx.Time.time, ctx.Time.unscaledTime, ctx.Time.timeScale, ctx.Paused,
        ctx.Ui.KeyTarget?.gameObject.name, ctx.FullScreen, ctx.Scenes.Active.name, ctx.Prefs.Snapshot(), Buttons(ctx),
        Log(ctx.Log), Analytics(ctx.Analytics), Sounds(ctx.Audio), ctx.Haptics.Count, ctx.Notices.Lines);

    private static List<ButtonState> Buttons(EngineContext ctx) =>
        [.. ctx.Ui.VisibleButtons().Select(b => new ButtonState(b.button.gameObject.name, ScreenBox.FromEngine(b.rect, ctx.ScreenHeight)))];

    private static SnapshotList<string> Log(GameLog log)
    {
        var (first, count) = log.Kept;
        return new(count, i => log.Line(first + i) ?? throw new InvalidOperationException($"the log no longer keeps line {first + i}"));
    }

    private static SnapshotList<ProgressionEvent> Analytics(IAnalytics analytics)
    {
        var sent = analytics.Sent;
        return new(sent.Count, i => sent[i]);
    }

    private static SnapshotList<PlayedSound> Sounds(AudioSystem audio)
    {
        var played = audio.Played;
        return new(played.Count, i => played[i] is var s ? s with { volume = MathF.Round(s.volume, 3), pitch = MathF.Round(s.pitch, 3) } : s);
    }
}
