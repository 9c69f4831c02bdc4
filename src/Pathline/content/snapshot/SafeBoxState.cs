namespace Pathline.Content.Snapshot;

/// <summary>The safe of a safe level.</summary>
public sealed record SafeBoxState(Vector3 position);
