namespace Pathline.Platform;

public enum AudioRequestKind { Play, OneShot, Stop }

/// <summary>What an output asked the host to do this frame.</summary>
public readonly record struct AudioRequest(AudioSource source, AudioClip? clip, AudioRequestKind kind, float volumeScale);

/// <summary>Collects play and stop requests for the host to carry out, and keeps the count of sounds started.
/// Tracks what plays by clip length, so a silent machine (or a test) still knows whether an output is busy.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioRequest> _pending = new();
    private readonly Dictionary<AudioSource, double> _busyUntil = new();

    /// <summary>Sounds started this run (muted outputs included: they were asked to play).</summary>
    public int PlayedCount { get; private set; }
    public List<string> PlayedClips { get; } = new();

    internal double Now { get; set; }

    internal void Request(AudioRequest r)
    {
        _pending.Add(r);
        if (r.kind == AudioRequestKind.Stop) { _busyUntil.Remove(r.source); return; }
        PlayedCount++;
        if (PlayedClips.Count < 4096) PlayedClips.Add(r.clip!.name);
        double end = EngineContext.Current.Time.unscaledTimeExact + r.clip!.length;
        if (!_busyUntil.TryGetValue(r.source, out var e) || e < end) _busyUntil[r.source] = r.source.loop ? double.MaxValue : end;
    }

    public bool IsPlaying(AudioSource s) =>
        _busyUntil.TryGetValue(s, out var end) && end > EngineContext.Current.Time.unscaledTimeExact;

    /// <summary>Hands the frame's requests to the host and forgets them.</summary>
    public void Drain(List<AudioRequest> into)
    {
        into.AddRange(_pending);
        _pending.Clear();
    }

    /// <summary>Headless runs have no host to drain: drop requests at the end of the frame.</summary>
    public void Discard() => _pending.Clear();
}
