using Raylib_cs;
using Image = Pathline.Platform.UI.Image;
using Transform = Pathline.Platform.Core.Transform;

namespace Pathline.Desktop;

/// <summary>Draws the UI canvases over the world, in sorting order and then hierarchy order. Rectangles
/// are resolved from the canvas down as the engine layer lays them out; a scaled object (a pop-in
/// animation) scales its subtree about its pivot; canvas groups multiply their alpha into everything below.</summary>
internal sealed class CanvasRenderer(FontSet fonts)
{
    private readonly TextDrawer _text = new(fonts);
    private int _screenWidth, _screenHeight;
    private Image? _skip;
    private bool _probing, _found;
    private (Image? image, ScreenCover colour) _cover;
    private Rectangle? _clip;
    private Button? _keyTarget;
    private float _textScale = 1f;

    /// <summary>Canvas units to screen pixels (bottom-left origin): screen = offset + scale × unit.</summary>
    private readonly record struct Placement(Vector2 offset, Vector2 scale)
    {
        public Vector2 Apply(Vector2 p) => offset + scale * p;
    }

    /// <summary>Draws the canvases, all but <paramref name="covered"/>, which the world took in as its
    /// <see cref="ScreenCover"/>.</summary>
    public void Draw(EngineContext ctx, List<Canvas> canvases, Image? covered = null)
    {
        _skip = covered;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Walk(ctx, canvases);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _skip = null;
    }

    /// <summary>The first thing the canvases would draw, when it is a plain colour over the whole screen: the world
    /// can take it in (<see cref="ScreenCover"/>) and <see cref="Draw"/> leave it out.</summary>
    public (Image? image, ScreenCover colour) FindCover(EngineContext ctx, List<Canvas> canvases)
    {
        _probing = true;
        _found = false;
        _cover = (null, ScreenCover.None);
        try { Walk(ctx, canvases); }
        finally { _probing = false; }
        return _cover;
    }

    private void Walk(EngineContext ctx, List<Canvas> canvases)
    {
        _screenWidth = ctx.ScreenWidth;
        _screenHeight = ctx.ScreenHeight;
        _clip = null;
        _keyTarget = ctx.Ui.KeyTarget;
        foreach (var canvas in canvases)
        {
            float k = canvas.scaleFactor;
            _textScale = Math.Clamp(canvas.textScale, 0.5f, 2f);
            Visit(canvas.transform, canvas.UnitRect, new Placement(Vector2.Zero, new Vector2(k, k)), 1f);
        }
    }

