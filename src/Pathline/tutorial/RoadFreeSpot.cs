using Pathline.Traffic;

namespace Pathline.Tutorial;

/// <summary>Moves a card of the lessons up the screen from its authored place to the first height where it
/// covers no road with traffic, so a card never hides the cars it talks about.</summary>
public static class RoadFreeSpot
{
    /// <summary>Heights of the card's centre tried in turn, in canvas units above the bottom edge.</summary>
    private static readonly float[] Heights = [110f, 300f, 520f, 760f, 1000f, 1240f, 1480f];

    /// <summary>Places <paramref name="card"/> (anchored at the bottom edge) clear of every road; where no height
    /// is clear it stays at the lowest.</summary>
    public static void Place(RectTransform card, IReadOnlyList<VehicleRoad> roads, float roadHalfWidth)
    {
        var cam = Camera.main;
        if (cam is null) return;
        foreach (float y in Heights)
        {
            card.anchoredPosition = card.anchoredPosition with { Y = y };
            if (!Covers(card, cam, roads, roadHalfWidth)) return;
        }
        card.anchoredPosition = card.anchoredPosition with { Y = Heights[0] };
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
