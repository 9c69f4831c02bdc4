namespace Pathline.Content.Snapshot;

/// <summary>A road a player sees, with its waypoints in driving order.</summary>
public sealed record RoadState(string name, IReadOnlyList<Vector3> points);
