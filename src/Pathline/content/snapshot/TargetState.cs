namespace Pathline.Content.Snapshot;

/// <summary>A coloured target and where it stands.</summary>
public sealed record TargetState(string color, Vector3 position);
