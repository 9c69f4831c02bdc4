using System.Globalization;
using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Level;

namespace Pathline.Generated.Verify;

/// <summary>Whether every mission of a road level makes the player cross a road. A character steps out of one
/// colour's home and may end at its own colour's home (or flag) or at a star pad, so every such start and end
/// must lie on opposite sides of some road. Roads run past both edges of the view, where no stroke can reach,
/// so a walk cannot go round one: it crosses a road exactly when that road crosses the straight line between
/// start and end an odd number of times.</summary>
public static class CrossingCheck
{
    /// <summary>One line per start and end that no road parts; empty for a level of another kind.</summary>
    public static List<string> Problems(LevelData world)
    {
        if (world.kind != LevelEnum.roadPass) return [];
        var roads = world.roads.Select(r => TownPlan.Curve(r.handles)).ToList();
        var problems = new List<string>();
        for (int i = 0; i < world.homes.Count; i++)
        {
            var from = world.homes[i];
            foreach (var to in world.homes.Skip(i + 1).Where(h => h.color != from.color && !Parted(roads, from.at, h.at)))
                problems.Add($"the {from.color} and {to.color} homes lie on the same side of every road, so a walk between them crosses none");
            foreach (var t in world.targets.Where(t => t.color != from.color && !Parted(roads, from.at, t.at)))
                problems.Add($"{Name(t)} lies on the same side of every road as the {from.color} home, so a walk from there to it crosses none");
        }
        return problems;
    }

    private static bool Parted(List<List<Vector2>> roads, Vector2 a, Vector2 b) =>
        roads.Any(r => Geometry.Crossings(a, b, r) % 2 == 1);

    private static string Name(TargetData t) => string.Create(CultureInfo.InvariantCulture,
        $"{(t.color == ColorEnum.all ? "the star pad" : $"the {t.color} flag")} at ({t.at.X:0.0}, {t.at.Y:0.0})");
}
