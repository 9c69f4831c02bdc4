namespace Pathline.Content.Snapshot;

/// <summary>The last stroke the player let go of, as the level's `lastStroke` shows it: whether it
/// <paramref name="took"/>, that is gave the character a walk. A stroke that never came within reach of the
/// character (a press to slow the traffic, a miss) or was lifted during a pause does nothing.</summary>
public sealed record LastStrokeState(bool took);
