namespace Pathline.Content.Snapshot;

/// <summary>A character of the level: its colour (null for the placed stand-in), place, state, walk progress, how many items it carries and the skin it wears.</summary>
public sealed record CharacterState(string? color, Vector3 position, bool alive, bool active, bool current, int pointIndex, bool walking, int carrying, string? skin);
