namespace Pathline.Content.Snapshot;

/// <summary>Which panels the player sees, and how far the loading bar is filled; null for a panel the scene lacks.</summary>
public sealed record PanelsState(bool? start, bool? victory, bool? lose, bool? gameOver, bool? pause, bool? loading, float? loadingFill);
