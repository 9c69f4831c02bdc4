using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

/// <summary>Smooth edges are on unless the player switched them off: the settings row (a toggle whose unset value
/// is on) and the samples the window asks for read the saved game alike, before and after a tap.</summary>
public class SmoothEdgesSettingTests
{
    [Theory]
    [InlineData(null, "on", SmoothEdges.On, SmoothEdges.Off)]
    [InlineData(SmoothEdges.On, "on", SmoothEdges.On, SmoothEdges.Off)]
    [InlineData(SmoothEdges.Off, "off", SmoothEdges.Off, SmoothEdges.On)]
    [InlineData(2, "off", SmoothEdges.Off, SmoothEdges.On)]
    public void The_row_and_the_window_read_the_saved_choice_alike(int? saved, string shown, int samples, int samplesAfterTap)
    {
        using var ctx = TestContext.Create(1);
        if (saved is { } s) PlayerPrefs.SetInt(SmoothEdges.Key, s);
        var go = new GameObject("Row");
        var row = go.AddComponent<PrefToggle>();
        (row.key, row.offValue, row.onValue, row.unsetValue, row.offLabel, row.onLabel) =
            (SmoothEdges.Key, SmoothEdges.Off, SmoothEdges.On, SmoothEdges.On, "off", "on");
        row.label = go.AddComponent<Text>();
        ctx.Scenes.Active.Add(go);
        Engine.Run(ctx, 1);
        var before = (row.label.text, SmoothEdges.Samples(ctx.Prefs));

        row.OnClick();

        Assert.Equal(((shown, samples), samplesAfterTap), (before, SmoothEdges.Samples(ctx.Prefs)));
    }
}
