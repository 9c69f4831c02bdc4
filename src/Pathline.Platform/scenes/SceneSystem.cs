namespace Pathline.Platform.Scenes;

/// <summary>Registered scene builders, the active scene, the scene of objects kept across loads,
/// and pending loads. Swaps happen at the end of a frame: the old scene is torn down first, then
/// the new one wakes.</summary>
public sealed class SceneSystem
{
    /// <summary>Frames a background load spends "building" before it reports 0.9.</summary>
    private const int StagingFrames = 3;

    private readonly Dictionary<string, Action<Scene>> _builders = new();
    private readonly EngineContext _ctx;
    private string? _pendingLoad;
    private AsyncOperation? _pendingAsync;

    public Scene Active { get; private set; }
    public Scene Persistent { get; }

    /// <summary>The scene whose builder is running, so that root instantiation lands there.</summary>
    public Scene? Building { get; private set; }

    internal SceneSystem(EngineContext ctx)
    {
        _ctx = ctx;
        Active = new Scene("Empty") { isLive = true };
        Persistent = new Scene("DontDestroyOnLoad") { isLive = true };
    }

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;
    public bool IsRegistered(string name) => _builders.ContainsKey(name);
    public IEnumerable<string> Registered => _builders.Keys;

    internal void KeepAcrossLoads(GameObject root)
    {
        if (root.scene == Persistent) return;
        bool wasLive = root.IsLive;
        root.scene?.RemoveRoot(root);
        Persistent.AddRootDirect(root);
        Transform.SetSceneRecursive(root, Persistent);
        // Kept objects are alive: one that was loose (or staged) wakes now rather than never.
        if (!wasLive && root.activeSelf) _ctx.Lifecycle.Activate(root);
    }

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!CheckKnown(name)) return;
        _pendingLoad = name;
    }

    /// <summary>Builds the named scene over the next frames and swaps once activation is allowed.</summary>
    public AsyncOperation LoadSceneAsync(string name)
    {
        var op = new AsyncOperation(name);
        if (!CheckKnown(name)) { op.isDone = true; return op; }
        _pendingAsync = op;
        return op;
    }

    /// <summary>Loads a scene at once, outside the frame loop (start-up and tests).</summary>
    public void LoadNow(string name)
    {
        if (!CheckKnown(name)) return;
        Swap(Build(name));
    }

    private bool CheckKnown(string name)
    {
        if (_builders.ContainsKey(name)) return true;
        _ctx.Log.System($"scene '{name}' is not part of this build; staying in '{Active.name}'");
        return false;
    }

    private Scene Build(string name)
    {
        var scene = new Scene(name);
        var previous = Building;
        Building = scene;
        try { _builders[name](scene); }
        finally { Building = previous; }
        return scene;
    }

    /// <summary>Advances a background load; called at the end of every frame.</summary>
    internal void EndOfFrame()
    {
        if (_pendingLoad is not null)
        {
            string name = _pendingLoad;
            _pendingLoad = null;
            _pendingAsync = null;
            Swap(Build(name));
            return;
        }
        var op = _pendingAsync;
        if (op is null) return;
        if (op.staged is null)
        {
            op.framesBuilding++;
            // Exactly 0.9 once built: callers wait for "at least 0.9", and the float product falls just short.
            op.progress = op.framesBuilding >= StagingFrames ? 0.9f : 0.9f * op.framesBuilding / StagingFrames;
            if (op.framesBuilding >= StagingFrames) op.staged = Build(op.sceneName);
            return;
        }
        if (!op.allowSceneActivation) return;
        _pendingAsync = null;
        Swap(op.staged);
        op.progress = 1f;
        op.isDone = true;
    }

    private void Swap(Scene next)
    {
        var old = Active;
        foreach (var root in old.roots.ToArray()) _ctx.Lifecycle.DestroyNow(root);
        old.isLive = false;
        Active = next;
        next.isLive = true;
        // A pause belongs to the scene it was called in; the next one starts running.
        _ctx.Paused = false;
        foreach (var root in next.roots.ToArray())
            if (root.activeSelf && !root.IsDestroyed) _ctx.Lifecycle.Activate(root);
    }

    /// <summary>Tears everything down (context disposal).</summary>
    internal void DestroyAll()
    {
        foreach (var root in Active.roots.ToArray()) _ctx.Lifecycle.DestroyNow(root);
        foreach (var root in Persistent.roots.ToArray()) _ctx.Lifecycle.DestroyNow(root);
    }
}
