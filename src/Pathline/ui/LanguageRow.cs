namespace Pathline.UI;

/// <summary>The settings row that names the language spoken, in its own words ("Language: English",
/// "Sprache: Deutsch"); a tap steps to the next one, and every text on screen follows at once.</summary>
public sealed class LanguageRow : Behaviour
{
    public const string TextKey = "settings.language";

    public Text? label;

    protected override void Start() => Show();

    public void OnClick()
    {
        Language.Next();
        Show();
    }

    private void Show() => label?.Say(TextKey, EngineContext.Current.Strings.Current?.Name ?? Language.current);
}
