namespace Pathline.Content.Snapshot;

/// <summary>What the game's snapshot sections share: finding components in the active scene, so a scene without
/// the object gives a null (or an empty list) and never breaks a look.</summary>
internal static class SceneScan
{
    /// <summary>Every component of type <typeparamref name="T"/> in the active scene, active or not, in
    /// hierarchy order. Empty when there is no scene.</summary>
    public static List<T> All<T>(EngineContext ctx) where T : class
    {
        var found = new List<T>();
        var scene = ctx.Scenes.Active;
        if (scene is null) return found;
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
        foreach (var go in ctx.Scenes.Active.AllObjects())
            if (go.GetComponent<T>() is { } found) return found;
        return null;
    }
}
