namespace Pathline.Content.Levels;

/// <summary>A numbered spot on a demonstration path: its label shows when the hand passes it.</summary>
public sealed record HandPointData(string text, Vector2 at);
