namespace Pathline.Path;

/// <summary>One anchor of a curve chain with its two handles: index 0 the back handle (toward the previous
/// anchor), 1 the anchor, 2 the forward handle (toward the next anchor).</summary>
public sealed class BezierClass
{
    public Vector3[] points = new Vector3[3];
}
