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
        var (min, max) = MeshBounds.OnScreen(camera, renderer);
        return max - min;
    }

    private static IEnumerable<Vector3> Corners(Vector3 at, Vector2 half, float height)
    {
        foreach (float y in new[] { 0f, height })
            foreach (float x in new[] { -half.X, half.X })
                foreach (float z in new[] { -half.Y, half.Y })
                    yield return new Vector3(at.X + x, y, at.Z + z);
    }
}
