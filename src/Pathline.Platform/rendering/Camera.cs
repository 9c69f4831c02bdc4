namespace Pathline.Platform.Rendering;

/// <summary>A perspective camera looking along its object's +Z axis. The projection maths lives here
/// so that picking in a headless run equals picking in the window. Viewport coordinates run from (0, 0)
/// at the bottom-left to (1, 1) at the top-right; screen coordinates are pixels from the bottom-left.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public Color backgroundColor = new(0.6f, 0.8f, 0.95f);
    public bool enabled = true;

    /// <summary>The part of the screen the camera draws into, as fractions from the bottom-left (x, y, width,
    /// height); the rest is left to the bars around it. Viewport coordinates are relative to this rectangle.</summary>
    public ViewRect rect = ViewRect.Full;

    /// <summary>The first enabled, active camera tagged "MainCamera" in the active scene or among kept objects.</summary>
    public static Camera? main
    {
        get
        {
            var scenes = EngineContext.Current.Scenes;
            return Find(scenes.Active) ?? Find(scenes.Persistent);
        }
    }

    private static Camera? Find(Scene s)
    {
        foreach (var root in s.roots)
        {
            if (!root.activeSelf) continue;
            var cam = FindIn(root.transform);
            if (cam is not null) return cam;
        }
        return null;
    }

    private static Camera? FindIn(Transform t)
    {
        var go = t.gameObject;
        if (go.tag == "MainCamera")
        {
            var c = go.GetComponent<Camera>();
            if (c is { enabled: true }) return c;
        }
        foreach (var child in t.children)
        {
            if (!child.gameObject.activeSelf) continue;
            var found = FindIn(child);
            if (found is not null) return found;
        }
        return null;
    }

    public float aspect => AspectAt(Screen.width, Screen.height);

    /// <summary>Width over height of the camera's rectangle on a screen of this size.</summary>
    public float AspectAt(int screenWidth, int screenHeight)
    {
        float h = screenHeight * rect.height;
        return h <= 0f ? 1f : screenWidth * rect.width / h;
    }

    private static float TanHalfOf(float fieldOfView) => MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);

    /// <summary>x, y in viewport units; z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        return Project(world, transform.position, transform.rotation, fieldOfView, aspect);
    }

    /// <summary>The viewport point of <paramref name="world"/> seen by a camera placed and shaped so, without moving
    /// one: what framing tries before it sets the camera.</summary>
    public static Vector3 Project(Vector3 world, Vector3 position, Quaternion rotation, float fieldOfView, float aspect)
    {
        Vector3 c = Vector3.Transform(world - position, Quaternion.Conjugate(rotation));
        float z = c.Z == 0f ? 1e-6f : c.Z;
        float th = TanHalfOf(fieldOfView);
        float ndcX = c.X / (z * th * aspect), ndcY = c.Y / (z * th);
        return new Vector3((ndcX + 1f) / 2f, (ndcY + 1f) / 2f, c.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 v = WorldToViewportPoint(world);
        return new Vector3((rect.x + v.X * rect.width) * Screen.width, (rect.y + v.Y * rect.height) * Screen.height, v.Z);
    }

    public Ray ViewportPointToRay(Vector3 viewport)
    {
        float th = TanHalfOf(fieldOfView);
        Vector3 local = new((viewport.X * 2f - 1f) * th * aspect, (viewport.Y * 2f - 1f) * th, 1f);
        Vector3 dir = Vector3.Normalize(Vector3.Transform(local, transform.rotation));
        Vector3 origin = transform.position + dir * (nearClipPlane / Vector3.Normalize(local).Z);
        return new Ray(origin, dir);
    }

    public Ray ScreenPointToRay(Vector3 screen)
    {
        float x = screen.X / Math.Max(1, Screen.width), y = screen.Y / Math.Max(1, Screen.height);
        return ViewportPointToRay(new Vector3((x - rect.x) / rect.width, (y - rect.y) / rect.height, 0f));
    }
}
