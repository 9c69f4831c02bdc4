namespace Pathline.Content.Levels;

/// <summary>A parcel level's bay with its number of slots, and the spawn markers in the order the lessons
/// count them.</summary>
public sealed record BoxesData(Vector2 bay, int slots, IReadOnlyList<Vector2> markers);
