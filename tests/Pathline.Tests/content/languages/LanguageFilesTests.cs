/*
 * Checks the shipped language files against the list in Language.Codes, against the English table
 * and against the regular and bold fonts. Most theories run once per language code and fetch their
 * table through Table; TableDifferences does the comparison with English and has a test of its own
 * on two small tables. The level start texts come from LevelShelf, and the last tests tie English
 * words held in code to the entries of the English table.
 */
using Pathline.Content.Languages;
using Pathline.Content.Levels;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Content.Languages;

/// <summary>The shipped string tables: one file per language the game speaks, each with exactly English's keys and
/// placeholders, a glossary of the game's words, and only characters the shipped font draws; the shipped levels'
/// start texts in every language, in that font too.</summary>
public class LanguageFilesTests
{
    /// <summary>
    /// English is the yardstick and isn't compared with itself. Leaving it out this way depends on
    /// its being the first code.
    /// </summary>
    public static TheoryData<string> Others() => [.. Language.Codes.Skip(1)];

    public static TheoryData<string> All() => [.. Language.Codes];

    /// <summary>
    /// Single throws when a code has no table or more than one, so such a code fails every test
    /// that asks for it.
    /// </summary>
    private static StringTable Table(string code) => LanguageFiles.All.Single(t => t.Code == code);

    [Fact]
    public void Each_language_the_game_speaks_has_its_own_file_and_no_file_speaks_another()
    {
        // The code is read from inside the JSON and paired with the file name, so a file whose
        // content belongs to another language shows up.
        var files = LanguageFiles.Files().Select(f => (f.file, StringTable.Parse(f.json).Code)).ToList();

        // Sorting both sides ignores file order but keeps duplicates, so two files with the same
        // code fail.
        Assert.Equal(Language.Codes.Order(StringComparer.Ordinal), files.Select(f => f.Code).Order(StringComparer.Ordinal));
        Assert.All(files, f => Assert.Equal(f.Code + ".json", f.file));
        Assert.Equal("en", LanguageFiles.All[0].Code);
    }

    [Theory]
    [MemberData(nameof(Others))]
    public void A_language_has_exactly_the_keys_and_placeholders_of_english(string code)
    {
        var differences = TableDifferences.Of(Table("en"), Table(code));

        Assert.True(differences.Count == 0, string.Join('\n', differences));
    }

