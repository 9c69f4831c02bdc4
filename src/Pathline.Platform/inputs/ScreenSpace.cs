namespace Pathline.Platform.Inputs;

/// <summary>The one place where the engine's screen space (pixels from the bottom-left, y up: the input's
/// mouse position, camera, canvas) meets the top-left, y-down pixels of windows, scripts, screenshots, the
/// pointer a host hands over and the snapshot's rectangles. Only y changes,
/// and the flip is its own inverse, so the same call goes either way.</summary>
public static class ScreenSpace
{
    /// <summary>A height measured from the other edge of a screen <paramref name="screenHeight"/> pixels tall.</summary>
    public static float FlipY(float y, int screenHeight) => screenHeight - y;

    /// <summary>The flip in double precision: a pointer position flipped here and back lands on the same
    /// float exactly, which keeps recorded positions exact.</summary>
    public static double FlipY(double y, int screenHeight) => screenHeight - y;

    /// <summary>A point from the other corner: top-left to bottom-left or back.</summary>
    public static Vector2 FlipY(Vector2 point, int screenHeight) => new(point.X, FlipY(point.Y, screenHeight));
}
