/*
 * Runs a small state machine on top of one ClipPlayer: Advance checks the transitions against the
 * bool parameters, may enter another state through Play, then moves the player on by the frame's
 * delta. Enabling registers the component with the context's animation system, which calls Advance
 * until disabling removes it. Parameters keep their values after a transition, as nothing here
 * resets them.
 */
namespace Pathline.Platform.Animations;

/// <summary>Plays named states and holds bool parameters that drive transitions.</summary>
public sealed class Animator : Component
{
    public List<AnimatorState> states = new();
    public List<AnimatorTransition> transitions = new();
    public string defaultState = "";
    public bool useUnscaledTime;

    [NonSerialized] internal ClipPlayer player = new();
    [NonSerialized] private Dictionary<string, bool> _bools = new();

    [field: NonSerialized] public string currentState { get; private set; } = "";

    public Animator AddState(string name, AnimationClip? clip)
    {
        states.Add(new AnimatorState(name, clip));
        return this;
    }

    public void Play(string stateName)
    {
        AnimatorState? s = null;
        foreach (var st in states) if (st.name == stateName) { s = st; break; }
        if (s is null)
        {
            EngineContext.Current.Log.System($"animator state '{stateName}' not found on '{gameObject.name}'");
            return;
        }
        currentState = s.name;
        if (s.clip is not null) player.Play(s.clip, gameObject); else player.Stop();
        EngineContext.Current.Animations.NotePlayed(this, stateName);
    }

    public void SetBool(string parameter, bool value) => _bools[parameter] = value;
    /// <summary>
    /// A parameter that was never set reads as false, so a transition waiting for false can fire
    /// before any SetBool.
    /// </summary>
    public bool GetBool(string parameter) => _bools.TryGetValue(parameter, out var v) && v;

    internal void Advance(GameClock clock)
    {
        foreach (var t in transitions)
        {
            // Skipping a transition into the current state keeps a bool that stays set from
            // restarting its clip every frame.
            if (t.to == currentState || (t.from.Length > 0 && t.from != currentState)) continue;
            // List order is priority: the first match wins and ends the search for this call.
            if (GetBool(t.parameter) == t.value) { Play(t.to); break; }
        }
        player.Advance(gameObject, useUnscaledTime ? clock.unscaledDeltaTime : clock.deltaTime);
    }

    internal override void EngineEnable()
    {
        EngineContext.Current.Animations.Add(this);
        // Once a state has been entered, enabling again resumes the player where it stood instead
        // of restarting the default.
        if (currentState.Length == 0 && defaultState.Length > 0) Play(defaultState);
    }

    internal override void EngineDisable() => EngineContext.Current.Animations.Remove(this);
}
