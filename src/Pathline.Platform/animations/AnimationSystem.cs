namespace Pathline.Platform.Animations;

/// <summary>Advances every enabled animation, animator and particle system once per frame.</summary>
public sealed class AnimationSystem
{
    private readonly SlotList<Component> _animated = new();

    /// <summary>Clip and state names started this run, oldest first (bounded), for tests and snapshots.</summary>
    public List<string> PlayedLog { get; } = new();

    /// <summary>When it answers true, one-shot clips put their objects where they end instead of moving them
    /// there: pops and slides land at once while fades still run. Looping clips keep moving. Asked once a frame
    /// and at every start, so a change of the setting applies at once.</summary>
    public Func<bool>? holdStill;

    internal bool HoldStill => holdStill?.Invoke() == true;

    internal void Add(Component c) => _animated.Add(c);
    internal void Remove(Component c) => _animated.Remove(c);
    internal void Compact() => _animated.Compact();

    internal void NotePlayed(Component c, string name)
    {
        if (PlayedLog.Count >= 4096) PlayedLog.RemoveAt(0);
        PlayedLog.Add(c.gameObject.name + ":" + name);
    }

    internal void Evaluate(GameClock clock, bool paused = false)
    {
        int n = _animated.Count;
        bool still = HoldStill;
        for (int i = 0; i < n; i++)
        {
            var c = _animated[i];
            if (c is null || (paused && !Lifecycle.RunsWhilePaused(c))) continue;
            switch (c)
            {
                case Animation a: a.Advance(clock, still); break;
                case Animator m: m.Advance(clock); break;
                case ParticleSystem p: p.Simulate(clock); break;
            }
        }
    }
}
