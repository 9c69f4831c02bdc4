using Pathline.FX;
using Pathline.Tests.Shared;

namespace Pathline.Tests.FX;

/// <summary>The tint follows the time scale from none at full speed to its whole strength at a full hold's 0.25.</summary>
public class SlowMotionTintTests
{
    [Theory]
    [InlineData(1f, 0f, false)]
    [InlineData(1.5f, 0f, false)]
    [InlineData(0.625f, 0.1f, true)]
    [InlineData(0.25f, 0.2f, true)]
    [InlineData(0f, 0.2f, true)]
    public void The_tint_deepens_as_time_slows(float timeScale, float alpha, bool shown)
    {
        using var ctx = TestContext.Create(1);
        var tint = new GameObject("Tint").AddComponent<SlowMotionTint>();
        tint.image = tint.gameObject.AddComponent<Image>();
        tint.image.color = new Color(0.2f, 0.4f, 0.9f, 1f);
        ctx.Scenes.Active.Add(tint.gameObject);
        Time.timeScale = timeScale;
        Engine.Step(ctx, default);
        Assert.Equal(alpha, tint.image.color.a, 4);
        Assert.Equal(0.4f, tint.image.color.g);
        Assert.Equal(shown, tint.image.enabled);
    }
}
