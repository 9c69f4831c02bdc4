namespace Pathline.Editor.View;

/// <summary>Screen pixels to ground points and back, through the view's camera.</summary>
public static class GroundPointer
{
    /// <summary>Where the ray through a screen pixel meets the ground, or null when it points at the sky.</summary>
    public static Vector2? Ground(Camera cam, Vector2 screen)
    {
        var ray = cam.ScreenPointToRay(new Vector3(screen, 0f));
        if (ray.direction.Y >= -1e-5f) return null;
        float t = -ray.origin.Y / ray.direction.Y;
        var p = ray.origin + (ray.direction * t);
        return new Vector2(p.X, p.Z);
    }

    /// <summary>The pointer's screen pixel, from the bottom-left.</summary>
    public static Vector2 Pixel => new(Input.mousePosition.X, Input.mousePosition.Y);

    public static Vector2 Screen(Camera cam, Vector2 ground)
    {
        var s = cam.WorldToScreenPoint(new Vector3(ground.X, 0f, ground.Y));
        return new Vector2(s.X, s.Y);
    }
}
