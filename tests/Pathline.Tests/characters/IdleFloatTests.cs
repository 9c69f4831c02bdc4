/*
 * Checks that IdleFloat's Apply, Follow and Reset leave an item untouched, and do not throw, when
 * the visual, catalogue, period or marker they need is missing.
 */
using Pathline.Characters;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Characters;

public class IdleFloatTests
{
    [Theory]
    [InlineData(false, true, 2f)]
    [InlineData(true, false, 2f)]
    [InlineData(true, true, 0f)]
    public void Without_a_visual_a_catalogue_or_a_period_nothing_bobs(bool visual, bool catalogue, float period)
    {
        using var ctx = TestContext.Create(1);
        // Time runs on first, so that a bob applied by mistake would show as an offset and not be
        // hidden at time zero.
        Engine.Run(ctx, 30);
        var item = visual ? new GameObject("Visual").transform : null;
        item?.localPosition = new Vector3(0, 0.3f, 0);
        var stat = catalogue ? new GameStat { curveFloat = AnimationCurve.Linear(0, 0, 1, 1) } : null;

        IdleFloat.Apply(item, stat, period);

        // With no visual, the test passes if Apply merely returns.
        if (item is not null) Assert.Equal((new Vector3(0, 0.3f, 0), Quaternion.Identity), (item.localPosition, item.localRotation));
    }

    [Fact]
    public void An_item_without_a_marker_stays_where_it_is_and_a_missing_visual_is_no_fault()
    {
        using var ctx = TestContext.Create(1);
        var item = new GameObject("Item").transform;
        item.position = new Vector3(1, 2, 3);

        IdleFloat.Follow(item, null);
        IdleFloat.Reset(null);

        Assert.Equal(new Vector3(1, 2, 3), item.position);
    }
}
