/*
 * Plays clips on an Animation component and checks the transform, colour, alpha and active state
 * they leave behind. On builds an object holding the clip and puts it in the active scene, the
 * test calls Play, and Tenth moves the engine forward so that the clip advances. Expected numbers
 * are the curve's value at the time played: a line from 0 to 90 over one second reads 36 after
 * four frames. Components and children that the tracks address are added between On and Play. Each
 * test has its own context, so no playback time carries over.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Animations;

/// <summary>Clip playback through an <see cref="Animation"/>, in frames of a tenth of a second.</summary>
public class ClipPlayerTests
{
    /// <summary>
    /// The clip is registered but not started, so the caller can still add components, children or
    /// further clips before Play. Tracks with an empty path act on the object made here.
    /// </summary>
    private static Animation On(EngineContext ctx, AnimationClip clip, string name = "Thing")
    {
        var go = GameObject.CreateUi(name);
        var anim = go.AddComponent<Animation>();
        anim.AddClip(clip);
        ctx.Scenes.Active.Add(go);
        return anim;
    }

    private static void Tenth(EngineContext ctx, int frames = 1) => Engine.Run(ctx, frames, 0.1f);

    [Fact]
    public void Events_FireOnceEachAsPlaybackPassesThem_IncludingOneAtTheStartAndOneAtTheEnd()
    {
        using var ctx = TestContext.Create(1);
        var log = new List<string>();
        var clip = new AnimationClip("c", 0.5f);
        // The event at 0.7 lies past the clip's length of 0.5 and must not fire, however long the
        // engine runs.
        foreach (float t in new[] { 0f, 0.2f, 0.5f, 0.7f }) clip.Event(t, go => log.Add($"{t}@{go.name}"));
        var anim = On(ctx, clip);

        anim.Play("c");
        // No frame has run yet: the event at time 0 fires inside Play itself.
        Assert.Equal(["0@Thing"], log);
        Tenth(ctx, 2);
        Assert.Equal(["0@Thing", "0.2@Thing"], log);
        Tenth(ctx, 10);
        Assert.Equal(["0@Thing", "0.2@Thing", "0.5@Thing"], log);
        Assert.False(anim.isPlaying);
    }

    [Fact]
    public void ALoop_WrapsItsTime_AndFiresTheEventsOfEachCycleInOrder()
    {
        using var ctx = TestContext.Create(1);
        var log = new List<float>();
        // Four frames make 0.4 seconds, which is one cycle of 0.25 and 0.15 of the next, so x ends
        // at 0.15 / 0.25 = 0.6. The third frame crosses the seam and fires the end event at 0.25
        // before the start event of the new cycle.
        var clip = new AnimationClip("loop", 0.25f, loop: true)
            .Track("", AnimatedProperty.LocalPosition, AnimationCurve.Linear(0, 0, 0.25f, 1));
        foreach (float t in new[] { 0f, 0.1f, 0.25f }) clip.Event(t, _ => log.Add(t));
        var anim = On(ctx, clip);
        anim.Play("loop");
        Tenth(ctx, 4);

        Assert.Equal([0f, 0.1f, 0.25f, 0f, 0.1f], log);
        Assert.Equal(0.6f, anim.transform.localPosition.X, 3);
        Assert.True(anim.isPlaying);
    }

    [Fact]
    public void AClipOfNoLength_EndsAtOnceEvenWhenItLoops()
    {
        using var ctx = TestContext.Create(1);
        // With a length of zero there is no cycle to wrap into, so the loop flag must not keep the
        // clip alive. Its pose is still applied: x scale becomes 3, while y and z, which have no
        // curve, stay at 1.
        var anim = On(ctx, new AnimationClip("none", 0f, loop: true).Track("", AnimatedProperty.LocalScale, AnimationCurve.Constant(0, 1, 3)));
        anim.Play("none");
        Tenth(ctx);
        Assert.False(anim.isPlaying);
        Assert.Equal(new Vector3(3, 1, 1), anim.transform.localScale);
    }

    /// <summary>A clip of one second that turns, colours, fades and hides its object and moves a child along y.</summary>
    private static AnimationClip EveryProperty() => new AnimationClip("all", 1f)
        .Track("", AnimatedProperty.LocalEuler, null, AnimationCurve.Linear(0, 0, 1, 90))
        .Track("", AnimatedProperty.GraphicColor, AnimationCurve.Linear(0, 1, 1, 0), null, null, AnimationCurve.Linear(0, 1, 1, 0.5f))
        .Track("", AnimatedProperty.CanvasGroupAlpha, AnimationCurve.Linear(0, 1, 1, 0))
        .Track("Child", AnimatedProperty.LocalPosition, null, AnimationCurve.Linear(0, 0, 1, 4))
        .Track("Child", AnimatedProperty.Active, AnimationCurve.Linear(0, 1, 1, 0))
        .Track("Half", AnimatedProperty.Active, AnimationCurve.Constant(0, 1, 0.5f))
        .Track("Missing", AnimatedProperty.LocalPosition, AnimationCurve.Linear(0, 0, 1, 4));

    [Fact]
    public void Tracks_SetEachPropertyTheyKey_AndLeaveTheOtherChannelsAlone()
    {
        using var ctx = TestContext.Create(1);
        var anim = On(ctx, EveryProperty());
        var image = anim.gameObject.AddComponent<Image>();
        // Red is keyed by the clip and gets overwritten; green and blue have no curve and must
        // keep 0.4 and 0.6. The child's x and z below serve the same purpose for positions.
        image.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var group = anim.gameObject.AddComponent<CanvasGroup>();
        var child = GameObject.CreateUi("Child");
        child.transform.localPosition = new Vector3(7, 0, 9);
        child.transform.SetParent(anim.transform, false);
        var half = GameObject.CreateUi("Half");
        // Half starts switched off and its curve holds 0.5, so finding it active later shows that
        // 0.5 already counts as on.
        half.SetActive(false);
        half.transform.SetParent(anim.transform, false);

        anim.Play("all");
        Tenth(ctx, 4);
        Assert.Equal(36f, anim.transform.localEulerAngles.Y, 2);
        Assert.Equal(0.6f, image.color.r, 3);
        Assert.Equal((0.4f, 0.6f), (image.color.g, image.color.b));
        Assert.Equal(0.8f, image.color.a, 3);
        Assert.Equal(0.6f, group.alpha, 3);
        Assert.Equal((7f, 9f), (child.transform.localPosition.X, child.transform.localPosition.Z));
        Assert.Equal(1.6f, child.transform.localPosition.Y, 4);
        // The child's active curve falls from 1 to 0. At 0.4 seconds it reads 0.6 and the child is
        // on; two frames later it reads 0.4 and the child is off.
        Assert.True(child.activeSelf);
        Assert.True(half.activeSelf);

        Tenth(ctx, 2);
        Assert.False(child.activeSelf);
    }

    [Fact]
    public void HoldingStill_LandsOnlyTheMovingTracks_FadesAndColoursStillRun()
    {
        using var ctx = TestContext.Create(1);
        // While this returns true, rotation and position go straight to their end values of 90 and
        // 4. Colour and alpha still follow the clock and read 0.8 after 0.2 seconds. The child
        // staying active shows that its active track is timed too, as that curve's end value of 0
        // would hide it.
        ctx.Animations.holdStill = () => true;
        var anim = On(ctx, EveryProperty());
        var image = anim.gameObject.AddComponent<Image>();
        var group = anim.gameObject.AddComponent<CanvasGroup>();
        var child = GameObject.CreateUi("Child");
        child.transform.SetParent(anim.transform, false);

        anim.Play("all");
        Tenth(ctx, 2);

        Assert.Equal(90f, anim.transform.localEulerAngles.Y, 2);
        Assert.Equal(4f, child.transform.localPosition.Y, 3);
        Assert.Equal(0.8f, image.color.r, 3);
        Assert.Equal(0.8f, group.alpha, 3);
        Assert.True(child.activeSelf);
    }

    [Fact]
    public void ATargetDestroyedMidClip_IsLeftAlone()
    {
        using var ctx = TestContext.Create(1);
        var anim = On(ctx, EveryProperty());
        var child = GameObject.CreateUi("Child");
        child.transform.SetParent(anim.transform, false);
        anim.Play("all");
        // The child goes after Play but before the first frame, while two tracks still name it.
        // The object's own rotation must carry on regardless: 90 * 0.3 = 27.
        EngineObject.DestroyImmediate(child);
        Tenth(ctx, 3);
        Assert.Equal(27f, anim.transform.localEulerAngles.Y, 2);
    }

    [Fact]
    public void AOneShotClip_EndsTheFrameItsLengthIsReached()
    {
        using var ctx = TestContext.Create(1);
        var anim = On(ctx, new AnimationClip("half", 0.5f));
        anim.Play("half");
        // A sixteenth of a second is exact in binary, unlike a tenth, so the sums have no
        // rounding: seven frames give 0.4375, still playing, and the eighth gives exactly 0.5,
        // where the clip ends.
        Engine.Run(ctx, 7, 0.0625f);
        Assert.True(anim.isPlaying);
        Engine.Run(ctx, 1, 0.0625f);
        Assert.False(anim.isPlaying);
    }

    [Fact]
    public void PlayingAnotherClip_DropsTheTracksOfTheFirst_AndATrackWithoutAPathMovesTheObject()
    {
        using var ctx = TestContext.Create(1);
        var anim = On(ctx, EveryProperty());
        var slide = new AnimationClip("slide", 1f);
        // The path is left unset here, unlike the empty string passed elsewhere, and must also
        // mean the object itself.
        slide.tracks.Add(new AnimationTrack { property = AnimatedProperty.LocalPosition, x = AnimationCurve.Linear(0, 0, 1, 10) });
        anim.AddClip(slide);
        anim.Play("all");
        Tenth(ctx, 2);
        // The first clip has turned the object to 18 degrees by now. The angle must stay there;
        // had its track kept running for the next three frames, it would read 45.
        anim.Play("slide");
        Tenth(ctx, 3);
        Assert.Equal(18f, anim.transform.localEulerAngles.Y, 2);
        Assert.Equal(3f, anim.transform.localPosition.X, 3);
    }

    [Fact]
    public void Stop_FreezesTheClipWhereItIs()
    {
        using var ctx = TestContext.Create(1);
        var anim = On(ctx, EveryProperty());
        anim.Play("all");
        Tenth(ctx, 2);
        // Stopping neither rewinds to 0 nor jumps to the end at 90: the angle stays at the 18
        // degrees reached after 0.2 seconds, and the clip's name remains readable through
        // LastPlayed.
        anim.Stop();
        Tenth(ctx, 3);
        Assert.Equal(18f, anim.transform.localEulerAngles.Y, 2);
        Assert.False(anim.isPlaying);
        Assert.Equal("all", anim.LastPlayed);
    }
}
