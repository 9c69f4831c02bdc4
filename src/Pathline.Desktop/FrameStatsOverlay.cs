using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Pathline.Desktop;

/// <summary>Frame time, draw time, frames a second and the meshes' draw calls and triangles in the bottom-left
/// corner while F3 has it on: the times averaged over about half a second, so the figures can be read.</summary>
internal sealed class FrameStatsOverlay(FontSet fonts)
{
    private static readonly RlColor Band = new(20, 20, 24, 190);
    private static readonly RlColor Ink = new(180, 255, 190, 255);
    private readonly TextDrawer _text = new(fonts);
    private double _frame = 1.0 / 60, _draw;
    private string _line = "";
    private int _sinceText;

    /// <summary>The last frame's mesh draw calls and triangles.</summary>
    public (int calls, int triangles) Counts { get; set; }

    public void Add(double frameSeconds, double drawSeconds)
    {
        const double k = 0.05;
        _frame += (frameSeconds - _frame) * k;
        _draw += (drawSeconds - _draw) * k;
    }

    public void Draw(EngineContext ctx)
    {
        if (!ctx.ShowFrameStats) return;
        // The text is remade a few times a second, not every frame, so the overlay allocates almost nothing.
        if (_sinceText-- <= 0 || _line.Length == 0)
        {
            _line = string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"frame {_frame * 1000:0.00} ms   draw {_draw * 1000:0.00} ms   {1.0 / Math.Max(1e-6, _frame):0} FPS   {Counts.calls} calls   {Counts.triangles} triangles");
            _sinceText = 15;
        }
        float size = MathF.Max(12f, ctx.ScreenHeight / 55f);
        var box = new Rectangle(0f, ctx.ScreenHeight - size * 1.8f, size * 38f, size * 1.8f);
        Raylib.DrawRectangleRec(box, Band);
        _text.Draw(_line, bold: false, TextAnchor.MiddleLeft, new Rectangle(size * 0.5f, box.Y, box.Width, box.Height), size, Ink);
    }
}
