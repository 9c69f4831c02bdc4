namespace Pathline.Content.Snapshot;

/// <summary>The player's money as stored, and what the cash counter shows of it (null while it is hidden).</summary>
public sealed record CashState(int? amount, string? shown);
