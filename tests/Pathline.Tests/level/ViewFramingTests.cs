using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Level;

/// <summary>The level camera's framing, seen through a real camera placed where the framing says, on screens of
/// several shapes. The camera looks down at 58° with a 38° field of view from 17.8 m up; its view meets the
/// ground near the origin.</summary>
public class ViewFramingTests
{
    private static readonly Vector3 Authored = new(0f, 17.8f, -10.6f);
    private static readonly Quaternion Down = Rotation.Euler(new Vector3(58f, 0f, 0f));
    private const float Fov = 38f;

    private static ViewFraming.Result Frame(PlayArea area, int w, int h, float bar = 0f) =>
        new ViewFraming(Authored, Down, Fov).Frame(area, w, h, bar);

    /// <summary>The ground rectangle from (x0, z0) to (x1, z1), its corners shown on the ground and 1.3 m up.</summary>
    private static PlayArea Area(float x0, float z0, float x1, float z1, params Vector3[] hidden)
    {
        var area = new PlayArea();
        foreach (float y in new[] { 0f, 1.3f })
            area.Shown.AddRange([new(x0, y, z0), new(x1, y, z0), new(x0, y, z1), new(x1, y, z1)]);
        area.Hidden.AddRange(hidden);
        return area;
    }

    private static Camera Placed(ViewFraming.Result r, Quaternion? rotation = null)
    {
        var go = new GameObject("Camera");
        go.transform.position = r.position;
        go.transform.rotation = rotation ?? Down;
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = Fov;
        cam.rect = r.rect;
        return cam;
    }

    /// <summary>How far, in pixels, the shown points keep from the left, right and bottom edges of the picture and
    /// from the lower of its top and the bar's bottom, each less the 2 % margin; negative when one is past it.</summary>
    private static (float left, float right, float bottom, float top) Room(Camera cam, PlayArea area, int w, int h, float bar)
    {
        var r = cam.rect;
        float mx = ViewFraming.Margin * r.width * w, my = ViewFraming.Margin * r.height * h;
        var s = area.Shown.Select(cam.WorldToScreenPoint).ToList();
        Assert.All(s, p => Assert.True(p.Z > 0f));
        float ceiling = Math.Min((r.y + r.height) * h, h - bar);
        return (s.Min(p => p.X) - r.x * w - mx, (r.x + r.width) * w - mx - s.Max(p => p.X),
            s.Min(p => p.Y) - r.y * h - my, ceiling - my - s.Max(p => p.Y));
    }

    [Theory]
    [InlineData(540, 960, 0f)]
    [InlineData(540, 960, 60f)]
    [InlineData(720, 960, 0f)]
    public void A_play_area_the_authored_camera_shows_whole_keeps_that_camera(int w, int h, float bar)
    {
        using var ctx = TestContext.Create(1);
        (ctx.ScreenWidth, ctx.ScreenHeight) = (w, h);
        var area = Area(-2f, -2f, 2f, 2f);

        var r = Frame(area, w, h, bar);

        Assert.Equal((Authored, ViewRect.Full), (r.position, r.rect));
        var room = Room(Placed(r), area, w, h, bar);
        Assert.True(Math.Min(Math.Min(room.left, room.right), Math.Min(room.bottom, room.top)) > 0f);
    }

    /// <summary>An area off to the side and too large for the authored view: the camera backs off just far enough,
    /// with the area centred across the picture and midway between its bottom and the bar.</summary>
    [Theory]
    [InlineData(540, 960, 0f)]
    [InlineData(540, 960, 150f)]
    [InlineData(960, 960, 0f)]
    [InlineData(1706, 960, 120f)]
    [InlineData(360, 900, 100f)]
    [InlineData(300, 1000, 100f)]
    [InlineData(300, 1000, 400f)]
    [InlineData(180, 320, 40f)]
    public void A_larger_area_is_shown_whole_centred_below_the_bar_with_no_room_to_spare(int w, int h, float bar)
    {
        using var ctx = TestContext.Create(1);
        (ctx.ScreenWidth, ctx.ScreenHeight) = (w, h);
        var area = Area(-4f, -6f, 12f, 8f);

        var r = Frame(area, w, h, bar);

        Assert.NotEqual(Authored, r.position);
        var (left, right, bottom, top) = Room(Placed(r), area, w, h, bar);
        Assert.InRange(Math.Min(Math.Min(left, right), Math.Min(bottom, top)), -0.5f, 1f);
        Assert.Equal(left, right, 1f);
        Assert.Equal(bottom, top, 1f);
    }

