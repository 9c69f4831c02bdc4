namespace Pathline.Content.Snapshot;

/// <summary>How many points the drawn path line shows (null without a line display).</summary>
public sealed record LineState(int? positionCount);
