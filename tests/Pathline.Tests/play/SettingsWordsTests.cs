using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>Every row of the settings card says its state in words, the toggles with icons as well as the
/// choice rows, and a tap changes the words with the state.</summary>
public class SettingsWordsTests
{
    private static string Words(LevelHarness game, string row) =>
        game.Find<Setting>()!.transform.Find($"Panel/Card/Content/{row}/Label")!.GetComponent<Text>()!.text;

    [Theory]
    [InlineData("VibrateToggle", "Screen shake")]
    [InlineData("SoundToggle", "Sound")]
    [InlineData("MuteButton", "Menu sounds")]
    public void A_toggle_row_says_on_or_off_and_a_tap_switches_the_words(string row, string name)
    {
        using var game = LevelHarness.AtLevel(2);
        game.Click("Gear");
        game.Step(30);
        Assert.Equal(name + ": on", Words(game, row));

        game.Click(row);
        game.Step();
        Assert.Equal(name + ": off", Words(game, row));
        Assert.Equal("Reduce motion: off", Words(game, "ReduceMotionToggle"));
    }
}
