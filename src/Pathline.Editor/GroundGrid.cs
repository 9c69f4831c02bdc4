namespace Pathline.Editor;

/// <summary>The grid that placed points snap to; off, it leaves points where they fall.</summary>
public readonly record struct GroundGrid(float Step, bool On)
{
    /// <summary>The editor's grid: a tenth of a unit, the precision the level files are written in.</summary>
    public static readonly GroundGrid Standard = new(0.1f, true);
    public static readonly GroundGrid Off = new(0.1f, false);

    // Dividing the rounded count by the step's inverse gives 0.3f for 0.3, where multiplying by 0.1f does not.
    public Vector2 Snap(Vector2 p) => On ? new Vector2(Snap(p.X), Snap(p.Y)) : p;

    // Adding zero turns the -0 that rounding leaves for small negatives into 0, so the file never says "-0".
    private float Snap(float v) => (MathF.Round(v / Step, MidpointRounding.AwayFromZero) / (1f / Step)) + 0f;
}
