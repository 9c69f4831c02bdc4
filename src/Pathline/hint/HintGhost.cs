namespace Pathline.Hint;

/// <summary>The bot's plan drawn on the ground: its path as a faint ribbon, a ring where it waits for a gap and
/// a smaller double ring where it starts holding the traffic. Hidden until a plan is shown.</summary>
public sealed class HintGhost : Behaviour
{
    private const int RingPoints = 24;

    public LineRenderer? path;
    public LineRenderer? waitRing;
    public LineRenderer? holdRing;

    /// <summary>The plan on the ground now; null while hidden.</summary>
    public HintPlan? shown { get; private set; }

    public void Show(HintPlan plan)
    {
        shown = plan;
        gameObject.SetActive(true);
        path?.SetPositions(plan.path);
        Ring(waitRing, plan.waitAt, 0.5f);
        Ring(holdRing, plan.holdFrom, 0.28f);
    }

    public void Hide()
    {
        shown = null;
        gameObject.SetActive(false);
    }

    private static void Ring(LineRenderer? ring, Vector3? at, float radius)
    {
        if (ring is null) return;
        ring.gameObject.SetActive(at is not null);
        if (at is not { } centre) return;
        var points = new Vector3[RingPoints + 1];
        for (int i = 0; i <= RingPoints; i++)
        {
            float a = MathF.Tau * i / RingPoints;
            points[i] = centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * radius;
        }
        ring.SetPositions(points);
    }
}
