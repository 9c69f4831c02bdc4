/*
 * Turns queued audio requests into Raylib playback, once per Update. Each Update drains the queue,
 * refreshes what is already sounding, then applies the new requests in order. Looping plays become
 * LoopVoice objects, while other sounds are tracked as voices over a per-clip pool of Raylib
 * sounds that is loaded on first use and kept until Dispose. The constructor opens the device, and
 * Ready decides whether anything after draining happens at all.
 */
using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>Carries out the game's audio requests on Raylib's device. Each clip becomes one sound plus
/// aliases when it overlaps itself; each voice remembers its output, so that output's volume, mute, loop
/// and stop keep applying while it sounds. Without a device the game runs silent, saying so once.</summary>
internal sealed class AudioOutput : IDisposable
{
    /// <summary>
    /// Counts the main sound too, so a clip has at most seven aliases.
    /// </summary>
    private const int MaxVoicesPerClip = 8;

    private sealed class ClipSounds(Sound main)
    {
        public readonly Sound Main = main;
        /// <summary>
        /// The main sound stays at index 0 and aliases follow it; Dispose relies on this order to
        /// unload the two kinds differently.
        /// </summary>
        public readonly List<Sound> Voices = new() { main };
    }

    private struct Voice
    {
        public Sound sound;
        public AudioSource source;
        public float scale;
        public float pitch;
        /// <summary>
        /// Tells a Play voice from a one-shot: a new Play on the same source cuts off only the
        /// former, and one-shots ring on.
        /// </summary>
        public bool fromPlay;
    }

    /// <summary>
    /// A null value records a clip that was empty or failed to load, so it is not tried again on
    /// each request.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSounds?> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _voices = new();
    private readonly List<LoopVoice> _loops = new();
    private readonly List<AudioRequest> _requests = new();

    public bool Ready { get; }

    public AudioOutput(GameLog log)
    {
        QuietNativeOutput.Run(Raylib.InitAudioDevice);
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) log.System("no sound device: the game runs silent");
    }

    /// <summary>Takes the frame's requests and keeps the playing voices in step with their outputs.</summary>
    public void Update(EngineContext ctx)
    {
        _requests.Clear();
        ctx.Audio.HostDrains = true;
        // Draining comes before the Ready check so that requests do not pile up when there is no
        // device.
        ctx.Audio.Drain(_requests);
        if (!Ready) return;
        // Finished voices first, so a sound that has just ended can be reused by this frame's requests.
        Refresh();
        foreach (var r in _requests) Apply(r);
    }

    private void Apply(AudioRequest r)
    {
        switch (r.kind)
        {
            case AudioRequestKind.Stop:
                StopVoices(r.source, onlyPlayed: false);
                StopLoops(r.source);
                break;
            case AudioRequestKind.Play:
                StopVoices(r.source, onlyPlayed: true);
                StopLoops(r.source);
                if (r.source.loop) StartLoop(r);
                else Start(r, fromPlay: true);
                break;
            case AudioRequestKind.OneShot: Start(r, fromPlay: false); break;
        }
    }

    private void Start(AudioRequest r, bool fromPlay)
    {
        if (FreeSound(r.clip!) is not { } sound) return;
        var v = new Voice { sound = sound, source = r.source, scale = r.volumeScale, pitch = r.pitchScale, fromPlay = fromPlay };
        // Set before playing, because a reused sound still carries the volume and pitch of its
        // previous use.
        SetVolume(v);
        Raylib.PlaySound(sound);
        _voices.Add(v);
    }

    private void StartLoop(AudioRequest r)
    {
        var loop = new LoopVoice(r.source, r.clip!);
        if (loop.Valid) _loops.Add(loop);
    }

    private void StopLoops(AudioSource source)
    {
        // Walks backwards so that RemoveAt does not make the loop skip an entry.
        for (int i = _loops.Count - 1; i >= 0; i--)
        {
            if (_loops[i].Source != source) continue;
            _loops[i].Dispose();
            _loops.RemoveAt(i);
        }
    }

    private Sound? FreeSound(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var sounds)) _clips[clip] = sounds = Load(clip);
        if (sounds is null) return null;
        foreach (var s in sounds.Voices)
            if (!Raylib.IsSoundPlaying(s)) return s;
        // When all eight are busy, the ninth request restarts the main sound instead of being
        // dropped.
        if (sounds.Voices.Count >= MaxVoicesPerClip) return sounds.Voices[0];
        // An alias shares the main sound's sample data but plays independently, so overlap costs
        // no second copy of the samples.
        var alias = Raylib.LoadSoundAlias(sounds.Main);
        sounds.Voices.Add(alias);
        return alias;
    }

    private static unsafe ClipSounds? Load(AudioClip clip)
    {
        if (clip.samples.Length == 0) return null;
        var bytes = WaveBytes.From(clip);
        var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
        var sound = Raylib.LoadSoundFromWave(wave);
        // The sound holds its own copy of the samples, so the wave can be freed at once.
        Raylib.UnloadWave(wave);
        return Raylib.IsSoundValid(sound) ? new ClipSounds(sound) : null;
    }

    private void StopVoices(AudioSource source, bool onlyPlayed)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            // Stop passes onlyPlayed as false and ends one-shots as well; Play passes true and
            // spares them.
            if (v.source != source || (onlyPlayed && !v.fromPlay)) continue;
            Raylib.StopSound(v.sound);
            _voices.RemoveAt(i);
        }
    }

    private void Refresh()
    {
        for (int i = _loops.Count - 1; i >= 0; i--)
        {
            // A loop would never end by itself, so one whose source is destroyed is disposed here.
            if (!_loops[i].Source.IsDestroyed) { _loops[i].Update(); continue; }
            _loops[i].Dispose();
            _loops.RemoveAt(i);
        }
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (Raylib.IsSoundPlaying(v.sound)) { SetVolume(v); continue; }
            // Covers a source whose loop flag was switched on after a plain Play began: the ended
            // sound is started again. One-shots and voices of destroyed sources are dropped
            // instead.
            if (v.fromPlay && v.source.loop && !v.source.IsDestroyed) { SetVolume(v); Raylib.PlaySound(v.sound); continue; }
            _voices.RemoveAt(i);
        }
    }

    private static void SetVolume(Voice v)
    {
        Raylib.SetSoundVolume(v.sound, v.source.EffectiveVolume(v.scale));
        // The source's pitch and the request's multiply before clamping, so 3 × 2 = 6 plays at 4.
        Raylib.SetSoundPitch(v.sound, Math.Clamp(v.source.pitch * v.pitch, 0.1f, 4f));
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var loop in _loops) loop.Dispose();
        foreach (var sounds in _clips.Values)
        {
            if (sounds is null) continue;
            // Aliases go before the main sound whose samples they share, and the device closes
            // last, after everything loaded on it is released.
            for (int i = 1; i < sounds.Voices.Count; i++) Raylib.UnloadSoundAlias(sounds.Voices[i]);
            Raylib.UnloadSound(sounds.Main);
        }
        Raylib.CloseAudioDevice();
    }
}
