namespace Pathline.Content.Snapshot;

/// <summary>What the game's snapshot sections share: finding components in the active scene, so a scene without
/// the object gives a null (or an empty list) and never breaks a look. Inside <see cref="Look"/> the scene is
/// walked once for all the sections read.</summary>
internal static class SceneScan
{
    // Each game runs on one thread at a time; bot games side by side each have their own.
    [ThreadStatic] private static SceneLook? _open;
    [ThreadStatic] private static SceneLook? _spare;

    /// <summary>Opens a look at the active scene for the reads until the result is disposed; nothing in the
    /// scene may change meanwhile.</summary>
    public static Opened Look(EngineContext ctx)
    {
        var before = _open;
        if (ctx.Scenes.Active is not { } scene) return new Opened(before, null);
        var look = _spare ?? new SceneLook();
        _spare = null;
        look.Open(scene);
        _open = look;
        return new Opened(before, look);
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the active scene, active or not, in
    /// hierarchy order. Empty when there is no scene.</summary>
    public static List<T> All<T>(EngineContext ctx) where T : class
    {
        var scene = ctx.Scenes.Active;
        if (scene is null) return [];
        if (_open is { } look && ReferenceEquals(look.Scene, scene)) return look.All<T>();
        var found = new List<T>();
        foreach (var go in scene.AllObjects())
        {
            var c = go.GetComponent<T>();
            if (c is not null) found.Add(c);
        }
        return found;
    }

    /// <summary>The first component of this type on any object of the active scene, active or not.</summary>
    public static T? Find<T>(EngineContext ctx) where T : class
    {
        if (_open is { } look && ReferenceEquals(look.Scene, ctx.Scenes.Active)) return look.All<T>() is [var first, ..] ? first : null;
        foreach (var go in ctx.Scenes.Active.AllObjects())
            if (go.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>Closes a look, going back to the one open before it (if any), and keeps it for the next.</summary>
    public readonly struct Opened(SceneLook? before, SceneLook? look) : IDisposable
    {
        public void Dispose()
        {
            _open = before;
            if (look is null) return;
            look.Close();
            _spare = look;
        }
    }
}
