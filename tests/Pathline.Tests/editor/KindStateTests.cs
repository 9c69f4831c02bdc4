/*
 * Checks that KindState holds lists of its own, both when taken from a level and when applied
 * back, while converting a level to another kind reuses the box or safe data the level has.
 */
using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Level;

namespace Pathline.Tests.Editor;

/// <summary>A kept kind state is a copy: later edits of the level do not reach into it, nor it into them.</summary>
public class KindStateTests
{
    [Fact]
    public void A_kept_state_is_untouched_by_later_edits_and_applies_as_kept()
    {
        var d = DocumentItemsTests.Everything();
        var kept = KindState.Of(d);
        d.homes.Clear();
        d.stations.Add(new HouseData(ColorEnum.red, Vector2.Zero));
        Assert.Equal(2, kept.homes.Count);
        Assert.Equal(2, kept.stations.Count);

        // Replaces rather than merges, so the red station added above is gone and yellow is last
        // again. The home removed next must leave the kept two alone.
        kept.ApplyTo(d);
        d.homes.RemoveAt(0);
        Assert.Equal(2, kept.homes.Count);
        Assert.Equal(ColorEnum.yellow, d.stations[^1].color);
    }

    [Fact]
    public void A_converted_level_keeps_a_bay_or_sides_it_already_has()
    {
        var d = DocumentItemsTests.Everything();
        var box = KindState.Converted(d, LevelEnum.boxPass);
        // The same level converts both ways, since Converted returns a state and leaves the level
        // as it was.
        var safe = KindState.Converted(d, LevelEnum.safeOpen);
        Assert.Same(d.boxes, box.boxes);
        Assert.Null(box.safe);
        Assert.Same(d.safe, safe.safe);
        Assert.Null(safe.boxes);
        Assert.Equal([ColorEnum.blue, ColorEnum.red, ColorEnum.green, ColorEnum.yellow], box.stations.Select(h => h.color));
    }
}
