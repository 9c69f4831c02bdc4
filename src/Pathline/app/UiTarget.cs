namespace Pathline.App;

/// <summary>Finds UI objects by name for scripted clicks.</summary>
public static class UiTarget
{
    /// <summary>The screen centre (pixels from the top-left, as the pointer counts them) of the first active UI object with this name
    /// in the active scene or among the objects kept across loads; null when there is none.</summary>
    public static Vector2? Centre(EngineContext ctx, string name)
    {
        foreach (var scene in new[] { ctx.Scenes.Active, ctx.Scenes.Persistent })
            foreach (var go in scene.AllObjects())
            {
                if (go.name != name || !go.activeInHierarchy || go.transform is not RectTransform rt) continue;
                if (UiLayout.ScreenRect(rt) is { } r) return ScreenSpace.FlipY(r.center, ctx.ScreenHeight);
            }
        return null;
    }
}
