namespace Pathline.Content.Snapshot;

/// <summary>The road levels' pointer: whether it is up, where it stands, and its arrow's colour as [r, g, b, a] (null without a pointer in the level).</summary>
public sealed record PointerTutorialState(bool? active, Vector3? position, IReadOnlyList<float>? color);
