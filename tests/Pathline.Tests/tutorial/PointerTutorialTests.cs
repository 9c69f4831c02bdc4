/*
 * Checks a tutorial pointer that Activation shows with a place and a colour, and that Deactivation
 * hides. Each test builds one through Pointer, which wires the materials, curves and moving child,
 * adds the object to the active scene and leaves it hidden. The tests then activate it and read
 * its transform and materials, or run frames to see the child float and turn. The engine context
 * must exist before Pointer is called, since the object goes into that context's scene.
 */
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.Tutorial;

namespace Pathline.Tests.Tutorial;

public class PointerTutorialTests
{
    private static readonly Color Orange = new(1f, 0.5f, 0f);

    private static PointerTutorial Pointer(bool fixPlace, bool isCircleColored)
    {
        var go = new GameObject("Pointer");
        go.transform.position = new Vector3(1f, 0f, 2f);
        var pointer = go.AddComponent<PointerTutorial>();
        pointer.fixPlace = fixPlace;
        pointer.isCircleColored = isCircleColored;
        pointer.arrowMat = new Material("arrow", Color.white);
        pointer.circleSprite = go.AddComponent<MeshRenderer>();
        pointer.circleSprite.materials = [new Material("circle", Color.white)];
        pointer.floatDuration = 2f;
        // Both curves run straight from 0 to 1, so the height equals the phase and the turn is the
        // phase times 360 degrees.
        pointer.gameStat = new GameStat
        {
            curveRotate = AnimationCurve.Linear(0, 0, 1, 1),
            curveFloat = AnimationCurve.Linear(0, 0, 1, 1),
        };
        var visual = new GameObject("Visual");
        visual.transform.SetParent(go.transform, false);
        pointer.objectTransform = visual.transform;
        EngineContext.Current.Scenes.Active.Add(go);
        pointer.Deactivation();
        return pointer;
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Showing_tints_the_arrow_moves_unless_fixed_and_tints_the_circle_when_asked(bool fixPlace, bool isCircleColored)
    {
        using var ctx = TestContext.Create(1);
        var pointer = Pointer(fixPlace, isCircleColored);
        Assert.False(pointer.gameObject.activeSelf);

        pointer.Activation(new Vector3(-3f, 0f, 4f), Orange);

        Assert.True(pointer.gameObject.activeSelf);
        // (1, 0, 2) is where the builder put the pointer: a fixed one ignores the place passed to
        // Activation but still takes the colour.
        Assert.Equal(fixPlace ? new Vector3(1f, 0f, 2f) : new Vector3(-3f, 0f, 4f), pointer.transform.position);
        Assert.Equal(Orange, pointer.arrowMat!.color);
        Assert.Equal(isCircleColored ? Orange : Color.white, pointer.circleSprite!.sharedMaterial!.color);
    }

    [Fact]
    public void The_arrow_floats_and_turns_with_game_time()
    {
        using var ctx = TestContext.Create(1);
        var pointer = Pointer(false, false);
        pointer.Activation(Vector3.Zero, Orange);

        Engine.Run(ctx, 30, Engine.FixedStep);

        // Half a second into a two-second period: a quarter turn, a quarter of the way up.
        float phase = Time.time % 2f / 2f;
        Assert.InRange(phase, 0.24f, 0.27f);
        Assert.Equal(phase, pointer.objectTransform!.localPosition.Y, 3);
        Assert.Equal(phase * 360f, pointer.objectTransform.eulerAngles.Y, 1);
    }

    [Fact]
    public void Without_a_period_the_arrow_stays_still()
    {
        using var ctx = TestContext.Create(1);
        var pointer = Pointer(false, false);
        pointer.floatDuration = 0f;
        pointer.Activation(Vector3.Zero, Orange);

        Engine.Run(ctx, 30, Engine.FixedStep);

        // Dividing by a zero period would give NaN, so the exact comparison shows that the child
        // was left untouched.
        Assert.Equal(Vector3.Zero, pointer.objectTransform!.localPosition);
    }
}