    [Fact]
    public void The_comparison_names_a_missing_key_an_extra_key_and_a_placeholder_that_differs()
    {
        // 'b' is only in English, 'd' only in German, and 'a' lost its {0}. 'c' differs in wording
        // alone and must give no line, since translated text is expected to differ.
        var en = new StringTable("en", "English", new Dictionary<string, string> { ["a"] = "Level {0}", ["b"] = "Shop", ["c"] = "Quit" });
        var de = new StringTable("de", "Deutsch", new Dictionary<string, string> { ["a"] = "Level", ["c"] = "Beenden", ["d"] = "Extra" });

        // The order matters: missing keys come first, then extra keys, then placeholders.
        Assert.Equal(["de lacks 'b'", "de has 'd', which English lacks", "de 'a' has the placeholders [] where English has [{0}]"],
            TableDifferences.Of(en, de));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void A_glossary_gives_the_games_own_words(string code)
    {
        // These English words are the keys of the glossary in every table, so renaming one means
        // changing all the language files.
        string[] words = ["walker", "home", "parcel", "bay", "key", "safe", "star pad", "hold to slow"];

        Assert.All(words, w => Assert.False(string.IsNullOrWhiteSpace(Table(code).Glossary.GetValueOrDefault(w)), $"{code} has no word for '{w}'"));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Every_character_of_a_language_and_its_level_texts_is_in_the_shipped_font(string code)
    {
        // English start texts sit in startText, the others in startTexts by code. A missing text
        // becomes an empty string, which has no characters to check; the test of the start texts
        // below reports it instead.
        var texts = Table(code).Texts.Select(t => (t.Key, t.Value))
            .Concat(LevelShelf.Read().Levels.Select(l => (l.entry.world, code == "en" ? l.entry.startText : l.entry.startTexts?.GetValueOrDefault(code) ?? "")));
        // Problems are collected rather than asserted one by one, so a single run lists all the
        // characters to add or replace.
        var lacking = new List<string>();
        foreach (var (key, text) in texts)
            foreach (var rune in text.EnumerateRunes())
                if (rune.Value >= 32 && (!FontMetrics.Regular.Has(rune) || !FontMetrics.Bold.Has(rune)))
                    lacking.Add($"{code} '{key}': U+{rune.Value:X4} '{rune}'");

        // A character used several times in one text gives identical lines, which Distinct reduces
        // to one.
        Assert.True(lacking.Count == 0, string.Join('\n', lacking.Distinct()));
    }

    [Fact]
    public void The_font_check_tells_a_drawn_letter_from_one_the_font_lacks()
    {
        // The third character must be absent. Without it, a Has that returned true for everything
        // would go unnoticed and the font test above would prove nothing.
        Assert.Equal((true, true, false), (FontMetrics.Regular.Has(new System.Text.Rune('Ж')), FontMetrics.Bold.Has(new System.Text.Rune('ß')),
            FontMetrics.Regular.Has(new System.Text.Rune(0x4E2D))));
    }

    [Theory]
    [MemberData(nameof(Others))]
    public void Every_shipped_level_carries_its_start_text_in_the_language(string code)
    {
        // A level with no startTexts at all gives null here and counts as lacking, just like a
        // blank text.
        var lacking = LevelShelf.Read().Levels.Where(l => string.IsNullOrWhiteSpace(l.entry.startTexts?.GetValueOrDefault(code))).Select(l => l.entry.world);

        Assert.Empty(lacking);
    }

    [Fact]
    public void The_engines_notices_are_the_english_tables_words_so_they_are_said_in_every_language()
    {
        var en = Table("en").Texts;

        // Passing "{0}" as the argument puts the placeholder back where the detail would go, so
        // the finished notice can be compared with the table's unfilled text.
        Assert.Equal((SaveNotice.InUse, SaveNotice.Damaged, SaveNotice.For("{0}")), (en["notice.inUse"], en["notice.damaged"], en["notice.cantSave"]));
    }

    /// <summary>The cards' English words, which their tests read, next to the keys the cards say them by.</summary>
    public static TheoryData<string, string> CardWords() => new()
    {
        { Pathline.Hint.ShowMe.ButtonLabel, Pathline.Hint.ShowMe.ButtonKey },
        { Pathline.Hint.ShowMe.PlayLabel, Pathline.Hint.ShowMe.PlayKey },
        { Pathline.Hint.ShowMe.ThinkingTitle, Pathline.Hint.ShowMe.ThinkingTitleKey },
        { Pathline.Hint.ShowMe.ThinkingBody, Pathline.Hint.ShowMe.ThinkingBodyKey },
        { Pathline.Hint.ShowMe.ShownTitle, Pathline.Hint.ShowMe.ShownTitleKey },
        { Pathline.Hint.ShowMe.ShownBody, Pathline.Hint.ShowMe.ShownBodyKey },
        { Pathline.Hint.ShowMe.NoWinTitle, Pathline.Hint.ShowMe.NoWinTitleKey },
        { Pathline.Hint.ShowMe.NoWinBody, Pathline.Hint.ShowMe.NoWinBodyKey },
        { Pathline.Files.LevelFileCard.CheckingTitle, Pathline.Files.LevelFileCard.CheckingTitleKey },
        { Pathline.Files.LevelFileCard.CheckingBody, Pathline.Files.LevelFileCard.CheckingBodyKey },
        { Pathline.Files.LevelFileCard.OfferTitle, Pathline.Files.LevelFileCard.OfferTitleKey },
        { Pathline.Files.LevelFileCard.OfferBody, Pathline.Files.LevelFileCard.OfferBodyKey },
        { Pathline.Files.LevelFileCard.RefusedTitle, Pathline.Files.LevelFileCard.RefusedTitleKey },
        { Pathline.Files.LevelFileCard.PlayLabel, Pathline.Files.LevelFileCard.PlayKey },
        { Pathline.Files.LevelFileCard.CancelLabel, Pathline.Files.LevelFileCard.CancelKey },
        { Pathline.Files.LevelFileCard.OkLabel, Pathline.Files.LevelFileCard.OkKey },
        { LevelsPanel.TitleText, LevelsPanel.TitleKey },
        { LevelsPanel.ButtonText, LevelsPanel.ButtonKey },
        { PlayModeChoice.BackLabel, "start.back" },
        { InGamePanel.FileTitle, "hud.fromFile" },
    };

    [Theory]
    [MemberData(nameof(CardWords))]
    public void A_cards_english_words_are_the_english_tables_text_of_its_key(string words, string key)
    {
        // The words are repeated in code and in the table, so a change to one must be made in the
        // other too.
        Assert.Equal(words, Table("en").Texts[key]);
    }
}
