/*
 * Decides whether two world shapes touch, with a cheap bounds check first and then a test chosen
 * by shape kind. Two boxes are searched for a separating axis, a capsule meets a box through its
 * segment's closest point in box space, and two capsules compare segment distance with their
 * summed radii. The comparisons count bare contact as overlap, and distances stay squared to avoid
 * roots.
 */
namespace Pathline.Platform.Collision;

/// <summary>Overlap tests between world shapes.</summary>
internal static class Overlap
{
    public static bool Test(in WorldShape p, in WorldShape q)
    {
        if (!p.BoundsOverlap(q)) return false;
        if (p.isBox && q.isBox) return BoxBox(p, q);
        if (p.isBox) return BoxCapsule(p, q);
        if (q.isBox) return BoxCapsule(q, p);
        float d2 = SegmentSegmentDistanceSq(p.a, p.b, q.a, q.b);
        float r = p.radius + q.radius;
        return d2 <= r * r;
    }

    private static bool BoxCapsule(in WorldShape box, in WorldShape cap)
    {
        // The conjugate undoes a unit rotation, so in this space the box is axis-aligned around
        // the origin and a plain clamp finds its nearest point.
        Quaternion inv = Quaternion.Conjugate(box.rotation);
        Vector3 a = Vector3.Transform(cap.a - box.center, inv);
        Vector3 b = Vector3.Transform(cap.b - box.center, inv);
        // The distance from a point on the segment to the box is convex in t: a ternary search finds its minimum.
        float lo = 0f, hi = 1f;
        // Each pass keeps two thirds of the range, so it falls below 1e-4 after 23 passes; the
        // count is a bound on top.
        for (int i = 0; i < 24 && hi - lo > 1e-4f; i++)
        {
            float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
            if (PointBoxDistanceSq(Vector3.Lerp(a, b, m1), box.half) < PointBoxDistanceSq(Vector3.Lerp(a, b, m2), box.half)) hi = m2;
            else lo = m1;
        }
        float d2 = PointBoxDistanceSq(Vector3.Lerp(a, b, (lo + hi) / 2f), box.half);
        return d2 <= cap.radius * cap.radius;
    }

    private static float PointBoxDistanceSq(Vector3 p, Vector3 half)
    {
        // A point inside the box is left unchanged by the clamp, which makes its distance 0.
        Vector3 c = Vector3.Clamp(p, -half, half);
        return Vector3.DistanceSquared(p, c);
    }

    private static bool BoxBox(in WorldShape p, in WorldShape q)
    {
        // Room for three face directions of each box plus up to nine edge cross products.
        Span<Vector3> axes = stackalloc Vector3[15];
        Vector3 p0 = Vector3.Transform(Vector3.UnitX, p.rotation), p1 = Vector3.Transform(Vector3.UnitY, p.rotation), p2 = Vector3.Transform(Vector3.UnitZ, p.rotation);
        Vector3 q0 = Vector3.Transform(Vector3.UnitX, q.rotation), q1 = Vector3.Transform(Vector3.UnitY, q.rotation), q2 = Vector3.Transform(Vector3.UnitZ, q.rotation);
        axes[0] = p0; axes[1] = p1; axes[2] = p2; axes[3] = q0; axes[4] = q1; axes[5] = q2;
        int n = 6;
        Span<Vector3> pa = [p0, p1, p2];
        Span<Vector3> qa = [q0, q1, q2];
        foreach (var u in pa)
            foreach (var v in qa)
            {
                Vector3 c = Vector3.Cross(u, v);
                // Parallel edges give a cross product near zero, on which everything projects to
                // about 0, so it could not separate the boxes.
                if (c.LengthSquared() > 1e-8f) axes[n++] = c;
            }
        Vector3 d = q.center - p.center;
        for (int i = 0; i < n; i++)
        {
            Vector3 ax = axes[i];
            // rp and rq are the boxes' half widths projected on the axis. The axis needs no unit
            // length, since its length scales both sides of the comparison alike.
            float rp = p.half.X * MathF.Abs(Vector3.Dot(p0, ax)) + p.half.Y * MathF.Abs(Vector3.Dot(p1, ax)) + p.half.Z * MathF.Abs(Vector3.Dot(p2, ax));
            float rq = q.half.X * MathF.Abs(Vector3.Dot(q0, ax)) + q.half.Y * MathF.Abs(Vector3.Dot(q1, ax)) + q.half.Z * MathF.Abs(Vector3.Dot(q2, ax));
            if (MathF.Abs(Vector3.Dot(d, ax)) > rp + rq) return false;
        }
        return true;
    }

    public static float SegmentSegmentDistanceSq(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        // Segments shrunk to a point, as spheres have, are handled apart because the general
        // formulas divide by the squared lengths a and e.
        if (a <= 1e-9f && e <= 1e-9f) return Vector3.DistanceSquared(p1, p2);
        if (a <= 1e-9f) { s = 0; t = Mathf.Clamp01(f / e); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-9f) { t = 0; s = Mathf.Clamp01(-c / a); }
            else
            {
                float b = Vector3.Dot(d1, d2), denom = a * e - b * b;
                // A zero denominator means parallel segments; s may then start at 0, as t is
                // worked out from it next.
                s = denom != 0 ? Mathf.Clamp01((b * f - c * e) / denom) : 0f;
                t = (b * s + f) / e;
                // When t leaves its segment it is pinned to that end, and s is solved again for
                // the pinned point.
                if (t < 0) { t = 0; s = Mathf.Clamp01(-c / a); }
                else if (t > 1) { t = 1; s = Mathf.Clamp01((b - c) / a); }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }
}
