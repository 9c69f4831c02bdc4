namespace Pathline.Content.Snapshot;

/// <summary>A number label of a box lesson: its text, whether it is shown, and its canvas place.</summary>
public sealed record TutorialLabelState(string text, bool shown, Vector2? position);
