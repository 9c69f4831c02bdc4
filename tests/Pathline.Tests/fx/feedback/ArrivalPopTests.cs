using Pathline.FX;
using Pathline.FX.Feedback;
using Pathline.Tests.Shared;

namespace Pathline.Tests.FX.Feedback;

/// <summary>A target of scale 2 swells to 2.36 over the first 35 % of 0.3 s and settles back over the rest.</summary>
public class ArrivalPopTests
{
    [Theory]
    [InlineData(1, 2.18f)]
    [InlineData(2, 2.36f)]
    [InlineData(4, 2.166f)]
    [InlineData(6, 2f)]
    [InlineData(9, 2f)]
    public void The_swell_rises_quickly_and_settles_slower(int frames, float scale)
    {
        using var ctx = TestContext.Create(1);
        var pop = Target(ctx);
        pop.Play();
        // Frames of 0.0525 s: a half of the rise each; four frames in, 0.105 s of the 0.195 s settle is gone.
        Engine.Run(ctx, frames, 0.0525f);
        Assert.Equal(scale, pop.transform.localScale.X, 3);
        Assert.Equal(pop.transform.localScale.X, pop.transform.localScale.Z);
    }

    [Fact]
    public void Reduced_motion_leaves_the_target_as_it_stands()
    {
        using var ctx = TestContext.Create(1);
        ReduceMotion.isOn = true;
        var pop = Target(ctx);
        pop.Play();
        Engine.Run(ctx, 2, 0.0525f);
        Assert.Equal(new Vector3(2, 2, 2), pop.transform.localScale);
    }

    private static ArrivalPop Target(EngineContext ctx)
    {
        var go = new GameObject("Target");
        go.transform.localScale = new Vector3(2, 2, 2);
        var pop = go.AddComponent<ArrivalPop>();
        ctx.Scenes.Active.Add(go);
        Engine.Step(ctx, default);
        return pop;
    }
}
