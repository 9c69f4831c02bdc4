namespace Pathline.Generated.Verify.Bot;

/// <summary>How a bot of some skill judges the gaps at one kerb: an error in arrival times drawn when it
/// comes to the kerb (the same for every look while it waits there), and a margin that halves each time it
/// has waited out its patience, when it also judges afresh. Seeded, so a game replays.</summary>
public sealed class BotJudgement
{
    /// <summary>The largest error a judgement takes, as a share: no person sees a car arrive at twice its time.</summary>
    private const float WorstError = 0.45f;

    private readonly BotSkill _skill;
    private readonly System.Random _random;
    private object? _kerb;
    private int _since;
    private int _rejudged;

    /// <summary>The factor by which it sees every arrival time at this kerb (1 for a perfect judge).</summary>
    public float Factor { get; private set; } = 1f;

    /// <summary>Seconds it wants to spare on either side of its stay on the road.</summary>
    public float Margin => _skill.MarginSeconds / (1 << Math.Min(_rejudged, 16));

    public BotJudgement(BotSkill skill, int seed)
    {
        _skill = skill;
        _random = new System.Random(unchecked(seed * 7919 + 104_729));
    }

    /// <summary>Takes a look from the kerb <paramref name="kerb"/> at frame <paramref name="frame"/>: a new kerb
    /// draws a new error, and so does a wait past the bot's patience.</summary>
    public void At(object kerb, int frame)
    {
        if (!Equals(kerb, _kerb))
        {
            _kerb = kerb;
            _rejudged = 0;
            Judge(frame);
        }
        else if (_skill.PatienceSeconds > 0 && (frame - _since) * Engine.FixedStep >= _skill.PatienceSeconds)
        {
            _rejudged++;
            Judge(frame);
        }
    }

    private void Judge(int frame)
    {
        _since = frame;
        Factor = 1 + Math.Clamp(_skill.JudgingError * Normal(), -WorstError, WorstError);
    }

    /// <summary>A draw from the standard normal distribution (Box and Muller).</summary>
    public float Normal() => Normal(_random);

    internal static float Normal(System.Random random)
    {
        double u = 1 - random.NextDouble(), v = random.NextDouble();
        return (float)(Math.Sqrt(-2 * Math.Log(u)) * Math.Cos(2 * Math.PI * v));
    }
}
