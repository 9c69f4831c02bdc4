namespace Pathline.Generated.Verify.Bot;

/// <summary>One thing the bot did with the pointer: a stroke drawn through ground <see cref="points"/> ("to the
/// kerb", "across", "to the goal", "along the kerb"), or a <see cref="Hold"/> of the traffic, started with the
/// character at <c>points[0]</c> (or, just after a crossing stroke, at the stroke's end).</summary>
public sealed record BotMove(string what, IReadOnlyList<Vector3> points)
{
    public const string Hold = "hold";
    public const string Across = "across";
}
