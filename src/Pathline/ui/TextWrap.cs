namespace Pathline.UI;

/// <summary>Breaks a line of text at spaces into lines of at most a given number of characters, for a card whose
/// text comes from elsewhere (a file's fault, a file's name): the text drawer breaks lines only where told.</summary>
public static class TextWrap
{
    public static string Lines(string text, int width)
    {
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > width)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
            if (line.Length > 0) line.Append(' ');
            line.Append(word);
        }
        if (line.Length > 0) lines.Add(line.ToString());
        return string.Join('\n', lines);
    }
}
