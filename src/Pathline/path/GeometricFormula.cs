using System.Runtime.InteropServices;

namespace Pathline.Path;

/// <summary>Shared curve geometry of the components that work with smooth curves: Bezier evaluation,
/// chains of anchors with automatic handles, the smoothed walking path through a stroke's anchors, and
/// mapping a world point onto a UI rectangle.
/// Segment k of a chain runs anchor k, forward handle k, back handle k+1, anchor k+1.</summary>
public class GeometricFormula : Behaviour
{
    /// <summary>Handle length as a fraction of the distance to the neighbouring anchor.</summary>
    public const float handlerPerc = 0.3f;

    /// <summary>Where on each segment the walking path takes its samples; the last lands on the end anchor.</summary>
    private static readonly float[] SampleTimes = [0.2f, 0.4f, 0.6f, 0.8f, 1.0f];

    /// <summary>Quadratic Bezier point; t outside 0..1 gives the end point.</summary>
    public static Vector3 BezierFromula(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        Vector3 q0 = Vec.Lerp(p0, p1, t);
        Vector3 q1 = Vec.Lerp(p1, p2, t);
        return Vec.Lerp(q0, q1, t);
    }

    /// <summary>Cubic Bezier point; t outside 0..1 gives the end point.</summary>
    public static Vector3 BezierFromula(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        Vector3 a = BezierFromula(p0, p1, p2, t);
        Vector3 b = BezierFromula(p1, p2, p3, t);
        return Vec.Lerp(a, b, t);
    }

    /// <summary>A new chain for the anchors; the input is not changed.</summary>
    public static List<BezierClass> BezierList_MakeHandler(IReadOnlyList<Vector3> points)
    {
        ReadOnlySpan<Vector3> p = points is List<Vector3> list ? CollectionsMarshal.AsSpan(list) : points.ToArray();
        var result = new List<BezierClass>(p.Length);
        for (int i = 0; i < p.Length; i++)
        {
            Handles(p, i, out Vector3 back, out Vector3 forward);
            var record = new BezierClass();
            if (i > 0) record.points[0] = back;
            record.points[1] = p[i];
            if (i < p.Length - 1) record.points[2] = forward;
            result.Add(record);
        }
        return result;
    }

    /// <summary>The handles of anchor i, computed without allocating. A lone anchor has no neighbour to
    /// mirror, so its handles sit on the anchor.</summary>
    internal static void Handles(ReadOnlySpan<Vector3> p, int i, out Vector3 back, out Vector3 forward)
    {
        int n = p.Length;
        if (n < 2)
        {
            back = forward = p[i];
            return;
        }
        Vector3 previous = i > 0 ? p[i - 1] : 2f * p[0] - p[1];
        Vector3 next = i < n - 1 ? p[i + 1] : 2f * p[n - 1] - p[n - 2];
        Vector3 incoming = p[i] - previous;
        Vector3 outgoing = next - p[i];
        Vector3 u = Vec.Normalized((Vec.Normalized(outgoing) + Vec.Normalized(incoming)) * 0.5f);
        back = p[i] - u * incoming.Length() * handlerPerc;
        forward = p[i] + u * outgoing.Length() * handlerPerc;
    }

    /// <summary>The smoothed walking path through the anchors: the first anchor, then per segment five cubic
    /// samples and the end anchor again, 1 + 6 × (n − 1) points; fewer than two anchors give none.
    /// Allocates only the returned list.</summary>
    public static List<Vector3> PathBad(ReadOnlySpan<Vector3> anchors)
    {
        int n = anchors.Length;
        if (n < 2) return new List<Vector3>();
        var result = new List<Vector3>(1 + 6 * (n - 1));
        result.Add(anchors[0]);
        Handles(anchors, 0, out _, out Vector3 forward);
        for (int k = 0; k < n - 1; k++)
        {
            Handles(anchors, k + 1, out Vector3 back, out Vector3 nextForward);
            foreach (float t in SampleTimes)
                result.Add(BezierFromula(anchors[k], forward, back, anchors[k + 1], t));
            result.Add(anchors[k + 1]);
            forward = nextForward;
        }
        return result;
    }

    /// <summary>The world point's place on a UI rectangle, as an offset from the rectangle's centre in its
    /// own units (the anchored position of a centre-anchored child). Depth is dropped.</summary>
    public static Vector3 WorldToScreen(Vector3 position, RectTransform rect)
    {
        Camera? cam = Camera.main;
        Vector3 v = cam is null ? new Vector3(0.5f, 0.5f, 0f) : cam.WorldToViewportPoint(position);
        Vector2 size = rect.RectSize;
        return new Vector3(v.X * size.X - size.X * 0.5f, v.Y * size.Y - size.Y * 0.5f, 0f);
    }
}
