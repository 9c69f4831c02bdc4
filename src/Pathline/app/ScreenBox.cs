namespace Pathline.App;

/// <summary>A rectangle on the screen in pixels with the origin at the top-left, y down, as a screenshot and a
/// script's "screen" entries count them: <see cref="x"/> and <see cref="y"/> are its top-left corner.
/// Written as [x, y, width, height].</summary>
public readonly record struct ScreenBox(float x, float y, float width, float height)
{
    /// <summary>The middle of the rectangle, top-left origin.</summary>
    public Vector2 Centre => new(x + width / 2, y + height / 2);

    /// <summary>An engine rectangle (bottom-left origin, y up) as seen from the top-left of a screen
    /// <paramref name="screenHeight"/> pixels tall.</summary>
    public static ScreenBox FromEngine(UiRect r, int screenHeight) =>
        new(r.x, ScreenSpace.FlipY(r.y + r.height, screenHeight), r.width, r.height);
}
