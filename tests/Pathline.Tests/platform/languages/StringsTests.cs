namespace Pathline.Tests.Platform.Languages;

/// <summary>The static texts read the current game's book; with no game a key reads as itself, a number as plain
/// digits and the language is English.</summary>
public class StringsTests
{
    private static (string get, string format, bool knows, string number, string code) Said() =>
        (Strings.Get("pause.title"), Strings.Format("hud.level", 12345), Strings.Knows("pause.title"), Strings.Number(-1234567), Strings.Code);

    [Fact]
    public void Outside_any_game_a_key_reads_as_itself_and_numbers_are_plain_digits()
    {
        (string, string, bool, string, string) seen = default;
        // A thread of its own, where no test's game can be current.
        var thread = new Thread(() => seen = Said());
        thread.Start();
        thread.Join();

        Assert.Equal(("pause.title", "hud.level", false, "-1234567", "en"), seen);
    }

    [Fact]
    public void In_a_game_they_speak_its_language()
    {
        using var ctx = new EngineContext();
        ctx.Strings.Add(new StringTable("en", "English", new Dictionary<string, string> { ["pause.title"] = "Paused", ["hud.level"] = "Level {0}" }));
        ctx.Strings.Add(new StringTable("de", "Deutsch", new Dictionary<string, string> { ["pause.title"] = "Pause" }, group: "."));
        ctx.Strings.Use("de");

        Assert.Equal(("Pause", "Level 12.345", true, "-1.234.567", "de"), Said());
    }
}
