using Pathline.Characters;

namespace Pathline.Content.Levels;

/// <summary>A flagged target pad away from the houses, for one colour or for every colour.</summary>
public sealed record TargetData(ColorEnum color, Vector2 at);
