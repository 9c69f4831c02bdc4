namespace Pathline.Hint;

/// <summary>What the bot did with one character, as the ghost shows it: the ground points of its strokes in
/// order, where it stood waiting for a gap before its first crossing, and where the character stood when the
/// bot first held the traffic. A way that never comes near a road has neither.</summary>
public sealed record HintPlan(IReadOnlyList<Vector3> path, Vector3? waitAt, Vector3? holdFrom);
