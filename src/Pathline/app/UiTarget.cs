namespace Pathline.App;

/// <summary>Finds UI objects by name for scripted clicks.</summary>
public static class UiTarget
{
    /// <summary>The screen centre (pixels, bottom-left origin) of the first active UI object with this name
    /// in the active scene or among the objects kept across loads; null when there is none.</summary>
    public static Vector2? Centre(EngineContext ctx, string name)
    {
        foreach (var scene in new[] { ctx.Scenes.Active, ctx.Scenes.Persistent })
            foreach (var go in scene.AllObjects())
            {
                if (go.name != name || !go.activeInHierarchy || go.transform is not RectTransform rt) continue;
                if (UiLayout.ScreenRect(rt) is { } r) return r.center;
            }
        return null;
    }
}
