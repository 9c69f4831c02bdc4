using Pathline.Content.Levels;
using Pathline.Editor.Tools;
using Pathline.Generated.Verify.Bot;

namespace Pathline.Tests.Editor.Tools;

/// <summary>The difficulty chart draws a person's seconds to win beside the bot's on one scale, and the lives
/// each loses per win as a thin bar beside the level's column.</summary>
public class DifficultyChartPersonTests
{
    // The chart's frame: the first column's left edge, the plot's top and height, a column's slot and width.
    private const int Left = 40, Top = 44, Plot = 260, Slot = 30, Bar = 18;
    private static readonly Color Person = new(0.55f, 0.2f, 0.75f);
    private static readonly Color Time = new(0.1f, 0.1f, 0.1f);

    [Fact]
    public void A_persons_dots_and_lives_stand_beside_the_bots_on_the_same_scale()
    {
        var level = LevelShelf.Read().Levels[0];
        LevelReportRow row(int n, int botSeconds, int personSeconds, int personLost) =>
            new(n, level, Trial(botSeconds, 0), Trial(personSeconds, personLost));

        var image = DifficultyChart.Draw([row(1, 10, 20, 1), row(2, 20, 40, 0)]);

        int Dot(float share) => Top + Plot - (int)(share * (Plot - 6));
        int centre(int i) => Left + i * Slot + Bar / 2;
        Assert.True(Near(Person, image[centre(1), Dot(1f)]), $"{image[centre(1), Dot(1f)]}");
        Assert.True(Near(Time, image[centre(1), Dot(0.5f)]), $"{image[centre(1), Dot(0.5f)]}");
        Assert.True(Near(Person, image[centre(0), Dot(0.5f) + 2]), $"{image[centre(0), Dot(0.5f) + 2]}");
        Assert.True(Near(Time, image[centre(0), Dot(0.25f)]), $"{image[centre(0), Dot(0.25f)]}");
        // One life lost per win is a bar two blocks (22 pixels) high beside the first column; the bot lost none.
        int personBar = Left + Bar + 1 + 5;
        Assert.True(Near(Person, image[personBar + 1, Top + Plot - 21]), $"{image[personBar + 1, Top + Plot - 21]}");
        Assert.False(Near(Person, image[personBar + 1, Top + Plot - 24]), $"{image[personBar + 1, Top + Plot - 24]}");
        Assert.False(Near(Time, image[Left + Bar + 2, Top + Plot - 2]), $"{image[Left + Bar + 2, Top + Plot - 2]}");
    }

    /// <summary>The same colour once stored in the image's bytes.</summary>
    private static bool Near(Color a, Color b) => Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b) < 0.02f;

    private static BotTrial Trial(int seconds, int livesLost) =>
        new([.. Enumerable.Range(1, 10).Select(s => new BotRun(s, true, livesLost, seconds * 60, "won"))]);
}
