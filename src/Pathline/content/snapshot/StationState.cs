namespace Pathline.Content.Snapshot;

/// <summary>A colour of the current world and the station a character of it is placed at (null when it lists none).</summary>
public sealed record StationState(string color, Vector3? position);
