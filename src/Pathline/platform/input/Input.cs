namespace Pathline.Platform;

/// <summary>Static pointer access. Button 0 is the primary button (the first touch on a phone).
/// The desktop has no touches: the mouse stands in for the finger.</summary>
public static class Input
{
    private static PointerState P => EngineContext.Current.Input.Pointer;

    public static bool GetMouseButtonDown(int button) => button == 0 && P.pressed;
    public static bool GetMouseButton(int button) => button == 0 && (P.held || P.pressed);
    public static bool GetMouseButtonUp(int button) => button == 0 && P.released;
    public static Vector3 mousePosition => new(P.position, 0f);
    public static int touchCount => 0;
}
