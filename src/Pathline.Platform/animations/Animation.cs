/*
 * Lets an object play clips by name through one ClipPlayer, which holds the playback state.
 * Enabling the component registers it with the engine's Animations and may start the default clip;
 * disabling takes it off again. Advance passes the player the time step, scaled or unscaled.
 */
namespace Pathline.Platform.Animations;

/// <summary>Plays named clips on its object. Unknown clip names are logged and ignored.</summary>
public sealed class Animation : Component
{
    public List<AnimationClip> clips = new();
    /// <summary>Played when the object wakes, if set.</summary>
    public AnimationClip? clip;
    /// <summary>
    /// The default clip starts only when this is set as well.
    /// </summary>
    public bool playAutomatically;
    public bool useUnscaledTime;

    [NonSerialized] internal ClipPlayer player = new();

    public bool isPlaying => player.playing;
    public bool IsPlaying(string name) => player.playing && player.clip?.name == name;
    /// <summary>The name of the clip played last, playing or finished.</summary>
    public string? LastPlayed => player.clip?.name;

    public void AddClip(AnimationClip c)
    {
        if (!clips.Contains(c)) clips.Add(c);
    }

    /// <summary>
    /// Clips are searched in list order, so of two with the same name the first is found.
    /// </summary>
    public AnimationClip? GetClip(string name)
    {
        foreach (var c in clips) if (c.name == name) return c;
        return null;
    }

    /// <summary>
    /// An unknown name leaves the clip now playing untouched.
    /// </summary>
    public bool Play(string name)
    {
        var c = GetClip(name);
        if (c is null)
        {
            EngineContext.Current.Log.System($"animation '{name}' not found on '{gameObject.name}'");
            return false;
        }
        var animations = EngineContext.Current.Animations;
        player.Play(c, gameObject, animations.HoldStill);
        animations.NotePlayed(this, name);
        return true;
    }

    public void Stop() => player.Stop();

    internal void Advance(GameClock clock, bool still) =>
        player.Advance(gameObject, useUnscaledTime ? clock.unscaledDeltaTime : clock.deltaTime, still);

    internal override void EngineEnable()
    {
        EngineContext.Current.Animations.Add(this);
        // A player still marked as playing isn't restarted when the component is enabled again.
        if (playAutomatically && clip is not null && !player.playing)
            player.Play(clip, gameObject, EngineContext.Current.Animations.HoldStill);
    }

    /// <summary>
    /// Doesn't stop the player, so its clip and playing state stay as they were.
    /// </summary>
    internal override void EngineDisable() => EngineContext.Current.Animations.Remove(this);
}
