/*
 * Checks which words a StringBook hands out: the text of the language in use, else the English
 * one, else the key itself, with log lines for the gaps. Most tests open an EngineContext, fill
 * its book through Book with the two static tables, pick a language with Use, and compare what
 * Get, Format or Translate return. The tables are shared between tests, while the book, its
 * version count and the log live in a context that the test disposes. The last test runs frames in
 * a TestContext instead, to see Text components follow a change of language.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Languages;

/// <summary>The run's texts: the language in use, English behind it, the log naming a missing text once, the
/// content's own texts, numbers in the language's way and the engine's English notices said again.</summary>
public class StringBookTests
{
    /// <summary>
    /// No group separator is given, so numbers in English come out as plain digits.
    /// </summary>
    private static readonly StringTable English = new("en", "English", new Dictionary<string, string>
    {
        ["title"] = "Paused",
        ["level"] = "Level {0}",
        ["only.english"] = "Only here",
        ["notice.cantSave"] = "Progress can't be saved: {0}",
    });

    /// <summary>
    /// Leaves out "only.english" so that the fallback to English can be seen. The separator is "."
    /// and the threshold stays at its default of 10000.
    /// </summary>
    private static readonly StringTable German = new("de", "Deutsch", new Dictionary<string, string>
    {
        ["title"] = "Pause",
        ["level"] = "Level {0}",
        ["notice.cantSave"] = "Fortschritt kann nicht gespeichert werden: {0}",
    }, group: ".");

    /// <summary>
    /// Adding German does not select it: English stays in use until a test calls Use.
    /// </summary>
    private static StringBook Book(EngineContext ctx)
    {
        var book = ctx.Strings;
        book.Add(English);
        book.Add(German);
        return book;
    }

    [Fact]
    public void Before_any_choice_english_is_spoken_and_the_tables_keep_the_order_they_came_in()
    {
        using var ctx = new EngineContext();
        var book = ctx.Strings;
        // With no table at all the current table is null, yet the code is already "en", numbers
        // are plain digits and a key reads as itself.
        Assert.Equal(((StringTable?)null, "en", "12345", "title"), (book.Current, book.Code, book.Number(12345), book.Get("title")));

        book.Add(German);
        book.Add(English);

        // German was added first, so English is current because of its code and not because of its
        // place in the list.
        Assert.Equal((English, "en", "Paused"), (book.Current, book.Code, book.Get("title")));
        Assert.Equal(["de", "en"], book.Tables.Select(t => t.Code));
        // Codes are matched without regard to case: "DE" finds the table "de".
        Assert.Equal((true, true, false), (book.Has("DE"), book.Has("en"), book.Has("fr")));
    }

    [Fact]
    public void A_key_the_language_lacks_reads_as_english_and_the_log_names_it_once()
    {
        using var ctx = new EngineContext();
        var book = Book(ctx);
        Assert.True(book.Use("de"));

        // The missing key is asked for twice, so the single log line checked next shows that a
        // repeated lookup adds no second one.
        Assert.Equal(("Pause", "Only here", "Only here"), (book.Get("title"), book.Get("only.english"), book.Get("only.english")));
        Assert.Single(ctx.Log.Lines, l => l.Contains("'only.english'") && l.Contains("de"));
    }

    [Fact]
    public void A_key_no_table_has_reads_as_itself_so_the_gap_shows_where_it_is()
    {
        using var ctx = new EngineContext();
        var book = Book(ctx);

        // Get returns something even for an unknown key, so Knows is the way to tell a real text
        // from a key shown as itself.
        Assert.Equal(("no.such.text", false, true), (book.Get("no.such.text"), book.Knows("no.such.text"), book.Knows("title")));
        Assert.Single(ctx.Log.Lines, l => l.Contains("'no.such.text' is missing"));
    }

    [Fact]
    public void A_change_of_language_counts_once_and_an_unknown_code_is_refused()
    {
        using var ctx = new EngineContext();
        var book = Book(ctx);
        // Read after the tables are in, so the difference measured below comes from the Use calls
        // alone.
        int before = book.Version;

        // The calls run from left to right. The first switches to German, the second succeeds
        // without a change and so does not count, and "xx" returns false and leaves German in use.
        Assert.Equal((true, true, false), (book.Use("de"), book.Use("de"), book.Use("xx")));
        Assert.Equal((before + 1, "de"), (book.Version, book.Code));
    }

    [Fact]
    public void A_levels_own_text_speaks_the_languages_it_carries_and_english_otherwise()
    {
        using var ctx = new EngineContext();
        var book = Book(ctx);
        book.AddText("start.street", "Cross the street", new Dictionary<string, string> { ["de"] = "Überquere die Straße" });
        // Carries no other languages, so its one text serves as the English one and is shown under
        // German too.
        book.AddText("start.quiet", "A quiet one");
        book.Use("de");

        Assert.Equal(("Überquere die Straße", "A quiet one"), (book.Get("start.street"), book.Get("start.quiet")));
    }

    /// <summary>
    /// German groups from 10000 on, so 9999 stays whole while 12345 becomes 12.345. A minus sign
    /// stands before the first group.
    /// </summary>
    [Theory]
    [InlineData("en", 12345, "Level 12345")]
    [InlineData("de", 9999, "Level 9999")]
    [InlineData("de", 12345, "Level 12.345")]
    [InlineData("de", -1234567, "Level -1.234.567")]
    public void Numbers_in_a_text_follow_the_languages_way_of_writing_them(string code, int n, string shown)
    {
        using var ctx = new EngineContext();
        var book = Book(ctx);
        book.Use(code);

        Assert.Equal(shown, book.Format("level", [n]));
    }

    [Fact]
    public void A_long_number_is_grouped_too_but_digits_given_as_words_and_other_values_are_shown_as_they_are()
    {
        using var ctx = new EngineContext();
        var book = Book(ctx);
        book.Use("de");

        // 12345678901 is beyond the range of int, so grouping must work on long values. The string
        // "12345" is not read as a number, and 1.5 keeps its point although German would write a
        // comma.
        Assert.Equal(
            ("Level 12.345.678.901", "Level 12345", "Level 1.5"),
            (book.Format("level", [12345678901L]), book.Format("level", ["12345"]), book.Format("level", [1.5])));
    }

    [Fact]
    public void A_placeholder_left_without_a_value_shows_the_text_as_written_and_is_logged()
    {
        using var ctx = new EngineContext();
        var book = Book(ctx);
        // This text needs two values, and the test passes one and then none.
        book.Add(new StringTable("fr", "Français", new Dictionary<string, string> { ["level"] = "Niveau {0} sur {1}" }));
        book.Use("fr");

        // One missing value leaves the whole text unfilled, so {0} is not replaced by 3 either. A
        // null list of values does not throw and gives the same result.
        Assert.Equal(("Niveau {0} sur {1}", "Niveau {0} sur {1}"), (book.Format("level", [3]), book.Format("level", null)));
        Assert.Single(ctx.Log.Lines, l => l.Contains("'level' in fr has a placeholder with no value"));
    }

    [Fact]
    public void A_text_shown_in_english_whose_placeholder_has_no_value_is_logged_for_both()
    {
        using var ctx = new EngineContext();
        var book = Book(ctx);
        book.Add(new StringTable("en", "English", new Dictionary<string, string> { ["moves"] = "{0} of {1} moves" }));
        book.Use("de");

        // German lacks "moves", which is the first log line; the English text then wants a second
        // value that was not passed, which is the other.
        Assert.Equal("{0} of {1} moves", book.Format("moves", [3]));
        Assert.Equal(2, ctx.Log.Lines.Count(l => l.Contains("'moves'")));
    }

    /// <summary>
    /// The first case matches "Progress can't be saved: {0}", takes "/home/me" as the value and
    /// puts it into the German text. A notice that fits no English text comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Progress can't be saved: /home/me", "Fortschritt kann nicht gespeichert werden: /home/me")]
    [InlineData("Paused", "Pause")]
    [InlineData("Something the tables never say", "Something the tables never say")]
    public void An_english_notice_is_said_again_in_the_language_in_use(string english, string german)
    {
        using var ctx = new EngineContext();
        var book = Book(ctx);
        Assert.Equal(english, book.Translate(english));

        book.Use("de");

        Assert.Equal(german, book.Translate(english));
    }

    [Fact]
    public void A_keyed_label_follows_a_change_of_language_on_the_next_frame_shown_or_hidden()
    {
        using var ctx = TestContext.Create(1);
        var shown = new GameObject("Shown").AddComponent<Text>().Say("pause.title");
        var hidden = new GameObject("Hidden").AddComponent<Text>().Say("hud.level", 12345);
        var plain = new GameObject("Plain").AddComponent<Text>();
        plain.Show("Robot");
        // An inactive object must be refreshed as well, or it would show the old language when it
        // is switched on again.
        hidden.gameObject.SetActive(false);
        foreach (var t in new[] { shown, hidden, plain }) ctx.Scenes.Active.Add(t.gameObject);
        Engine.Run(ctx, 1);

        ctx.Strings.Use("ru");
        Engine.Run(ctx, 1);

        // The number is grouped afresh with the no-break space of Russian, so the label has to
        // keep its value 12345 and not just the finished text. The plain label was given words
        // instead of a key and stays as it was.
        Assert.Equal(("Пауза", "Уровень 12\u00a0345", "Robot"), (shown.text, hidden.text, plain.text));
    }
}
