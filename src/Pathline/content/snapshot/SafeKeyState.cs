namespace Pathline.Content.Snapshot;

/// <summary>The key of a safe level: its place, whether it is shown, and its state.</summary>
public sealed record SafeKeyState(Vector3 position, bool active, string state);
