namespace Pathline.Content.Levels;

/// <summary>A road through its handles in driving order; <see cref="traffic"/> is the stream (1 or 2) whose
/// vehicles drive it.</summary>
public sealed record RoadData(string name, int traffic, IReadOnlyList<Vector2> handles);
