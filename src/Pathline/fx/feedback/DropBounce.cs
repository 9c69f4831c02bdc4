namespace Pathline.FX.Feedback;

/// <summary>An item let go of falls to where it rests and bounces twice, each bounce lower, in game time. It
/// lifts the item's visual above wherever the item's own idle motion put it this frame, so the two add up.
/// With reduced motion the item is simply there.</summary>
public sealed class DropBounce
{
    public const float Gravity = 36f;
    /// <summary>Each bounce rises to this part of the height before it.</summary>
    public const float Rebound = 0.25f;
    private const int Bounces = 2;

    private float height;
    private float startedAt = -1f;

    public bool IsFalling => startedAt >= 0f;

    /// <summary>Starts a fall from <paramref name="fromHeight"/> above the resting place.</summary>
    public void Start(float fromHeight)
    {
        startedAt = -1f;
        if (ReduceMotion.isOn || fromHeight <= 0.01f) return;
        height = fromHeight;
        startedAt = Time.time;
    }

    public void Stop() => startedAt = -1f;

    /// <summary>Raises <paramref name="visual"/> by this moment's height of the fall.</summary>
    public void Lift(Transform? visual)
    {
        if (startedAt < 0f || visual is null) return;
        float y = HeightAt(height, Time.time - startedAt);
        if (y < 0f)
        {
            startedAt = -1f;
            return;
        }
        visual.localPosition += new Vector3(0f, y, 0f);
    }

    /// <summary>Height above the resting place <paramref name="t"/> seconds into a fall from <paramref name="h"/>;
    /// negative once the last bounce has landed.</summary>
    public static float HeightAt(float h, float t)
    {
        float fall = MathF.Sqrt(2f * h / Gravity);
        if (t < fall) return h - 0.5f * Gravity * t * t;
        t -= fall;
        for (int i = 0; i < Bounces; i++)
        {
            h *= Rebound;
            float up = MathF.Sqrt(2f * Gravity * h), flight = 2f * up / Gravity;
            if (t < flight) return up * t - 0.5f * Gravity * t * t;
            t -= flight;
        }
        return -1f;
    }
}
