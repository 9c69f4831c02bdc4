/*
 * Checks a bouncing drop in two layers: the pure height curve from DropBounce.HeightAt, and a
 * DropBounce that is started, then asked to lift a visual as engine time passes. Start decides
 * whether there is a fall at all, and Lift adds the current height to the visual's local position.
 * Once the fall is over, stopped or refused, Lift must change nothing.
 */
using Pathline.FX;
using Pathline.FX.Feedback;
using Pathline.Tests.Shared;

namespace Pathline.Tests.FX.Feedback;

/// <summary>A drop from 2 units falls for a third of a second, bounces to 0.5 for a third and to 0.125 for a sixth,
/// then rests.</summary>
public class DropBounceTests
{
    /// <summary>
    /// The numbers fit a constant pull of 36 units/s²: after 1/6 s the drop has lost 18 · (1/6)² =
    /// 0.5 of its 2 units. A twelfth of a second into the first bounce's descent or rise, it is
    /// 0.125 below the 0.5 peak. A height of -1 marks a fall that is over.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(1f / 6f, 1.5f)]
    [InlineData(1f / 3f + 1f / 6f, 0.5f)]
    [InlineData(1f / 3f + 1f / 12f, 0.375f)]
    [InlineData(2f / 3f + 1f / 12f, 0.125f)]
    [InlineData(2f / 3f + 1f / 6f + 0.01f, -1f)]
    [InlineData(5f, -1f)]
    public void The_height_falls_then_bounces_twice_each_a_quarter_as_high(float t, float height) =>
        Assert.Equal(height, DropBounce.HeightAt(2f, t), 3);

    [Fact]
    public void A_started_fall_lifts_the_visual_by_the_height_of_the_moment_until_it_lands()
    {
        using var ctx = TestContext.Create(1);
        var drop = new DropBounce();
        var visual = new GameObject("Visual").transform;
        drop.Start(2f);
        Assert.True(drop.IsFalling);
        drop.Lift(visual);
        Assert.Equal(new Vector3(0, 2f, 0), visual.localPosition);

        // A tenth of a second on, the fall has come down 0.18, over whatever the idle motion set.
        Engine.Step(ctx, default, 0.1f);
        // Lift adds to the height it finds: 0.25 + (2 - 0.18) = 2.07, with x untouched.
        visual.localPosition = new Vector3(1, 0.25f, 0);
        drop.Lift(visual);
        Assert.Equal(2.07f, visual.localPosition.Y, 3);
        Assert.Equal(1f, visual.localPosition.X);

        // This brings the total to 0.9 s, past the fall's 5/6 s, so Lift adds nothing more.
        Engine.Run(ctx, 8, 0.1f);
        drop.Lift(visual);
        Assert.False(drop.IsFalling);
        Assert.Equal(2.07f, visual.localPosition.Y, 3);
    }

    [Theory]
    [InlineData(0.01f, false)]
    [InlineData(2f, true)]
    public void A_drop_too_small_to_see_or_under_reduced_motion_does_not_fall(float from, bool reduce)
    {
        using var ctx = TestContext.Create(1);
        ReduceMotion.isOn = reduce;
        var drop = new DropBounce();
        drop.Start(from);
        Assert.False(drop.IsFalling);
        // With no fall running, Lift has to accept a null visual.
        drop.Lift(null);
    }

    [Fact]
    public void A_stopped_or_restarted_fall_leaves_the_visual_alone()
    {
        using var ctx = TestContext.Create(1);
        var drop = new DropBounce();
        var visual = new GameObject("Visual").transform;
        drop.Start(2f);
        drop.Stop();
        drop.Lift(visual);
        drop.Start(2f);
        // Starting from zero height must also cancel the fall already running, not just decline a
        // new one.
        drop.Start(0f);
        drop.Lift(visual);
        Assert.Equal(Vector3.Zero, visual.localPosition);
    }
}
