namespace Pathline.Content.Snapshot;

/// <summary>A box with its place and state ("waiting", "carried", "delivered").</summary>
public sealed record BoxState(Vector3 position, string state);
