namespace Pathline.Platform.Inputs;

/// <summary>One frame of pointer input as the host or a script hands it over. Positions are screen pixels
/// with the origin at the top-left, y down, as a window, a script, a screenshot and the snapshot's rectangles
/// count them; the engine turns them into its own screen space (from the bottom-left) as it takes them in.</summary>
public struct PointerState
{
    public bool pressed;
    public bool held;
    public bool released;
    public Vector2 position;
    /// <summary>Wheel notches turned this frame, positive away from the user.</summary>
    public float wheel;
    /// <summary>The secondary (right) button is down.</summary>
    public bool secondaryHeld;

    public static PointerState Idle(Vector2 at) => new() { position = at };

    /// <summary>Where a pointer nobody has moved rests: the bottom-left corner of a screen
    /// <paramref name="screenHeight"/> pixels tall.</summary>
    public static Vector2 RestingPlace(int screenHeight) => new(0, screenHeight);

    /// <summary>A pointer up, resting where nobody has moved it.</summary>
    public static PointerState AtRest(int screenHeight) => Idle(RestingPlace(screenHeight));
}
