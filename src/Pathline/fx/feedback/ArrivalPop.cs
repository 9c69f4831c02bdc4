namespace Pathline.FX.Feedback;

/// <summary>A target swells for a moment when a character arrives at it, so the player sees the arrival
/// land where it happened. Only one character walks at a time, so the briefly larger volume meets nobody.</summary>
public sealed class ArrivalPop : Behaviour
{
    public float seconds = 0.3f;
    public float peak = 1.18f;
    [NonSerialized] private Vector3 restScale;
    [NonSerialized] private float left;

    protected override void Awake() => restScale = transform.localScale;

    public void Play()
    {
        if (ReduceMotion.isOn) return;
        left = seconds;
    }

    // Run by the frame rather than a routine, so an arrival makes no garbage.
    protected override void Update()
    {
        if (left <= 0f) return;
        left = Math.Max(0f, left - Time.deltaTime);
        // Up quickly, settle back slower.
        float k = 1f - left / seconds;
        float swell = k < 0.35f ? k / 0.35f : 1f - (k - 0.35f) / 0.65f;
        transform.localScale = restScale * (1f + (peak - 1f) * swell);
    }
}
