/*
 * Checks how Animation components behave when the engine steps whole frames: what still moves
 * while the context is paused, what the played log records, and when a clip starts by itself.
 * Objects are built by hand and added to the active scene, then Engine.Run advances them in steps
 * of 0.1 s so the expected scale can be read off the elapsed time. The log belongs to the context,
 * and each test creates its own.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Animations;

public class AnimationSystemTests
{
    /// <summary>
    /// X scale runs from 1 to 2 over one second, so X minus 1 is the clip time in seconds.
    /// </summary>
    private static AnimationClip Grow() => new AnimationClip("grow", 1f).Track("", AnimatedProperty.LocalScale, AnimationCurve.Linear(0, 1, 1, 2));

    [Fact]
    public void APausedFrame_MovesOnlyAnimationsOnACanvas()
    {
        using var ctx = TestContext.Create(1);
        var world = new GameObject("World").AddComponent<Animation>();
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var ui = GameObject.CreateUi("Badge").AddComponent<Animation>();
        ui.transform.SetParent(canvas.transform, false);
        foreach (var a in new[] { world, ui })
        {
            a.AddClip(Grow());
            // Both use unscaled time, so the canvas parent is the only thing left to explain the
            // different results.
            a.useUnscaledTime = true;
        }
        ctx.Scenes.Active.Add(world.gameObject);
        ctx.Scenes.Active.Add(canvas);
        world.Play("grow");
        ui.Play("grow");

        ctx.Paused = true;
        Engine.Run(ctx, 3, 0.1f);

        Assert.Equal(1f, world.transform.localScale.X, 4);
        Assert.Equal(1.3f, ui.transform.localScale.X, 3);
    }

    [Fact]
    public void PlayedLog_NamesObjectAndClip_AndKeepsTheLatest4096()
    {
        using var ctx = TestContext.Create(1);
        var anim = new GameObject("Box").AddComponent<Animation>();
        var grow = Grow();
        anim.AddClip(grow);
        anim.AddClip(grow);
        Assert.Single(anim.clips);
        Assert.Null(anim.LastPlayed);
        Assert.False(anim.Play("shrink"));
        Assert.Empty(ctx.Animations.PlayedLog);

        // 4100 plays plus the renamed one make 4101 entries, so the five oldest drop out. Earlier
        // entries keep the name the object had when they were logged.
        for (int i = 0; i < 4100; i++) anim.Play("grow");
        anim.gameObject.name = "Last";
        anim.Play("grow");

        Assert.Equal(4096, ctx.Animations.PlayedLog.Count);
        Assert.Equal("Box:grow", ctx.Animations.PlayedLog[0]);
        Assert.Equal("Last:grow", ctx.Animations.PlayedLog[^1]);
        Assert.True(anim.IsPlaying("grow"));
        Assert.False(anim.IsPlaying("shrink"));
    }

    [Fact]
    public void AClipPlayedAutomatically_StartsWhenTheObjectComesAlive_AndNotAgainOnReenable()
    {
        using var ctx = TestContext.Create(1);
        var anim = new GameObject("Auto").AddComponent<Animation>();
        anim.clip = Grow();
        anim.AddClip(anim.clip);
        anim.playAutomatically = true;
        var idle = new GameObject("Idle").AddComponent<Animation>();
        idle.clip = Grow();
        ctx.Scenes.Active.Add(anim.gameObject);
        ctx.Scenes.Active.Add(idle.gameObject);
        Engine.Run(ctx, 5, 0.1f);
        anim.gameObject.SetActive(false);
        anim.gameObject.SetActive(true);
        Engine.Run(ctx, 2, 0.1f);

        // Seven frames of 0.1 s give 1.7; a restart on re-enabling would give 1.2.
        Assert.Equal(1.7f, anim.transform.localScale.X, 3);
        Assert.False(idle.isPlaying);
        Assert.Equal(1f, idle.transform.localScale.X);
    }
}
