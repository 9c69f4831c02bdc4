using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Pathline.Desktop;

/// <summary>Draws text labels line by line, aligned in their rectangle. Each line goes through one reused
/// UTF-8 buffer, so labels that change every frame (counters, timers) allocate nothing.</summary>
internal sealed class TextDrawer(FontSet fonts)
{
    private byte[] _utf8 = new byte[256];

    /// <param name="smallest">When the text is drawn larger than its own size, the size a line too wide for its
    /// box may shrink back to.</param>
    public void Draw(Text text, Rectangle r, float pixelSize, RlColor color, float smallest = float.MaxValue) =>
        Draw(text.text, text.bold, text.alignment, r, pixelSize, color, smallest);

    public void Draw(string? text, bool bold, TextAnchor alignment, Rectangle r, float pixelSize, RlColor color,
        float smallest = float.MaxValue)
    {
        if (string.IsNullOrEmpty(text) || pixelSize < 1f) return;
        var font = bold ? fonts.Bold : fonts.Regular;
        if (smallest < pixelSize) pixelSize = Fitted(font, text, r.Width, pixelSize, smallest);
        float spacing = pixelSize / 40f;
        float lineHeight = pixelSize * 1.15f;
        ReadOnlySpan<char> all = text;
        int lines = all.Count('\n') + 1;
        float top = Vertical(alignment) switch
        {
            0 => r.Y,
            1 => r.Y + (r.Height - lines * lineHeight) / 2f,
            _ => r.Y + r.Height - lines * lineHeight,
        };
        int row = 0;
        foreach (var line in all.EnumerateLines())
        {
            DrawLine(font, line, r, top + row * lineHeight + (lineHeight - pixelSize) / 2f, pixelSize, spacing, Horizontal(alignment), color);
            row++;
        }
    }

    private unsafe void DrawLine(Font font, ReadOnlySpan<char> line, Rectangle r, float y, float size, float spacing, int align, RlColor color)
    {
        if (line.IsEmpty) return;
        int need = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (_utf8.Length < need) _utf8 = new byte[Math.Max(need, _utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(line, _utf8);
        _utf8[n] = 0;
        fixed (byte* p = _utf8)
        {
            float width = Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing).X;
            float x = align switch { 0 => r.X, 1 => r.X + (r.Width - width) / 2f, _ => r.X + r.Width - width };
            Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, color);
        }
    }

    /// <summary>The size at which the widest line fits <paramref name="width"/>, between the two sizes.</summary>
    private unsafe float Fitted(Font font, string text, float width, float size, float smallest)
    {
        float widest = 0f;
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            int need = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
            if (_utf8.Length < need) _utf8 = new byte[Math.Max(need, _utf8.Length * 2)];
            int n = Encoding.UTF8.GetBytes(line, _utf8);
            _utf8[n] = 0;
            fixed (byte* p = _utf8) widest = MathF.Max(widest, Raylib.MeasureTextEx(font, (sbyte*)p, size, size / 40f).X);
        }
        return widest <= width || widest <= 0f ? size : MathF.Max(smallest, size * width / widest);
    }

    private static int Horizontal(TextAnchor a) => (int)a % 3;
    private static int Vertical(TextAnchor a) => (int)a / 3;
}
