/*
 * Checks the text size setting, the canvases that follow it and the settings row that switches a
 * stored pair of values. TextSize keeps its percentage in the preferences and accepts two sizes,
 * both when reading and when writing. CanvasTextSize picks the scale up frame by frame, so a
 * change needs a frame to reach the canvas. PrefToggle works on any key and pair of values, and
 * the text sizes serve as one such pair.
 */
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

public class TextSizeTests
{
    /// <summary>Null means nothing stored; anything but the large size reads as normal.</summary>
    [Theory]
    [InlineData(null, 100, 1f)]
    [InlineData(100, 100, 1f)]
    [InlineData(125, 125, 1.25f)]
    [InlineData(150, 100, 1f)]
    [InlineData(0, 100, 1f)]
    public void The_text_size_reads_100_or_125_percent(int? stored, int percent, float scale)
    {
        using var ctx = TestContext.Create(1);
        if (stored is { } s) PlayerPrefs.SetInt("textSize", s);

        Assert.Equal((percent, scale), (TextSize.percent, TextSize.scale));
    }

    /// <summary>
    /// Nothing is rounded to the nearest size: 124 is stored as 100, although it is just one short
    /// of the large size.
    /// </summary>
    [Theory]
    [InlineData(125, 125)]
    [InlineData(100, 100)]
    [InlineData(150, 100)]
    [InlineData(124, 100)]
    public void Setting_the_text_size_keeps_only_the_two_sizes(int set, int kept)
    {
        using var ctx = TestContext.Create(1);

        TextSize.percent = set;

        Assert.Equal(kept, PlayerPrefs.GetInt("textSize", -1));
    }

    [Fact]
    public void A_canvas_follows_the_text_size_from_its_next_frame()
    {
        using var ctx = TestContext.Create(1);
        var go = new GameObject("Canvas");
        var canvas = go.AddComponent<Canvas>();
        go.AddComponent<CanvasTextSize>();
        ctx.Scenes.Active.Add(go);
        // An object with the component but no canvas takes part in all the frames below, which
        // must run without failing on it.
        var bare = new GameObject("NoCanvas");
        bare.AddComponent<CanvasTextSize>();
        ctx.Scenes.Active.Add(bare);
        Engine.Run(ctx, 1);
        Assert.Equal(1f, canvas.textScale);

        // Nothing tells the canvas about the change; the frame that follows brings it over.
        TextSize.percent = TextSize.Large;
        Engine.Run(ctx, 1);
        Assert.Equal(1.25f, canvas.textScale);

        TextSize.percent = TextSize.Normal;
        Engine.Run(ctx, 1);
        Assert.Equal(1f, canvas.textScale);
    }

    /// <summary>A settings row between two stored values: its label before and after one tap, and what the tap stores.</summary>
    [Theory]
    [InlineData(0, 1, null, "off", 1, "on")]
    [InlineData(0, 1, 1, "on", 0, "off")]
    [InlineData(0, 1, 7, "off", 1, "on")]
    [InlineData(100, 125, null, "off", 125, "on")]
    [InlineData(100, 125, 125, "on", 100, "off")]
    [InlineData(100, 125, 0, "off", 125, "on")]
    public void A_toggle_row_shows_its_choice_and_a_tap_switches_and_stores_it(int offValue, int onValue, int? stored,
        string before, int storedAfter, string after)
    {
        using var ctx = TestContext.Create(1);
        if (stored is { } s) PlayerPrefs.SetInt("choice", s);
        var go = new GameObject("Row");
        var row = go.AddComponent<PrefToggle>();
        (row.key, row.offValue, row.onValue, row.offLabel, row.onLabel) = ("choice", offValue, onValue, "off", "on");
        row.label = go.AddComponent<Text>();
        ctx.Scenes.Active.Add(go);
        Engine.Run(ctx, 1);
        Assert.Equal(before, row.label.text);

        row.OnClick();

        Assert.Equal((after, storedAfter, after == "on"), (row.label.text, PlayerPrefs.GetInt("choice", -1), row.isOn));
    }
}
