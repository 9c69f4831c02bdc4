namespace Pathline.Generated.Verify.Bot;

/// <summary>What the bot has seen of the traffic, look by look, so that it can act on a view some frames old
/// as a person acts on what it saw a reaction time before. Only the vehicles on the screen are kept: a
/// person knows nothing of one not yet in sight.</summary>
public sealed class BotSight
{
    private readonly int _delay;
    private readonly List<(int frame, List<BotVehicle> vehicles)> _looks = new();

    public BotSight(int delayFrames) => _delay = delayFrames;

    /// <summary>Keeps the vehicles of <paramref name="view"/>, seen at frame <paramref name="frame"/>.</summary>
    public void Saw(BotView view, int frame)
    {
        if (_looks.Count > 0 && _looks[^1].frame == frame) return;
        _looks.Add((frame, OnScreen(view)));
        // Only the newest look at least the delay old is ever used; older ones go.
        int keep = _looks.FindLastIndex(l => l.frame <= frame - _delay);
        if (keep > 0) _looks.RemoveRange(0, keep);
    }

    /// <summary>The vehicles as the bot has taken them in by frame <paramref name="frame"/>: those of the newest
    /// look at least the delay old, or of the oldest kept when none is that old yet.</summary>
    public IReadOnlyList<BotVehicle> Vehicles(BotView now, int frame)
    {
        if (_delay == 0 || _looks.Count == 0) return OnScreen(now);
        int i = _looks.FindLastIndex(l => l.frame <= frame - _delay);
        return _looks[Math.Max(0, i)].vehicles;
    }

    private static List<BotVehicle> OnScreen(BotView view)
    {
        var camera = Camera.main;
        return [.. view.Vehicles.Where(v => camera is null || Visible(camera.WorldToViewportPoint(v.at)))];
    }

    private static bool Visible(Vector3 viewport) => viewport is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: > 0 };
}
