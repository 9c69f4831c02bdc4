using Pathline.Content.Levels;

namespace Pathline.Editor;

/// <summary>What a set of selected items means to a command: each item once, only items the level holds,
/// and no handle whose whole road is chosen too (the road carries it).</summary>
public static class Selection
{
    public static List<ItemRef> Normalise(LevelData d, IEnumerable<ItemRef> items)
    {
        var set = items.Where(r => DocumentItems.Exists(d, r)).Distinct().ToList();
        var roads = set.Where(r => r.Kind is ItemKind.Road or ItemKind.TutorialRoad).ToHashSet();
        return set.Where(r => !r.IsHandle || !roads.Contains(r.Owner)).ToList();
    }
}
