using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Pathline.Desktop;

/// <summary>Draws the context's notices as a band along the top of the window, over the game and its
/// canvases, for as long as they stand: small enough to play on, always in sight.</summary>
internal sealed class NoticeDrawer(FontSet fonts)
{
    private static readonly RlColor Band = new(20, 20, 24, 200);
    private static readonly RlColor Ink = new(255, 236, 160, 255);
    private readonly TextDrawer _text = new(fonts);

    public void Draw(EngineContext ctx)
    {
        var lines = ctx.Notices.Lines;
        if (lines.Count == 0) return;
        float size = MathF.Max(12f, ctx.ScreenHeight / 60f);
        float row = size * 1.6f;
        Raylib.DrawRectangleRec(new Rectangle(0f, 0f, ctx.ScreenWidth, row * lines.Count), Band);
        for (int i = 0; i < lines.Count; i++)
            _text.Draw(ctx.Strings.Translate(lines[i]), bold: false, TextAnchor.MiddleCenter, new Rectangle(size * 0.5f, row * i, ctx.ScreenWidth - size, row), size, Ink);
    }
}
