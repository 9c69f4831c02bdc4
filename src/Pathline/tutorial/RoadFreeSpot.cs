using Pathline.Level;
using Pathline.Traffic;

namespace Pathline.Tutorial;

/// <summary>Moves a card of the lessons up the screen from its authored place to the first height where it
/// covers no road with traffic and none of the places the player must see (homes, targets, the walker), so a
/// card never hides the cars it talks about.</summary>
public static class RoadFreeSpot
{
    /// <summary>The lowest and highest centre tried, and the step between tries, in canvas units above the bottom.</summary>
    private const float Lowest = 110f, Highest = 1700f, Step = 30f;
    /// <summary>Half the footprint and the height kept clear round each place, in world units.</summary>
    private const float PlaceHalf = 0.8f, PlaceHeight = 1.6f;

    /// <summary>Places <paramref name="card"/> (anchored at the bottom edge) clear of every road and of every point
    /// of <paramref name="keepInSight"/>; where no height is clear of everything, clear of the roads alone; else at
    /// the lowest.</summary>
    public static void Place(RectTransform card, IReadOnlyList<VehicleRoad> roads, float roadHalfWidth,
        IReadOnlyList<Vector3>? keepInSight = null)
    {
        var cam = Camera.main;
        if (cam is null) return;
        if (TryHeights(card, () => !Covers(card, cam, roads, roadHalfWidth) && !Hides(card, cam, keepInSight ?? []))) return;
        if (TryHeights(card, () => !Covers(card, cam, roads, roadHalfWidth))) return;
        card.anchoredPosition = card.anchoredPosition with { Y = Lowest };
    }

    private static bool TryHeights(RectTransform card, Func<bool> clear)
    {
        for (float y = Lowest; y <= Highest; y += Step)
        {
            card.anchoredPosition = card.anchoredPosition with { Y = y };
            if (clear()) return true;
        }
        return false;
    }

    /// <summary>Places <paramref name="card"/> clear of the world's roads with traffic, its homes and its targets.</summary>
    public static void Place(RectTransform card, WorldPack world, float roadHalfWidth)
    {
        var places = new List<Vector3>();
        foreach (var b in world.characterBases)
            foreach (var s in b.station)
            {
                places.Add(s.position);
                // The house behind the station, where the walkers come from.
                if (s.parent is { } house) places.Add(house.position);
            }
        foreach (var t in world.Targets()) places.Add(t.transform.position);
        Place(card, [.. world.roadList, .. world.roadList2], roadHalfWidth, places);
    }

    /// <summary>Whether the card lies over any of the places, each seen as a small standing box.</summary>
    public static bool Hides(RectTransform card, Camera cam, IReadOnlyList<Vector3> places)
    {
        if (UiLayout.ScreenRect(card) is not { } r) return false;
        foreach (var p in places)
        {
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (int corner = 0; corner < 8; corner++)
            {
                var at = p + new Vector3((corner & 1) == 0 ? -PlaceHalf : PlaceHalf, (corner & 2) == 0 ? 0f : PlaceHeight,
                    (corner & 4) == 0 ? -PlaceHalf : PlaceHalf);
                var s = cam.WorldToScreenPoint(at);
                min = Vector2.Min(min, new Vector2(s.X, s.Y));
                max = Vector2.Max(max, new Vector2(s.X, s.Y));
            }
            if (Overlaps(r, (min, max))) return true;
        }
        return false;
    }

    /// <summary>Whether any stretch of any road, as wide as it is drawn, shows under the card.</summary>
    public static bool Covers(RectTransform card, Camera cam, IReadOnlyList<VehicleRoad> roads, float roadHalfWidth)
    {
        if (UiLayout.ScreenRect(card) is not { } r) return false;
        foreach (var road in roads)
            for (int i = 0; i + 1 < road.points.Count; i++)
                if (Overlaps(r, Stretch(cam, road.points[i], road.points[i + 1], roadHalfWidth))) return true;
        return false;
    }

    /// <summary>The screen box of a road stretch: its two ends, widened to both kerbs.</summary>
    private static (Vector2 min, Vector2 max) Stretch(Camera cam, Vector3 a, Vector3 b, float half)
    {
        var along = b - a;
        along.Y = 0;
        var side = along.LengthSquared() > 0 ? Vector3.Normalize(new Vector3(-along.Z, 0, along.X)) * half : new Vector3(half, 0, 0);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in new[] { a + side, a - side, b + side, b - side })
        {
            var s = cam.WorldToScreenPoint(p);
            min = Vector2.Min(min, new Vector2(s.X, s.Y));
            max = Vector2.Max(max, new Vector2(s.X, s.Y));
        }
        return (min, max);
    }

    private static bool Overlaps(UiRect r, (Vector2 min, Vector2 max) box) =>
        box.min.X < r.x + r.width && box.max.X > r.x && box.min.Y < r.y + r.height && box.max.Y > r.y;
}
