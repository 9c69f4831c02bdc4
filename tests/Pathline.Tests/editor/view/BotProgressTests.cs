using Pathline.Editor.View;
using Pathline.Generated.Verify.Bot;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.View;

/// <summary>What the editor's status bar says once F6's games are over: the bot's line over a person's, each
/// short enough for the bar's text box (330 by 32 pixels at 14 points) whatever the figures.</summary>
public class BotProgressTests
{
    public static TheoryData<string, int, int, int, string> Trials => new()
    {
        { "every game won slowly, lives lost", 10, 3, 36_000, "bot: 10/10 won, 3.0 lost per win, 600 s\nperson: 10/10 won, 3.0 lost per win, 600 s" },
        { "none won", 0, 3, 600, "bot: 0/10 won\nperson: 0/10 won" },
        { "won quickly, nothing lost", 10, 0, 600, "bot: 10/10 won, 0.0 lost per win, 10 s\nperson: 10/10 won, 0.0 lost per win, 10 s" },
    };

    [Theory]
    [MemberData(nameof(Trials))]
    public void The_bot_and_a_person_each_have_a_line_that_fits_the_status_bar(string what, int wins, int lost, int frames, string expected)
    {
        using var ctx = TestContext.Create(1);
        string text = BotProgress.Panel(Trial(wins, lost, frames), Trial(wins, lost, frames));

        Assert.Equal(expected, text);
        FitsTheStatusBar(what, text);
    }

    public static TheoryData<string> Languages() => [.. Pathline.UI.Language.Codes];

    /// <summary>The longest figures in each language: every game won slowly with lives lost, over none won.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_two_lines_fit_the_status_bar_in_every_language(string language)
    {
        using var ctx = TestContext.Create(1);
        ctx.Strings.Use(language);

        string text = BotProgress.Panel(Trial(10, 3, 36_000), Trial(0, 3, 600));

        Assert.DoesNotContain("editor.bot", text, StringComparison.Ordinal);
        FitsTheStatusBar(language, text);
    }

    private static BotTrial Trial(int wins, int lost, int frames) =>
        new([.. Enumerable.Range(1, 10).Select(s => new BotRun(s, s <= wins, lost, frames, s <= wins ? "won" : "lost"))]);

    private static void FitsTheStatusBar(string what, string text)
    {
        var lines = text.Split('\n');
        Assert.All(lines, l => Assert.True(FontMetrics.Regular.Width(l, 14f) <= 330f, $"{what}: '{l}' is {FontMetrics.Regular.Width(l, 14f):0} px"));
        Assert.True((lines.Length - 1) * 14f * 1.15f + 14f <= 32f, what);
    }
}
