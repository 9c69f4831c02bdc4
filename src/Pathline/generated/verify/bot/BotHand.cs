namespace Pathline.Generated.Verify.Bot;

/// <summary>The bot's hand on the pointer: how long it takes to bring the pointer to a target (Fitts's law)
/// and how far the points of a stroke it draws stray from the way it means. Seeded, so a game replays.</summary>
public sealed class BotHand
{
    /// <summary>How much of one point's stray the next one keeps: a hand drifts, it does not tremble point by point.</summary>
    private const float Drift = 0.7f;

    private readonly BotSkill _skill;
    private readonly System.Random _random;

    public BotHand(BotSkill skill, int seed)
    {
        _skill = skill;
        _random = new System.Random(unchecked(seed * 6007 + 15_485_863));
    }

    /// <summary>True for a hand that takes time to bring the pointer anywhere.</summary>
    public bool Travels => _skill.PointingIntercept > 0 || _skill.PointingSlope > 0;

    /// <summary>Frames it takes to move the pointer from <paramref name="from"/> onto a target of
    /// <paramref name="width"/> pixels at <paramref name="to"/>; none for a hand without pointing time.</summary>
    public int PointingFrames(Vector2 from, Vector2 to, float width)
    {
        if (!Travels) return 0;
        return (int)MathF.Round(_skill.PointingSeconds(Vector2.Distance(from, to), width) / Engine.FixedStep);
    }

    /// <summary>The points of a stroke as drawn: the first and last where they are meant (the hand aims at the
    /// character and at the stop), those between moved aside from the way by a drifting stray.</summary>
    public List<Vector3> Drawn(List<Vector3> meant)
    {
        if (_skill.Jitter <= 0 || meant.Count < 3) return meant;
        var drawn = new List<Vector3>(meant.Count) { meant[0] };
        float stray = 0, fresh = _skill.Jitter * MathF.Sqrt(1 - Drift * Drift);
        for (int i = 1; i + 1 < meant.Count; i++)
        {
            stray = stray * Drift + fresh * BotJudgement.Normal(_random);
            var along = meant[i + 1] - meant[i - 1];
            var side = Vector3.Normalize(new Vector3(-along.Z, 0, along.X));
            drawn.Add(float.IsNaN(side.X) ? meant[i] : meant[i] + side * stray);
        }
        drawn.Add(meant[^1]);
        return drawn;
    }
}
