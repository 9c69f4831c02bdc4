namespace Pathline.Generated.Verify;

/// <summary>The level's camera on the screen, with the height where the HUD's bar begins: where things land
/// in pixels and whether they show whole.</summary>
public sealed class LayoutView(Camera camera, float hudBottom)
{
    /// <summary>Why a thing standing at <paramref name="at"/> with this footprint and height does not show
    /// whole, or null when it does.</summary>
    public string? Fault(Vector3 at, Vector2 half, float height)
    {
        bool under = false, outside = false;
        foreach (var corner in Corners(at, half, height))
        {
            var p = camera.WorldToScreenPoint(corner);
            if (p.Z <= 0 || p.X < 0 || p.X > Screen.width || p.Y < 0) outside = true;
            else if (p.Y > hudBottom) under = true;
        }
        return outside ? "lies partly outside the view" : under ? "reaches under the HUD" : null;
    }

    /// <summary>The size on the screen of a model's parts, as placed under <paramref name="t"/>.</summary>
    public Vector2 Pixels(Transform t)
    {
        var renderer = t.gameObject.GetComponent<MeshRenderer>();
        if (renderer is null || renderer.parts.Count == 0) return Vector2.Zero;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var part in renderer.parts)
            foreach (var local in Box(part))
            {
                var s = camera.WorldToScreenPoint(t.TransformPoint(local));
                min = Vector2.Min(min, new Vector2(s.X, s.Y));
                max = Vector2.Max(max, new Vector2(s.X, s.Y));
            }
        return max - min;
    }

    private static IEnumerable<Vector3> Corners(Vector3 at, Vector2 half, float height)
    {
        foreach (float y in new[] { 0f, height })
            foreach (float x in new[] { -half.X, half.X })
                foreach (float z in new[] { -half.Y, half.Y })
                    yield return new Vector3(at.X + x, y, at.Z + z);
    }

    /// <summary>The corners of a part's box, turned and placed as the part is.</summary>
    private static IEnumerable<Vector3> Box(MeshPart part)
    {
        var turn = Rotation.Euler(part.euler);
        var h = part.scale / 2;
        // Cylinders and cones stand on their base; the other shapes are centred.
        bool standing = part.kind is MeshKind.Cylinder or MeshKind.Cone;
        var ys = standing ? new[] { 0f, part.scale.Y } : new[] { -h.Y, h.Y };
        foreach (float x in new[] { -h.X, h.X })
            foreach (float y in ys)
                foreach (float z in new[] { -h.Z, h.Z })
                    yield return part.position + Vector3.Transform(new Vector3(x, y, z), turn);
    }
}
