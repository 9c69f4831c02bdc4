namespace Pathline.Content.Snapshot;

/// <summary>A text on screen as the player reads it: its words, the key they come from (empty for words shown as
/// they are, a name or a number) and where it sits in the interface.</summary>
public sealed record TextState(string at, string key, string text);
