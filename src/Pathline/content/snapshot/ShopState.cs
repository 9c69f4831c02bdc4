namespace Pathline.Content.Snapshot;

/// <summary>Whether the shop is open, and which skin its preview shows.</summary>
public sealed record ShopState(bool? open, string? preview);
