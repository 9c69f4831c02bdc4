using Pathline.Content.Levels;

namespace Pathline.Editor.View;

/// <summary>Finds the item under the pointer: the nearest house, pad, marker, decoration or handle within a few
/// pixels of it, else the road whose handle line passes under it, and the items inside a box drawn on screen.</summary>
public static class ItemPicker
{
    public const float PickPixels = 16f;
    public const float RoadReach = 0.45f;

    public static ItemRef? At(LevelData d, Camera cam, Vector2 screen, Vector2 ground, bool roadsOnly = false)
    {
        ItemRef? best = null;
        float bestDistance = PickPixels;
        foreach (var item in DocumentItems.All(d))
        {
            if (item.Kind is ItemKind.Road or ItemKind.TutorialRoad) continue;
            if (roadsOnly && !item.IsHandle) continue;
            float dist = Vector2.Distance(GroundPointer.Screen(cam, DocumentItems.Position(d, item)), screen);
            // Handles sit on top of what they shape, so on a tie the handle wins.
            if (dist < bestDistance || (dist == bestDistance && item.IsHandle)) (best, bestDistance) = (item, dist);
        }
        return best ?? RoadAt(d, ground);
    }

    public static ItemRef? RoadAt(LevelData d, Vector2 ground)
    {
        for (int i = 0; i < d.roads.Count; i++)
            if (Geometry.DistanceToPolyline(ground, d.roads[i].handles) <= RoadReach) return new ItemRef(ItemKind.Road, i);
        for (int i = 0; i < d.tutorialRoads.Count; i++)
            if (Geometry.DistanceToPolyline(ground, d.tutorialRoads[i].handles) <= RoadReach) return new ItemRef(ItemKind.TutorialRoad, i);
        return null;
    }

    /// <summary>The items whose place on screen lies inside the box between two screen points.</summary>
    public static List<ItemRef> InBox(LevelData d, Camera cam, Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return DocumentItems.All(d).Where(item => item.Kind is not (ItemKind.Road or ItemKind.TutorialRoad)).Where(item =>
        {
            var s = GroundPointer.Screen(cam, DocumentItems.Position(d, item));
            return s.X >= min.X && s.X <= max.X && s.Y >= min.Y && s.Y <= max.Y;
        }).ToList();
    }
}
