namespace Pathline.Content.Levels;

/// <summary>The markers of a safe level's two sides: key and safe are placed on opposite sides.</summary>
public sealed record SafeData(IReadOnlyList<Vector2> side0, IReadOnlyList<Vector2> side1);
