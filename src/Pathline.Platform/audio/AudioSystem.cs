namespace Pathline.Platform.Audio;

/// <summary>Collects play and stop requests for the host to carry out, and keeps the record of sounds started.
/// Tracks what plays by clip length, so a silent machine (or a test) still knows whether an output is busy.</summary>
public sealed class AudioSystem
{
    private const int MaxRecorded = 4096;

    private readonly List<AudioRequest> _pending = new();
    private readonly List<AudioRequest> _unsettled = new();
    private readonly Dictionary<AudioSource, double> _busyUntil = new();

    /// <summary>Sounds started this run (muted outputs included: they were asked to play).</summary>
    public int PlayedCount { get; private set; }
    public List<string> PlayedClips { get; } = new();
    /// <summary>The first sounds of the run with their outputs and levels (muted ones at volume 0).</summary>
    public List<PlayedSound> Played { get; } = new();

    /// <summary>Set by a host that drains the requests each frame; otherwise they are dropped at frame end.</summary>
    public bool HostDrains { get; set; }

    internal void Request(AudioRequest r)
    {
        _pending.Add(r);
        if (r.kind == AudioRequestKind.Stop) { _busyUntil.Remove(r.source); return; }
        PlayedCount++;
        if (PlayedClips.Count < MaxRecorded) PlayedClips.Add(r.clip!.name);
        if (Played.Count + _unsettled.Count < MaxRecorded) _unsettled.Add(r);
        double end = EngineContext.Current.Time.unscaledTimeExact + r.clip!.length / Math.Max(0.05f, r.source.pitch * r.pitchScale);
        if (!_busyUntil.TryGetValue(r.source, out var e) || e < end) _busyUntil[r.source] = r.source.loop ? double.MaxValue : end;
    }

    public bool IsPlaying(AudioSource s) =>
        _busyUntil.TryGetValue(s, out var end) && end > EngineContext.Current.Time.unscaledTimeExact;

    /// <summary>Hands the frame's requests to the host and forgets them.</summary>
    public void Drain(List<AudioRequest> into)
    {
        Settle();
        into.AddRange(_pending);
        _pending.Clear();
    }

    /// <summary>End of frame: the outputs are set up as they will sound, so the record takes their levels now.</summary>
    internal void EndFrame()
    {
        Settle();
        if (!HostDrains) _pending.Clear();
    }

    private void Settle()
    {
        int frame = EngineContext.Current.Time.frameCount;
        foreach (var r in _unsettled)
            Played.Add(new PlayedSound(frame, r.clip!.name, r.source.OutputName, r.source.EffectiveVolume(r.volumeScale), r.source.pitch * r.pitchScale));
        _unsettled.Clear();
    }
}
