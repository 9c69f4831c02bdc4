namespace Pathline.Platform.UI;

/// <summary>The one rule for setting a label in its box, which the window draws by and the layout checks test:
/// a text too large for its box is drawn smaller, down to a floor; below that it is broken onto more lines at
/// the spaces between words, at the largest size from the asked one down to the floor at which the lines fit.
/// A word is never cut: a word wider than the box at the floor, or lines taller than the box, do not fit.</summary>
public static class TextLayout
{
    /// <summary>Rows are this many sizes apart.</summary>
    public const float LineHeight = 1.15f;

    /// <summary>The smallest a text is drawn, as a share of its own size at the normal text size.</summary>
    public const float Floor = 0.8f;

    private const int Steps = 16;

    /// <summary>The drawn width of one line at a size.</summary>
    public delegate float Measure(ReadOnlySpan<char> line, float size);

    /// <param name="asked">The size the player's text size asks for.</param>
    /// <param name="own">The text's own size, at the normal text size: the floor is a share of it.</param>
    public static TextSetting Fit(string text, float width, float height, float asked, float own, Measure measure)
    {
        var lines = text.Split('\n');
        float floor = Math.Min(asked, own) * Floor;
        float widest = 0f;
        foreach (var line in lines) widest = Math.Max(widest, measure(line, asked));
        if (widest <= width + 0.5f && RowsHeight(lines.Length, asked) <= height + 0.5f)
            return new TextSetting(asked, lines, true, false, false);
        float size = Math.Min(widest > 0f ? asked * width / widest : asked, asked * height / RowsHeight(lines.Length, asked));
        if (size >= floor) return new TextSetting(size, lines, true, true, false);
        for (int i = 0; i <= Steps; i++)
        {
            float s = asked + (floor - asked) * i / Steps;
            if (Wrap(lines, width, s, measure) is { } wrapped && RowsHeight(wrapped.Count, s) <= height + 0.5f)
                return new TextSetting(s, wrapped, true, s < asked, wrapped.Count > lines.Length);
        }
        var atFloor = Wrap(lines, width, floor, measure);
        return new TextSetting(floor, atFloor ?? [.. lines], false, true, atFloor is not null && atFloor.Count > lines.Length);
    }

    private static float RowsHeight(int rows, float size) => (rows - 1) * size * LineHeight + size;

    /// <summary>Each line broken at spaces so that every piece fits the width; null when a word alone is wider.</summary>
    private static List<string>? Wrap(string[] lines, float width, float size, Measure measure)
    {
        var result = new List<string>();
        foreach (var line in lines)
        {
            var words = line.Split(' ');
            string current = "";
            foreach (var word in words)
            {
                if (measure(word, size) > width + 0.5f) return null;
                string joined = current.Length == 0 ? word : current + " " + word;
                if (measure(joined, size) <= width + 0.5f) current = joined;
                else
                {
                    result.Add(current);
                    current = word;
                }
            }
            result.Add(current);
        }
        return result;
    }
}
