namespace Pathline.Generated.Verify.Bot;

/// <summary>How well the timing bot plays: <see cref="Perfect"/> reacts at once, judges every gap exactly and
/// draws a stroke in no time; <see cref="Human"/> plays as a person does, with the figures known of people
/// (docs/level-format.md gives them and their sources).</summary>
public sealed record BotSkill
{
    /// <summary>Seconds between what the bot sees and what it acts on: it decides on a view this old.</summary>
    public float ReactionSeconds { get; init; }
    /// <summary>Seconds it wants to spare on either side of its stay on a road, beyond what the crossing needs.</summary>
    public float MarginSeconds { get; init; }
    /// <summary>Spread (one standard deviation, as a share) of its error in judging when a vehicle arrives,
    /// drawn once per crossing.</summary>
    public float JudgingError { get; init; }
    /// <summary>World units a second at which it draws a stroke.</summary>
    public float DrawingSpeed { get; init; } = 18f;
    /// <summary>World units (one standard deviation) by which a drawn point strays from the way it means.</summary>
    public float Jitter { get; init; }
    /// <summary>Fitts's law for moving the pointer to a target: seconds at no distance ...</summary>
    public float PointingIntercept { get; init; }
    /// <summary>... and seconds more per bit of log2(1 + distance / target width).</summary>
    public float PointingSlope { get; init; }
    /// <summary>Seconds it waits at a kerb before it judges afresh, with half the margin it wanted;
    /// 0 for never.</summary>
    public float PatienceSeconds { get; init; }

    /// <summary>The bot as a machine: no delay, no margin, no error, a stroke of one 0.3-unit step a frame.</summary>
    public static BotSkill Perfect { get; } = new();

    /// <summary>A person at a mouse: acts on what it saw 250 ms before, wants 0.6 s to spare, misjudges arrival
    /// times by about 15 %, draws at 12 units a second with a slightly unsteady hand, points as Fitts's law
    /// says, and judges afresh after five seconds at a kerb.</summary>
    public static BotSkill Human { get; } = new()
    {
        ReactionSeconds = 0.25f,
        MarginSeconds = 0.6f,
        JudgingError = 0.15f,
        DrawingSpeed = 12f,
        Jitter = 0.04f,
        PointingIntercept = 0.1f,
        PointingSlope = 0.15f,
        PatienceSeconds = 5f,
    };

    /// <summary>The reaction delay in frames of the fixed step.</summary>
    public int ReactionFrames => (int)MathF.Round(ReactionSeconds / Engine.FixedStep);

    /// <summary>The ground between two points of a stroke drawn one point a frame.</summary>
    public float StrokeSpacing => DrawingSpeed / MathF.Round(1 / Engine.FixedStep);

    /// <summary>Seconds to bring the pointer <paramref name="distance"/> pixels onto a target <paramref name="width"/> pixels wide.</summary>
    public float PointingSeconds(float distance, float width) =>
        PointingIntercept + PointingSlope * MathF.Log2(1 + Math.Max(0, distance) / Math.Max(1, width));
}
