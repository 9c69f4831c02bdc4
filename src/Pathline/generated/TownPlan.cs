using Pathline.Content.Models;
using Pathline.Generated.Verify;
using Pathline.Path;

namespace Pathline.Generated;

/// <summary>The ground of a level being generated: the roads laid so far, as the curves vehicles will drive,
/// and the spots already taken, so each new thing is placed in view, clear of the traffic and of everything
/// else.</summary>
public sealed class TownPlan
{
    /// <summary>Where a player can see and reach things at 9:16: left to right and bottom to top of the view,
    /// below the HUD.</summary>
    public const float Left = -3.3f, Right = 3.3f, Bottom = -4.5f, Top = 5.6f;

    /// <summary>How far from a road's middle a thing of half size <paramref name="half"/> must stand to keep the
    /// layout check's margin beyond the kerb, with a little to spare for a road that runs at a slant.</summary>
    public static float Clearance(float half) => RoadMesh.Edge + LayoutCheck.RoadMargin + 0.07f + half * 1.2f;

    private readonly List<List<Vector2>> _roads = new();
    private readonly List<(Vector2 at, float radius)> _taken = new();

    public IReadOnlyList<List<Vector2>> Roads => _roads;

    /// <summary>Adds a road by its handles.</summary>
    public void Road(IReadOnlyList<Vector2> handles) => _roads.Add(Curve(handles));

    /// <summary>The ground line of a road through <paramref name="handles"/>: the curve its waypoints are made from,
    /// the one its vehicles drive.</summary>
    public static List<Vector2> Curve(IReadOnlyList<Vector2> handles) =>
        GeometricFormula.PathBad(handles.Select(h => new Vector3(h.X, 0, h.Y)).ToArray()).Select(p => new Vector2(p.X, p.Z)).ToList();

    public void Take(Vector2 at, float radius) => _taken.Add((at, radius));

    /// <summary>The distance from <paramref name="p"/> to the middle of the nearest road.</summary>
    public float RoadDistance(Vector2 p) => _roads.Count == 0 ? float.MaxValue : _roads.Min(r => Distance(r, p));

    /// <summary>The least distance between two laid roads, inside the view.</summary>
    public float RoadGap(int a, int b) =>
        _roads[a].Where(p => p.X is >= Left - 1 and <= Right + 1).Select(p => Distance(_roads[b], p)).DefaultIfEmpty(float.MaxValue).Min();

    /// <summary>Whether a thing of <paramref name="radius"/> fits at <paramref name="p"/>: at least
    /// <paramref name="roadClear"/> from every road's middle, clear of every taken spot, and (unless it only
    /// dresses the town) in view.</summary>
    public bool Fits(Vector2 p, float radius, float roadClear, bool inView = true) =>
        (!inView || (p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top))
        && RoadDistance(p) >= roadClear
        && _taken.All(t => Vector2.Distance(t.at, p) >= t.radius + radius);

    /// <summary>A free spot in the box, taken at once; null when none of the tries fits.</summary>
    public Vector2? Find(SeededDraw draw, (float left, float right, float bottom, float top) box, float radius, float roadClear,
        bool inView = true)
    {
        for (int i = 0; i < 60; i++)
        {
            var p = new Vector2(draw.Between(box.left, box.right), draw.Between(box.bottom, box.top));
            if (!Fits(p, radius, roadClear, inView)) continue;
            Take(p, radius);
            return p;
        }
        return null;
    }

    private static float Distance(List<Vector2> line, Vector2 p) => Geometry.DistanceToPolyline(p, line);
}
