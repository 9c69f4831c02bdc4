namespace Pathline.FX.Pooling;

/// <summary>Fills the pools of a scene's effects as the scene wakes, so that the first death or delivery of a
/// level plays from a full pool instead of making objects mid-play.</summary>
public sealed class PoolWarmup : Behaviour
{
    public List<PooledComponent> templates = new();
    /// <summary>Copies per template, by position; a template without a count gets its own block size.</summary>
    public List<int> counts = new();

    protected override void Awake()
    {
        for (int i = 0; i < templates.Count; i++)
        {
            if (templates[i] is null) continue;
            if (i < counts.Count) templates[i].PreLoad(counts[i]);
            else templates[i].PreLoad();
        }
    }
}
