/*
 * Calls Language.Start with a system code and reads back the current code and the index saved in
 * PlayerPrefs, then clicks a LanguageRow through the list. The saved value is a position in
 * Language.Codes, so the order of that list decides what a stored choice means.
 */
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

/// <summary>The player's language: the first start takes the system's when the game speaks it and keeps it, a
/// saved choice wins over the system's, and the settings row steps through every language and round.</summary>
public class LanguageTests
{
    [Theory]
    [InlineData(null, null, "en")]
    [InlineData(null, "ja", "en")]
    [InlineData(null, "de", "de")]
    [InlineData(5, "de", "ru")]
    [InlineData(99, "es", "es")]
    [InlineData(0, "de", "en")]
    [InlineData(-1, "fr", "fr")]
    [InlineData(6, "FR", "fr")]
    public void The_start_speaks_the_saved_language_else_the_systems_else_english_and_keeps_it(int? saved, string? system, string spoken)
    {
        using var ctx = TestContext.Create(1);
        if (saved is { } s) PlayerPrefs.SetInt(Language.Key, s);

        // Six codes make 0 to 5 valid: 5 is ru, while 6, 99 and -1 fall through to the system's
        // language. Letter case is ignored there, so FR gives fr; ja is not in the list and gives
        // en.
        Language.Start(system);

        Assert.Equal((spoken, Language.Codes.ToList().IndexOf(spoken)), (Language.current, PlayerPrefs.GetInt(Language.Key, -1)));
    }

    [Fact]
    public void The_row_steps_through_every_language_in_its_own_words_and_back_to_the_first()
    {
        using var ctx = TestContext.Create(1);
        Language.Start(null);
        var go = new GameObject("Row");
        var row = go.AddComponent<LanguageRow>();
        row.label = go.AddComponent<Text>();
        ctx.Scenes.Active.Add(go);
        Engine.Run(ctx, 1);

        var shown = new List<string> { row.label.text };
        for (int i = 0; i < Language.Codes.Count; i++)
        {
            // The sixth click wraps from index 5 to 0, so seven labels are collected and 0 is what
            // stays saved.
            row.OnClick();
            shown.Add(row.label.text);
        }

        Assert.Equal(["Language: English", "Sprache: Deutsch", "Idioma: Español", "Langue\u00a0: Français", "Idioma: Português (Brasil)",
            "Язык: Русский", "Language: English"], shown);
        Assert.Equal(0, PlayerPrefs.GetInt(Language.Key, -1));
    }
}
