namespace Pathline.Platform.Inputs;

/// <summary>Static pointer and key access. Button 0 is the primary button (the first touch on a phone).
/// The desktop has no touches: the mouse stands in for the finger.</summary>
public static class Input
{
    private static InputSystem System => EngineContext.Current.Input;
    private static PointerState P => System.Pointer;

    public static bool GetMouseButtonDown(int button) => button == 0 && P.pressed;
    public static bool GetMouseButton(int button) => button == 0 ? P.held || P.pressed : button == 1 && P.secondaryHeld;
    public static bool GetMouseButtonUp(int button) => button == 0 && P.released;
    public static Vector3 mousePosition => new(P.position, 0f);

    /// <summary>Wheel notches turned this frame (the vertical wheel; positive away from the user).</summary>
    public static float mouseScrollDelta => P.wheel;

    /// <summary>Files dropped onto the window this frame, as full paths; empty on most frames.</summary>
    public static IReadOnlyList<string> droppedFiles => System.DroppedFiles;

    /// <summary>True on the frame the key went down with exactly these modifiers held (so R is not Ctrl+R).</summary>
    public static bool GetKeyDown(KeyCode key, KeyModifiers modifiers = KeyModifiers.None) =>
        System.WasPressed(new KeyPress(key, modifiers));
}
