using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Pathline.Desktop;

/// <summary>Draws text labels line by line, aligned in their rectangle. Each line goes through one reused
/// UTF-8 buffer, so labels that change every frame (counters, timers) allocate nothing while they fit; a text too
/// large for its box is set by <see cref="TextLayout"/>, once per text and box.</summary>
internal sealed class TextDrawer(FontSet fonts)
{
    private const int MaxSettings = 512;

    private static readonly System.Buffers.SearchValues<char> NoBreakSpaces = System.Buffers.SearchValues.Create("\u00a0\u202f");

    private byte[] _utf8 = new byte[256];
    private char[] _chars = new char[64];
    private readonly Dictionary<(string, bool, int, int, int, int), TextSetting> _settings = [];

    /// <param name="smallest">When the text may be set smaller or wrapped to fit its box, its own size (the floor is
    /// a share of it); left out, the text is drawn at its size whatever its box.</param>
    public void Draw(Text text, Rectangle r, float pixelSize, RlColor color, float smallest = float.MaxValue) =>
        Draw(text.text, text.bold, text.alignment, r, pixelSize, color, smallest);

    public void Draw(string? text, bool bold, TextAnchor alignment, Rectangle r, float pixelSize, RlColor color,
        float smallest = float.MaxValue)
    {
        if (string.IsNullOrEmpty(text) || pixelSize < 1f) return;
        var font = bold ? fonts.Bold : fonts.Regular;
        ReadOnlySpan<char> all = text;
        int lines = all.Count('\n') + 1;
        if (smallest == float.MaxValue || Fits(font, all, lines, r, pixelSize))
        {
            int row = 0;
            foreach (var line in all.EnumerateLines()) DrawRow(font, line, row++, lines, r, pixelSize, alignment, color);
            return;
        }
        var setting = Setting(font, text, bold, r, pixelSize, smallest);
        for (int i = 0; i < setting.Lines.Count; i++) DrawRow(font, setting.Lines[i], i, setting.Lines.Count, r, setting.Size, alignment, color);
    }

    private bool Fits(Font font, ReadOnlySpan<char> all, int lines, Rectangle r, float size)
    {
        if ((lines - 1) * size * TextLayout.LineHeight + size > r.Height + 0.5f) return false;
        foreach (var line in all.EnumerateLines())
            if (Width(font, line, size) > r.Width + 0.5f) return false;
        return true;
    }

    private TextSetting Setting(Font font, string text, bool bold, Rectangle r, float size, float own)
    {
        var key = (text, bold, (int)r.Width, (int)r.Height, (int)(size * 100f), (int)(own * 100f));
        if (_settings.TryGetValue(key, out var setting)) return setting;
        if (_settings.Count >= MaxSettings) _settings.Clear();
        setting = TextLayout.Fit(text, r.Width, r.Height, size, own, (line, s) => Width(font, line, s));
        _settings[key] = setting;
        return setting;
    }

    private void DrawRow(Font font, ReadOnlySpan<char> line, int row, int lines, Rectangle r, float size, TextAnchor alignment, RlColor color)
    {
        float lineHeight = size * TextLayout.LineHeight;
        float top = Vertical(alignment) switch
        {
            0 => r.Y,
            1 => r.Y + (r.Height - lines * lineHeight) / 2f,
            _ => r.Y + r.Height - lines * lineHeight,
        };
        DrawLine(font, line, r, top + row * lineHeight + (lineHeight - size) / 2f, size, size / 40f, Horizontal(alignment), color);
    }

    private unsafe void DrawLine(Font font, ReadOnlySpan<char> line, Rectangle r, float y, float size, float spacing, int align, RlColor color)
    {
        if (line.IsEmpty) return;
        Encode(line);
        fixed (byte* p = _utf8)
        {
            float width = Raylib.MeasureTextEx(font, (sbyte*)p, size, spacing).X;
            float x = align switch { 0 => r.X, 1 => r.X + (r.Width - width) / 2f, _ => r.X + r.Width - width };
            Raylib.DrawTextEx(font, (sbyte*)p, new Vector2(MathF.Round(x), MathF.Round(y)), size, spacing, color);
        }
    }

    private unsafe float Width(Font font, ReadOnlySpan<char> line, float size)
    {
        if (line.IsEmpty) return 0f;
        Encode(line);
        fixed (byte* p = _utf8) return Raylib.MeasureTextEx(font, (sbyte*)p, size, size / 40f).X;
    }

    private void Encode(ReadOnlySpan<char> line)
    {
        // A no-break space only keeps words together when lines are broken; the font's atlas draws it as
        // nothing, so it goes to the window as the space it looks like.
        if (line.IndexOfAny(NoBreakSpaces) >= 0)
        {
            if (_chars.Length < line.Length) _chars = new char[Math.Max(line.Length, _chars.Length * 2)];
            line.CopyTo(_chars);
            var copy = _chars.AsSpan(0, line.Length);
            copy.ReplaceAny(NoBreakSpaces, ' ');
            line = copy;
        }
        int need = Encoding.UTF8.GetMaxByteCount(line.Length) + 1;
        if (_utf8.Length < need) _utf8 = new byte[Math.Max(need, _utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(line, _utf8);
        _utf8[n] = 0;
    }

    private static int Horizontal(TextAnchor a) => (int)a % 3;
    private static int Vertical(TextAnchor a) => (int)a / 3;
}
