/*
 * Finds the distance at which a ray enters a world shape and the surface normal there. Boxes are
 * clipped slab by slab in their own space; capsules are tried as up to nine spheres along their
 * segment. A ray that starts inside gives 0. The direction must have unit length, or the result is
 * no distance and the sphere formula fails.
 */
namespace Pathline.Platform.Collision;

/// <summary>Ray intersection with world shapes; returns the entry distance or -1.</summary>
internal static class RayTest
{
    public static float Intersect(in Ray ray, in WorldShape s, out Vector3 normal) =>
        s.isBox ? RayBox(ray, s, out normal) : RayCapsule(ray, s, out normal);

    private static float RayBox(in Ray ray, in WorldShape s, out Vector3 normal)
    {
        Quaternion inv = Quaternion.Conjugate(s.rotation);
        Vector3 o = Vector3.Transform(ray.origin - s.center, inv);
        Vector3 d = Vector3.Transform(ray.direction, inv);
        float tMin = 0f, tMax = float.MaxValue;
        int axis = -1; float sign = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], h = s.half[i];
            // A ray parallel to this pair of faces never crosses them, so it misses unless it
            // starts between them; this also avoids dividing by zero.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -h || oi > h) { normal = default; return -1; }
                continue;
            }
            // With half 1, origin -3 and direction 1, t1 is 2 and t2 is 4: entry at the low face,
            // normal -1. A negative direction swaps them and the sign.
            float t1 = (-h - oi) / di, t2 = (h - oi) / di;
            float sg = -1;
            if (t1 > t2) { (t1, t2) = (t2, t1); sg = 1; }
            if (t1 > tMin) { tMin = t1; axis = i; sign = sg; }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) { normal = default; return -1; }
        }
        Vector3 n = Vector3.Zero;
        // If the origin is inside, no entry beats 0, axis stays -1 and the normal is zero.
        if (axis >= 0) n[axis] = sign;
        normal = Vector3.Transform(n, s.rotation);
        return tMin;
    }

    private static float RayCapsule(in Ray ray, in WorldShape s, out Vector3 normal)
    {
        // Sample the closest approach: exact for spheres, close enough for picking capsules.
        float best = -1; normal = default;
        for (int i = 0; i <= 8; i++)
        {
            Vector3 c = Vector3.Lerp(s.a, s.b, i / 8f);
            float t = RaySphere(ray, c, s.radius);
            if (t >= 0 && (best < 0 || t < best)) { best = t; normal = Vec.Normalized(ray.GetPoint(t) - c); }
            // A sphere has equal ends, so one sample is enough.
            if (s.a == s.b) break;
        }
        return best;
    }

    private static float RaySphere(in Ray ray, Vector3 c, float r)
    {
        Vector3 m = ray.origin - c;
        float b = Vector3.Dot(m, ray.direction), cc = Vector3.Dot(m, m) - r * r;
        // Outside the sphere and heading away from its centre, so there is no hit ahead.
        if (cc > 0 && b > 0) return -1;
        float disc = b * b - cc;
        if (disc < 0) return -1;
        return MathF.Max(0, -b - MathF.Sqrt(disc));
    }
}
