using Pathline.Characters;
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.Traffic;
using Pathline.Tutorial;

namespace Pathline.Tests.Tutorial;

/// <summary>Where a lesson card goes. The camera looks straight down from 30 units over the origin on the default
/// 540×960 screen: a ground point at depth z is seen 480 + 27.71·z pixels up (a little more the higher it stands),
/// and the canvas is at half scale, so the card, 200 units tall and anchored at the bottom, spans Y/2 to Y/2 + 100
/// pixels. The heights tried are 110, 140, … up to 1700 units.</summary>
public class RoadFreeSpotTests
{
    private sealed class Screen
    {
        public readonly Camera cam;
        public readonly RectTransform card;

        public Screen(bool withCamera = true)
        {
            var scene = EngineContext.Current.Scenes.Active;
            var camGo = new GameObject("Camera") { tag = "MainCamera" };
            camGo.transform.position = new Vector3(0f, 30f, 0f);
            camGo.transform.rotation = Rotation.Euler(90f, 0f, 0f);
            cam = camGo.AddComponent<Camera>();
            if (withCamera) scene.Add(camGo);

            var canvas = GameObject.CreateUi("Canvas");
            canvas.AddComponent<Canvas>();
            card = GameObject.CreateUi("Card").GetComponent<RectTransform>()!;
            card.SetParent(canvas.transform, false);
            card.anchorMin = card.anchorMax = new Vector2(0.5f, 0f);
            card.pivot = new Vector2(0.5f, 0f);
            card.sizeDelta = new Vector2(600f, 200f);
            card.anchoredPosition = new Vector2(40f, 900f);
            scene.Add(canvas);
        }
    }

    private static VehicleRoad Road(params Vector3[] points)
    {
        var road = new GameObject("Road").AddComponent<VehicleRoad>();
        road.points.AddRange(points);
        return road;
    }

    /// <summary>Across the screen at depth z, its kerbs a unit either side: at z = -14 it is seen from 64 to 120 px.</summary>
    private static VehicleRoad Across(float z) => Road(new Vector3(-20f, 0f, z), new Vector3(20f, 0f, z));

    private static readonly Vector3 LowPlace = new(0f, 0f, -8.8f);

    public static TheoryData<string, Vector3[][], Vector3[], float> Cases() => new()
    {
        // Nothing in the way: the lowest height, whatever the authored one.
        { "nothing", [], [], 110f },
        // A road from 64 to 120 px: 230 still reaches down to 115, 260 starts at 130.
        { "a low road", [[new(-20f, 0f, -14f), new(20f, 0f, -14f)]], [], 260f },
        // A road of one stretch seen from either end.
        { "a road drawn back", [[new(20f, 0f, -14f), new(-20f, 0f, -14f)]], [], 260f },
        // A stretch of no length is a kerb-wide square at its point (92 px): 170 reaches down to 85, 200 starts at 100.
        { "a stretch of no length", [[new(0f, 0f, -14f), new(0f, 0f, -14f)]], [], 200f },
        // A stretch that only climbs is widened sideways, as one of no length: seen from 49 (3 units up) to 92 px.
        { "a stretch that only climbs", [[new(0f, 0f, -14f), new(0f, 3f, -14f)]], [], 200f },
        // A place kept in sight, seen from 199 to 258 px, above the road: 500 reaches to 250, 530 starts at 265.
        { "a road and a place above it", [[new(-20f, 0f, -14f), new(20f, 0f, -14f)]], [LowPlace], 530f },
        // A place alone: below it there is room from 110 (55 to 155 px).
        { "a place alone", [], [LowPlace], 110f },
        // Places from the bottom of the screen to the top: no height clears them, so the card keeps clear of the road.
        { "places everywhere", [[new(-20f, 0f, -14f), new(20f, 0f, -14f)]], Column(), 260f },
        // A road up the middle of the screen: no height clears it, so the card sits at the lowest.
        { "a road up the middle", [[new(0f, 0f, -20f), new(0f, 0f, 20f)]], [], 110f },
        // A road to the side of the card's columns (120 to 420 px) covers nothing.
        { "a road to the side", [[new(-9f, 0f, -20f), new(-9f, 0f, 20f)]], [], 110f },
        // Only the second road of the list is in the way.
        { "a second road", [[new(-9f, 0f, -20f), new(-9f, 0f, 20f)], [new(-20f, 0f, -14f), new(20f, 0f, -14f)]], [], 260f },
    };