    /// <summary>An area reaching further out to one side at the front than at the back: the camera still centres
    /// the area's ground span, so the near corner on that side is what it backs off for.</summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void The_corner_nearest_the_edge_sets_how_far_the_camera_backs_off(float side)
    {
        using var ctx = TestContext.Create(1);
        var area = new PlayArea();
        area.Shown.AddRange([new(side * 12f, 0f, -6f), new(-side * 12f, 0f, 8f), new(-side * 4f, 0f, -6f), new(side * 4f, 0f, 8f)]);

        var r = Frame(area, 540, 960);

        var (left, right, bottom, top) = Room(Placed(r), area, 540, 960, 0f);
        float near = side < 0 ? left : right, far = side < 0 ? right : left;
        Assert.InRange(near, -0.5f, 1f);
        Assert.True(far > near + 10f);
        Assert.True(Math.Min(bottom, top) > 0f);
    }

    /// <summary>A camera looking straight ahead from the area's mid height, whose view never meets the ground.</summary>
    [Fact]
    public void A_camera_looking_level_backs_off_along_its_view_until_the_area_shows_whole()
    {
        using var ctx = TestContext.Create(1);
        var authored = new Vector3(0f, 0.65f, 0f);
        var area = Area(-6f, 20f, 6f, 30f);

        var r = new ViewFraming(authored, Quaternion.Identity, Fov).Frame(area, 540, 960, 0f);

        Assert.Equal(ViewRect.Full, r.rect);
        Assert.Equal(0f, r.position.X, 4);
        Assert.Equal(0.65f, r.position.Y, 4);
        Assert.True(r.position.Z < 0f);
        var (left, right, bottom, top) = Room(Placed(r, Quaternion.Identity), area, 540, 960, 0f);
        Assert.InRange(Math.Min(left, right), -0.5f, 1f);
        Assert.Equal(left, right, 1f);
        Assert.Equal(bottom, top, 1f);
    }

    /// <summary>Windows narrower than 0.45 of their height show a centred band of that shape; the rest are whole.</summary>
    [Theory]
    [InlineData(300, 1000, 1f / 6f, 2f / 3f)]
    [InlineData(180, 1000, 0.3f, 0.4f)]
    [InlineData(450, 1000, 0f, 1f)]
    [InlineData(540, 960, 0f, 1f)]
    [InlineData(2240, 960, 0f, 1f)]
    public void A_very_tall_window_is_letterboxed_to_the_narrowest_shape_allowed(int w, int h, float y, float height)
    {
        var r = Frame(Area(-1f, -1f, 1f, 1f), w, h);

        Assert.Equal((0f, 1f), (r.rect.x, r.rect.width));
        Assert.Equal(y, r.rect.y, 4);
        Assert.Equal(height, r.rect.height, 4);
    }

    [Fact]
    public void Road_ends_a_wide_window_would_show_are_pillarboxed_to_just_out_of_sight()
    {
        using var ctx = TestContext.Create(1);
        (ctx.ScreenWidth, ctx.ScreenHeight) = (2240, 960);
        var area = Area(-3f, -3f, 3f, 3f, new Vector3(-10.9f, 0f, 0.5f), new Vector3(10.9f, 0f, 0.5f));
        Assert.True(Frame(Area(-3f, -3f, 3f, 3f), 2240, 960).rect.IsFull);

        var r = Frame(area, 2240, 960);

        Assert.Equal((0f, 1f), (r.rect.y, r.rect.height));
        Assert.Equal((1f - r.rect.width) / 2f, r.rect.x, 5);
        Assert.InRange(r.rect.width, 0.3f, 0.9f);
        var cam = Placed(r);
        var ends = area.Hidden.Select(cam.WorldToViewportPoint).ToList();
        Assert.All(ends, v => Assert.False(v.X is > 0f and < 1f));
        Assert.InRange(ends.Min(v => MathF.Abs(v.X - 0.5f)), 0.5f, 0.505f);
        var room = Room(cam, area, 2240, 960, 0f);
        Assert.True(Math.Min(Math.Min(room.left, room.right), Math.Min(room.bottom, room.top)) > -0.5f);
    }

    [Fact]
    public void A_road_end_inside_the_play_area_narrows_the_view_only_to_a_fifth_of_the_window()
    {
        var r = Frame(Area(-3f, -3f, 3f, 3f, Vector3.Zero), 960, 960);

        Assert.Equal(ViewRect.Centred(0.2f, 1f), r.rect);
    }

    /// <summary>Hidden points the camera cannot see need no bars: one far off to the side, one far beyond the top
    /// of the picture, one right behind the camera on its own view line (it would land mid-picture if depth were
    /// not checked).</summary>
    [Theory]
    [InlineData(-60f, 0f, 0.5f)]
    [InlineData(0f, 0f, 60f)]
    [InlineData(0f, 26.28f, -15.9f)]
    public void A_road_end_out_of_view_leaves_the_whole_window(float x, float y, float z)
    {
        var r = Frame(Area(-2f, -2f, 2f, 2f, new Vector3(x, y, z)), 960, 960);

        Assert.Equal((Authored, ViewRect.Full), (r.position, r.rect));
    }

    [Fact]
    public void An_empty_play_area_keeps_the_authored_camera()
    {
        var r = Frame(new PlayArea(), 540, 960, 100f);

        Assert.Equal((Authored, ViewRect.Full), (r.position, r.rect));
    }
}