    private void Visit(Transform t, UiRect rect, Placement place, float alpha)
    {
        if (_probing && _found) return;
        var go = t.gameObject;
        if (go.GetComponent<CanvasGroup>() is { } group) alpha *= group.alpha;
        if (alpha <= 0.002f) return;
        place = Scaled(t, rect, place);
        var outerClip = _clip;
        bool masks = go.GetComponent<RectMask>() is { enabled: true };
        if (masks) Clip(ToScreen(rect, place));
        for (int i = 0; i < go.componentCount; i++)
            if (go.GetComponentAtIndex(i) is Graphic { enabled: true } g) DrawGraphic(g, rect, place, alpha);
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i) is RectTransform rt && rt.gameObject.activeSelf) Visit(rt, rt.Resolve(rect), place, alpha);
        if (masks) Unclip(outerClip);
    }

    /// <summary>Narrows drawing to the overlap of the current clip and <paramref name="r"/>.</summary>
    private void Clip(Rectangle r)
    {
        if (_probing)
        {
            _clip = r;
            return;
        }
        if (_clip is { } c)
        {
            float x0 = MathF.Max(c.X, r.X), y0 = MathF.Max(c.Y, r.Y);
            float x1 = MathF.Min(c.X + c.Width, r.X + r.Width), y1 = MathF.Min(c.Y + c.Height, r.Y + r.Height);
            r = new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        }
        _clip = r;
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    private void Unclip(Rectangle? outer)
    {
        _clip = outer;
        if (_probing) return;
        if (outer is { } o) Raylib.BeginScissorMode((int)MathF.Floor(o.X), (int)MathF.Floor(o.Y), (int)MathF.Ceiling(o.Width), (int)MathF.Ceiling(o.Height));
        else Raylib.EndScissorMode();
    }

    private static Placement Scaled(Transform t, UiRect rect, Placement place)
    {
        var s = new Vector2(t.localScale.X, t.localScale.Y);
        if (s == Vector2.One || t is not RectTransform rt || t.gameObject.GetComponent<Canvas>() is not null) return place;
        var pivot = new Vector2(rect.x + rect.width * rt.pivot.X, rect.y + rect.height * rt.pivot.Y);
        // p ↦ pivot + (p − pivot)·s, then the outer placement.
        return new Placement(place.Apply(pivot * (Vector2.One - s)), place.scale * s);
    }

    private void DrawGraphic(Graphic g, UiRect rect, Placement place, float alpha)
    {
        var screen = ToScreen(rect, place);
        if (screen.Width <= 0f || screen.Height <= 0f || g == _skip) return;
        if (_probing)
        {
            Probe(g, screen, alpha);
            return;
        }
        switch (g)
        {
            case Image image: DrawImage(image, screen, alpha); break;
            case Text text:
                float size = text.fontSize * MathF.Abs(place.scale.Y);
                _text.Draw(text, screen, size * _textScale, RenderSpace.Color(text.color, alpha), smallest: size);
                break;
        }
    }

    /// <summary>Notes the first graphic drawn, and whether it is a plain colour over the whole screen, unclipped.</summary>
    private void Probe(Graphic g, Rectangle screen, float alpha)
    {
        if (g is Image image && image.sprite is null && image.type != ImageType.Filled && image.gameObject.GetComponent<Button>() is null)
        {
            var c = RenderSpace.Color(image.color, alpha);
            if (c.A == 0) return; // drawn as nothing, so not the first thing drawn
            _found = true;
            if (_clip is null && screen.X <= 0f && screen.Y <= 0f && screen.X + screen.Width >= _screenWidth && screen.Y + screen.Height >= _screenHeight)
                _cover = (image, new ScreenCover(c));
            return;
        }
        _found = true;
    }

    private void DrawImage(Image image, Rectangle r, float alpha)
    {
        // An invisible button (tap anywhere) gets no ring: the card over it says what a key does.
        var button = image.gameObject.GetComponent<Button>();
        if (button is not null && button == _keyTarget && image.color.a > 0.05f) DrawKeyRing(r, alpha);
        var color = image.sprite is { } sprite ? Multiply(image.color, sprite.tint) : image.color;
        if (button is not null)
        {
            if (button.isPressed) color *= 0.85f;
            // A button under the pointer brightens a little, so the player sees what a click would press.
            else if (button.isHovered) color = Pathline.Platform.Maths.Color.Lerp(color, Pathline.Platform.Maths.Color.white with { a = color.a }, 0.14f);
        }
        var c = RenderSpace.Color(color, alpha);
        if (c.A == 0) return;
        var picture = image.sprite?.picture;
        if (image.type == ImageType.Filled) FillDrawer.Draw(image, picture, r, c);
        else PictureDrawer.Draw(picture, r, c);
    }

    /// <summary>The ring that shows which button Enter or Space would press.</summary>
    private static void DrawKeyRing(Rectangle r, float alpha)
    {
        // Capped by the window's size, so round a tall tile the ring stays within the gap to its neighbours.
        float cap = 8f * Math.Min(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) / 540f;
        float pad = Math.Clamp(r.Height * 0.07f, 3f, Math.Max(3f, cap));
        var ring = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
        Raylib.DrawRectangleRoundedLinesEx(ring, 0.35f, 10, MathF.Max(2f, pad * 0.6f), RenderSpace.Color(KeyRingColor, alpha));
    }

    private static readonly Pathline.Platform.Maths.Color KeyRingColor = new(0.1f, 0.12f, 0.18f, 0.9f);

    private static Pathline.Platform.Maths.Color Multiply(Pathline.Platform.Maths.Color a, Pathline.Platform.Maths.Color b) =>
        new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);

    /// <summary>A canvas rectangle as Raylib's top-left-origin pixel rectangle.</summary>
    private Rectangle ToScreen(UiRect rect, Placement place)
    {
        var a = place.Apply(new Vector2(rect.x, rect.y));
        var b = place.Apply(new Vector2(rect.x + rect.width, rect.y + rect.height));
        float x0 = MathF.Min(a.X, b.X), x1 = MathF.Max(a.X, b.X);
        float y0 = MathF.Min(a.Y, b.Y), y1 = MathF.Max(a.Y, b.Y);
        return new Rectangle(x0, ScreenSpace.FlipY(y1, _screenHeight), x1 - x0, y1 - y0);
    }
}
