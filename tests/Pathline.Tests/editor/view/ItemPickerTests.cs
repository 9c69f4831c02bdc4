/*
 * Checks which level item a pointer position or a dragged box picks, with a real camera doing the
 * projection. The tests state places as ground points, Screen turns them into pixels, and At adds
 * a pixel offset and projects back to the ground before it asks ItemPicker. Points are measured in
 * pixels on the screen, but the reach of a road's line is measured on the ground, so RoadAt needs
 * no camera.
 */
using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Editor.View;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.View;

/// <summary>The item under the pointer through a camera looking straight down: the nearest within 16 pixels, a
/// handle over what it shares a place with, else a road within reach of its line; and the items inside a box.</summary>
public sealed class ItemPickerTests : IDisposable
{
    private readonly EngineContext _ctx = TestContext.Create(1);
    private readonly Camera _cam;
    /// <summary>
    /// The tree stands exactly on the road's middle handle at (3, 0) to force a tie, and the two
    /// roads are 6 apart, so one press cannot reach both lines.
    /// </summary>
    private readonly LevelData _d = new()
    {
        homes = [new(ColorEnum.blue, new(0, -4))],
        roads = [new("Main", 1, [new(-9, 0), new(3, 0), new(9, 0)])],
        tutorialRoads = [new("Demo", ColorEnum.blue, ColorEnum.blue, [new(-9, 6), new(9, 6)])],
        decor = [new(DecorData.Tree, new(3, 0))],
    };

    public ItemPickerTests()
    {
        var go = new GameObject("Camera");
        go.transform.position = new Vector3(0f, 20f, 0f);
        go.transform.rotation = Rotation.Euler(90f, 0f, 0f);
        _cam = go.AddComponent<Camera>();
        _ctx.Scenes.Active.Add(go);
    }

    public void Dispose() => _ctx.Dispose();

    private Vector2 Screen(Vector2 ground) => GroundPointer.Screen(_cam, ground);

    /// <summary>
    /// The screen and the ground position come from the same shifted pixel, so the two arguments
    /// describe one press.
    /// </summary>
    private ItemRef? At(Vector2 ground, Vector2 pixels = default, bool roadsOnly = false) =>
        ItemPicker.At(_d, _cam, Screen(ground) + pixels, GroundPointer.Ground(_cam, Screen(ground) + pixels)!.Value, roadsOnly);

    [Fact]
    public void Screen_and_ground_points_go_back_and_forth_and_the_sky_is_no_ground()
    {
        var p = new Vector2(2.5f, -3.25f);
        var back = GroundPointer.Ground(_cam, Screen(p))!.Value;
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
        // Tilted 10 degrees above the horizon, the camera's ray through this pixel does not meet
        // the ground, and the result is null instead of a far-off point.
        _cam.transform.rotation = Rotation.Euler(-10f, 0f, 0f);
        Assert.Null(GroundPointer.Ground(_cam, new Vector2(500, 900)));
    }

    /// <summary>
    /// The offsets 15.5 and 16.5 lie on either side of the 16 pixel reach. With roadsOnly the home
    /// is passed over, and null follows because the road is 4 away from it.
    /// </summary>
    public static TheoryData<float, float, float, bool, ItemRef?> Picks() => new()
    {
        { 0f, -4f, 0f, false, new ItemRef(ItemKind.Home, 0) },
        { 0f, -4f, 15.5f, false, new ItemRef(ItemKind.Home, 0) },
        { 0f, -4f, 16.5f, false, null },
        // The tree and the handle share a place: the handle wins.
        { 3f, 0f, 0f, false, ItemRef.Handle(0, 1) },
        { 3f, 0f, 0f, true, ItemRef.Handle(0, 1) },
        { 0f, -4f, 0f, true, null },
        { -9f, 6f, 4f, false, ItemRef.TutorialHandle(0, 0) },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void A_press_takes_the_nearest_item_within_reach(float x, float z, float pixels, bool roadsOnly, ItemRef? item) =>
        Assert.Equal(item, At(new(x, z), new(pixels, 0), roadsOnly));

    /// <summary>
    /// The reach lies between 0.44 and 0.46 on the ground: 0.44 from the road at z 0 and 6 - 5.56 =
    /// 0.44 from the demonstration both hit, while z 3 is 3 from either.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0.44f, ItemKind.Road)]
    [InlineData(-5f, 0.46f, null)]
    [InlineData(0f, 5.56f, ItemKind.TutorialRoad)]
    [InlineData(0f, 3f, null)]
    public void Off_every_point_a_press_on_a_road_takes_the_road(float x, float z, ItemKind? road) =>
        Assert.Equal(road is { } k ? new ItemRef(k, 0) : null, ItemPicker.RoadAt(_d, new(x, z)));

    [Fact]
    public void A_box_takes_the_points_inside_it_edges_included_and_never_whole_roads()
    {
        var a = Screen(new(-1, -5));
        var b = Screen(new(3, 0));
        // The corners are passed in reverse, so the box must sort them itself. The tree and the
        // handle at (3, 0) sit right on its corner and still count.
        Assert.Equal([new(ItemKind.Home, 0), new(ItemKind.Decor, 0), ItemRef.Handle(0, 1)], ItemPicker.InBox(_d, _cam, b, a));
        Assert.Empty(ItemPicker.InBox(_d, _cam, a, a + new Vector2(2, 2)));
    }
}
