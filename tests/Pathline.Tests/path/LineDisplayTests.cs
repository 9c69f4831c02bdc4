/*
 * Checks how the path line looks while it is drawn and while it is walked, by reading the line
 * renderer's point count, colour and alpha keys. PathLevel sets up a playable level and feeds it
 * strokes and idle frames. Tests that need the current character first wait 0.35 s for it to be
 * there.
 */
using Pathline.Characters;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Path;

public class LineDisplayTests
{
    private static (float alpha, float time)[] Keys(PathLevel f)
    {
        // Copies the keys into plain pairs, which compare by value and stay as they were when the
        // gradient changes later.
        var keys = f.line.lineRenderer!.colorGradient.alphaKeys;
        var result = new (float, float)[keys.Length];
        for (int i = 0; i < keys.Length; i++) result[i] = (keys[i].alpha, keys[i].time);
        return result;
    }

    [Fact]
    public void While_drawing_the_start_of_the_line_is_faint_in_the_characters_colour()
    {
        using var ctx = TestContext.Create(5);
        var f = new PathLevel();
        f.Wait(0.35f);
        Vector3 c = f.Current!.transform.position;

        f.Press(c);
        f.Hold(c + new Vector3(0.5f, 0f, 0f));

        // Nothing has been walked yet, so the fade runs from point 5 to point 10 of 7: 5/7, then
        // 10/7 held at 1.
        var lr = f.line.lineRenderer!;
        Assert.Equal(7, lr.positionCount);
        Assert.Equal(f.Current.GetInfo()!.colorLine, f.line.lineColor);
        // Times past the end of the line are held at its end.
        Assert.Equal([(0.3f, 0f), (0.3f, 5f / 7f), (1f, 1f), (1f, 1f)], Keys(f));
        Assert.All(lr.colorGradient.colorKeys.ToArray(), k => Assert.Equal(f.line.lineColor, k.color));
    }

    [Fact]
    public void While_walking_the_faint_part_follows_the_walker()
    {
        using var ctx = TestContext.Create(5);
        var f = new PathLevel();
        f.Wait(0.35f);
        var walker = f.Current!;

        f.Stroke(PathLevel.Line(walker.transform.position, 11, 0.5f));
        Assert.Equal(61, f.line.lineRenderer!.positionCount);
        while (walker.GetPointIndex() < 20) f.Idle();
        // One more frame lets the line catch up with the walker's index, which must still be 20
        // for the numbers below: the fade runs from 20 + 5 to 20 + 10 of 61 points.
        f.Idle();
        Assert.Equal(20, walker.GetPointIndex());

        var g = f.line.lineRenderer.colorGradient;
        Assert.Equal([(0.3f, 0f), (0.3f, 25f / 61f), (1f, 30f / 61f), (1f, 1f)], Keys(f));
        Assert.Equal(0.3f, g.EvaluateAlpha(10f / 61f), 4);
        Assert.Equal(1f, g.EvaluateAlpha(40f / 61f), 4);
    }

    [Fact]
    public void A_line_of_two_points_keeps_its_gradient_and_an_empty_path_hides_it()
    {
        using var ctx = TestContext.Create(5);
        var f = new PathLevel();
        f.Idle();
        var lr = f.line.lineRenderer!;
        var before = Keys(f);

        f.line.DrawLine([Vector3.Zero, Vector3.One]);
        // Two points are too few for a fade, so the call must leave the keys untouched.
        f.line.SetAlpha(true);
        Assert.Equal(before, Keys(f));

        f.line.DrawLine([]);
        Assert.Equal(0, lr.positionCount);
    }

    [Theory]
    [InlineData(ColorEnum.blue)]
    [InlineData(ColorEnum.yellow)]
    [InlineData(ColorEnum.all)]
    public void The_colour_argument_is_not_consulted(ColorEnum asked)
    {
        using var ctx = TestContext.Create(5);
        // Neither of the level's colours is among those asked for, so a line that used the
        // argument would show a different colour.
        var f = new PathLevel(colours: [ColorEnum.green, ColorEnum.red]);
        f.Wait(0.35f);

        f.line.SetColors(asked);

        Assert.Equal(f.Current!.GetInfo()!.colorLine, f.line.lineColor);
    }
}
