/*
 * Starts the game on different saved values of the smoothing key, opens the settings card and
 * checks the row's words against the sample count that SmoothEdges reads from the same store,
 * before and after a tap.
 */
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>The settings card's "Smooth edges" row: on for a new player, saved with the game in the key the window
/// reads when it opens, and switched with a tap.</summary>
public class SmoothEdgesTests
{
    private static string Words(LevelHarness game) =>
        game.Find<Setting>()!.transform.Find("Panel/Card/Content/SmoothEdgesToggle/Label")!.GetComponent<Text>()!.text;

    /// <summary>
    /// A null case saves nothing and reads as on. A saved 2 is neither of the two values the row
    /// writes: it reads as off, and the tap then stores 4.
    /// </summary>
    [Theory]
    [InlineData(null, "Smooth edges: on", 0, "Smooth edges: off")]
    [InlineData(4, "Smooth edges: on", 0, "Smooth edges: off")]
    [InlineData(0, "Smooth edges: off", 4, "Smooth edges: on")]
    [InlineData(2, "Smooth edges: off", 4, "Smooth edges: on")]
    public void The_row_reads_the_saved_choice_as_the_window_does_and_a_tap_switches_and_keeps_it(int? saved, string shown, int afterTap, string shownAfter)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("levelNum", 2);
        if (saved is { } s) prefs.SetInt(SmoothEdges.Key, s);
        using var game = new LevelHarness(prefs: prefs);
        game.WaitForLevel();
        game.Click("Gear");
        game.Step(30);
        Assert.Equal(shown, Words(game));
        Assert.Equal(shown.EndsWith("on", StringComparison.Ordinal) ? SmoothEdges.On : SmoothEdges.Off, SmoothEdges.Samples(game.Ctx.Prefs));

        game.Tap("SmoothEdgesToggle");
        game.Step();

        Assert.Equal(shownAfter, Words(game));
        // The fallback of -1 tells a key that was never written from a stored 0.
        Assert.Equal(afterTap, game.Ctx.Prefs.GetInt(SmoothEdges.Key, -1));
        Assert.Equal(afterTap, SmoothEdges.Samples(game.Ctx.Prefs));
    }
}
