namespace Pathline.Platform.Rendering.Pictures;

/// <summary>A band between two radii over an angle range: a ring, an arc, or with no inner radius a
/// sector. Angles are degrees from +x turning towards +y (clockwise on screen); 0..360 is whole.
/// <see cref="Segments"/> 0 lets the host choose how finely to draw it.</summary>
public sealed class ArcPart(Vector2 centre, float inner, float outer, float startDegrees, float endDegrees, int segments, Paint paint)
    : PicturePart(paint)
{
    public Vector2 Centre { get; } = centre;
    public float Inner { get; } = inner;
    public float Outer { get; } = outer;
    public float StartDegrees { get; } = startDegrees;
    public float EndDegrees { get; } = endDegrees;
    public int Segments { get; } = segments;

    public bool IsWhole => EndDegrees - StartDegrees >= 360f;

    public override (Vector2 min, Vector2 max) Bounds()
    {
        Span<Vector2> rim = stackalloc Vector2[12];
        int n = 0;
        rim[n++] = Along(StartDegrees, Outer);
        rim[n++] = Along(EndDegrees, Outer);
        rim[n++] = Along(StartDegrees, Inner);
        rim[n++] = Along(EndDegrees, Inner);
        // The band reaches furthest where it crosses an axis.
        for (float a = MathF.Ceiling(StartDegrees / 90f) * 90f; a <= EndDegrees && n < rim.Length; a += 90f)
            rim[n++] = Along(a, Outer);
        return PointBounds.Of(rim[..n], 0f);
    }

    private Vector2 Along(float degrees, float radius)
    {
        float a = degrees * MathF.PI / 180f;
        return Centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
    }
}
