using System.Globalization;
using System.Text;

namespace Pathline.Editor.Tools;

/// <summary>Text from level files made fit for a terminal: names and texts come from other people, and a newline
/// in one would forge a line of the tool's own (an "all good" line), an escape code could clear the screen.
/// Control characters and line separators are written as escapes instead (\n, \r, \t, \u001b…).</summary>
public static class Printable
{
    public static string Line(string text)
    {
        if (!text.Any(NeedsEscape)) return text;
        var line = new StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            if (!NeedsEscape(c)) line.Append(c);
            else line.Append(c switch
            {
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                _ => string.Create(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}"),
            });
        }
        return line.ToString();
    }

    private static bool NeedsEscape(char c) =>
        char.IsControl(c) || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
