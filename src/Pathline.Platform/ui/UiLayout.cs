namespace Pathline.Platform.UI;

/// <summary>Resolves UI rectangles: from the canvas down through the parents' rectangles. Pure maths.</summary>
public static class UiLayout
{
    /// <summary>The canvas above a UI object, or null when it is not under one.</summary>
    public static Canvas? CanvasOf(Transform t)
    {
        for (Transform? p = t; p is not null; p = p.parent)
            if (p.gameObject.GetComponent<Canvas>() is { } c) return c;
        return null;
    }

    /// <summary>The rectangle in canvas units, or null when not under a canvas.</summary>
    public static UiRect? CanvasRect(RectTransform rt)
    {
        if (rt.gameObject.GetComponent<Canvas>() is { } canvas) return canvas.UnitRect;
        if (rt.parent is not RectTransform parent) return null;
        var pr = CanvasRect(parent);
        return pr is null ? null : rt.Resolve(pr.Value);
    }

    /// <summary>The rectangle in screen pixels (origin bottom-left), or null when not under a canvas.</summary>
    public static UiRect? ScreenRect(RectTransform rt)
    {
        var canvas = CanvasOf(rt);
        var r = CanvasRect(rt);
        if (canvas is null || r is null) return null;
        return r.Value.Scaled(canvas.scaleFactor);
    }

    /// <summary>The product of the alphas of the canvas groups above and on the object.</summary>
    public static float GroupAlpha(Transform t)
    {
        float a = 1f;
        for (Transform? p = t; p is not null; p = p.parent)
            if (p.gameObject.GetComponent<CanvasGroup>() is { } g) a *= g.alpha;
        return a;
    }

    /// <summary>False when a canvas group above says the object takes no input.</summary>
    public static bool Interactable(Transform t)
    {
        for (Transform? p = t; p is not null; p = p.parent)
            if (p.gameObject.GetComponent<CanvasGroup>() is { } g && (!g.interactable || !g.blocksRaycasts)) return false;
        return true;
    }
}
