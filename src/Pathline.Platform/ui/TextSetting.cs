namespace Pathline.Platform.UI;

/// <summary>How a label's words are set in their box: the size they are drawn at and the lines they fall on.</summary>
/// <param name="Size">The drawn size in pixels.</param>
/// <param name="Lines">The lines as drawn, after any wrapping.</param>
/// <param name="Fits">Whether every line is within the box's width and all of them within its height.</param>
/// <param name="Shrunk">Drawn smaller than asked for.</param>
/// <param name="Wrapped">Broken onto more lines than the text has.</param>
public sealed record TextSetting(float Size, IReadOnlyList<string> Lines, bool Fits, bool Shrunk, bool Wrapped)
{
    /// <summary>The height of the lines: a line height apart, the last as tall as its letters.</summary>
    public float Height => (Lines.Count - 1) * Size * TextLayout.LineHeight + Size;
}
