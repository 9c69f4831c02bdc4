namespace Pathline.Editor;

/// <summary>Copies of a list of ground points with one point replaced, added or taken out: the lists inside
/// level records are read-only, so an edit makes a new one.</summary>
internal static class Points
{
    public static List<Vector2> With(IReadOnlyList<Vector2> points, int i, Vector2 p)
    {
        var list = points.ToList();
        list[i] = p;
        return list;
    }

    public static List<Vector2> Inserted(IReadOnlyList<Vector2> points, int i, Vector2 p)
    {
        var list = points.ToList();
        list.Insert(i, p);
        return list;
    }

    public static List<Vector2> Removed(IReadOnlyList<Vector2> points, int i)
    {
        var list = points.ToList();
        list.RemoveAt(i);
        return list;
    }
}
