using Pathline.Path;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Play;

/// <summary>A new player presses where the figure shows, which through the tilted camera is mostly its head:
/// the stroke starts there as well as at the feet.</summary>
public class PressOnFigureTests
{
    /// <summary>The centre and radius of the classic look's round head, before the figure's scale.</summary>
    private const float HeadCentre = 0.86f, HeadRadius = 0.25f;

    public static TheoryData<int, int, float, bool> Presses => new()
    {
        // window, pixels below the top of the head at 540×960 (negative: above it), whether a stroke starts
        { 540, 960, 3f, true },
        { 540, 960, 10f, true },
        { 1080, 1920, 3f, true },
        { 1080, 1920, 10f, true },
        { 540, 960, -12f, false },
        { 1080, 1920, -12f, false },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_on_the_head_starts_the_stroke_at_the_feet(int w, int h, float below, bool starts)
    {
        using var game = LevelHarness.AtLevel(4);
        game.HoldTraffic();
        game.Ctx.ScreenWidth = w;
        game.Ctx.ScreenHeight = h;
        var walker = game.WaitForCharacter();
        game.Step();
        var feet = walker.transform.position;

        game.PressPixel(TopOfHead(walker.transform) - new Vector2(0, below * h / 960f));
        var input = game.Find<InputManager>()!;
        if (!starts)
        {
            Assert.Empty(input.MousePoints);
            game.Release();
            return;
        }
        Assert.NotEmpty(input.MousePoints);
        Assert.Equal(feet, input.MousePoints[0]);
        for (int i = 1; i <= 10; i++) game.HoldAt(feet + new Vector3(0.2f * i, 0, 0));
        game.Release();
        game.StepUntil(() => walker.moveInPath is { isMove: true }, 30, "the walk");
    }

    /// <summary>The highest pixel of the head as drawn: its centre's pixel raised by its radius in pixels.</summary>
    private static Vector2 TopOfHead(Transform figure)
    {
        var cam = Camera.main!;
        float scale = figure.lossyScale.Y;
        var centre = figure.position + new Vector3(0, HeadCentre * scale, 0);
        var c = cam.WorldToScreenPoint(centre);
        var side = cam.WorldToScreenPoint(centre + cam.transform.right * HeadRadius * scale);
        return new Vector2(c.X, c.Y + MathF.Abs(side.X - c.X));
    }
}
