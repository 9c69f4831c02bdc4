namespace Pathline.Platform.UI;

/// <summary>A text label in the shipped font. Size is in canvas units.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    public float fontSize = 60f;
    public bool bold;
    public TextAnchor alignment = TextAnchor.MiddleCenter;

    /// <summary>The key of the words shown, when they come from the string tables: the label says them again in
    /// a new language as soon as the player picks one. Empty for words set as they are (a name, a number).</summary>
    public string key = "";

    /// <summary>What fills the keyed text's placeholders.</summary>
    public object[] args = [];

    public Text() { raycastTarget = false; }

    /// <summary>Shows the text of <paramref name="textKey"/> in the player's language, and keeps it in that
    /// language from now on.</summary>
    public Text Say(string textKey, params object[] values)
    {
        key = textKey;
        args = values;
        text = Strings.Format(textKey, values);
        return this;
    }

    /// <summary>Shows <paramref name="words"/> as they are, and drops any key shown before.</summary>
    public void Show(string words)
    {
        key = "";
        args = [];
        text = words;
    }

    /// <summary>Says the keyed text again, in the language now in use.</summary>
    internal void Resay()
    {
        if (key.Length > 0) text = Strings.Format(key, args);
    }
}
