namespace Pathline.Content.Snapshot;

/// <summary>A skin as the stored flags read, with its shop price (null without a shop).</summary>
public sealed record SkinState(string name, bool unlocked, bool selected, int? price);