    private static Vector3[] Column()
    {
        var places = new List<Vector3>();
        for (float z = -18f; z <= 18f; z += 1f) places.Add(new Vector3(0f, 0f, z));
        return [.. places];
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_card_takes_the_lowest_height_clear_of_roads_and_places(string what, Vector3[][] roads, Vector3[] places, float y)
    {
        using var ctx = TestContext.Create(1);
        var s = new Screen();

        RoadFreeSpot.Place(s.card, [.. roads.Select(Road)], 1f, places);

        Assert.True(y == s.card.anchoredPosition.Y, $"{what}: at {s.card.anchoredPosition.Y}, not {y}");
        Assert.Equal(40f, s.card.anchoredPosition.X);
    }

    [Fact]
    public void The_kerbs_count_so_a_wider_road_pushes_the_card_higher()
    {
        using var ctx = TestContext.Create(1);
        var s = new Screen();

        // Kerbs two units out: seen up to 92 + 55 = 147 px, so 290 (145) is still on it and 320 is clear.
        RoadFreeSpot.Place(s.card, [Across(-14f)], 2f);

        Assert.Equal(320f, s.card.anchoredPosition.Y);
    }

    [Fact]
    public void Without_a_camera_the_card_stays_where_it_was_put()
    {
        using var ctx = TestContext.Create(1);
        var s = new Screen(withCamera: false);

        RoadFreeSpot.Place(s.card, [Across(-14f)], 1f, [LowPlace]);

        Assert.Equal(new Vector2(40f, 900f), s.card.anchoredPosition);
    }

    [Fact]
    public void A_card_off_the_canvas_covers_and_hides_nothing()
    {
        using var ctx = TestContext.Create(1);
        var s = new Screen();
        var loose = new GameObject("Loose").AddComponent<RectTransform>();

        Assert.True(RoadFreeSpot.Covers(s.card, s.cam, [Road(new(0f, 0f, -20f), new(0f, 0f, 20f))], 1f));
        Assert.False(RoadFreeSpot.Covers(loose, s.cam, [Road(new(0f, 0f, -20f), new(0f, 0f, 20f))], 1f));
        Assert.True(RoadFreeSpot.Hides(s.card, s.cam, Column()));
        Assert.False(RoadFreeSpot.Hides(loose, s.cam, Column()));
    }

    /// <summary>A world's roads of both lists, the stations, the houses behind them and the targets are all kept clear.</summary>
    [Theory]
    [InlineData("second list", 260f)]
    [InlineData("station", 530f)]
    [InlineData("house", 530f)]
    [InlineData("target", 530f)]
    public void A_world_keeps_the_card_off_its_roads_homes_and_targets(string what, float y)
    {
        using var ctx = TestContext.Create(1);
        var s = new Screen();
        var world = new GameObject("World").AddComponent<WorldPack>();
        world.roadList2.Add(Across(-14f));
        // A house high up the screen with its station in front of it, and a target beside them.
        var house = new GameObject("House");
        house.transform.SetParent(world.transform, false);
        house.transform.position = new Vector3(0f, 0f, 14f);
        var station = new GameObject("Station");
        station.transform.SetParent(house.transform, false);
        station.transform.position = new Vector3(0f, 0f, 13f);
        var target = new GameObject("Target");
        target.transform.SetParent(world.transform, false);
        target.transform.position = new Vector3(0f, 0f, 12f);
        target.AddComponent<WorldHelper_Color>();
        world.characterBases.Add(new CharacterBaseClass { station = [station.transform] });
        var low = what switch { "station" => station, "house" => house, "target" => target, _ => null };
        low?.transform.position = LowPlace;

        RoadFreeSpot.Place(s.card, world, 1f);

        Assert.Equal(y, s.card.anchoredPosition.Y);
    }
}
