namespace Pathline.FX;

/// <summary>A cool tint over the town while the player's hold slows the game: its strength follows the time
/// scale, which eases in and out, so the picture cools and warms smoothly and never flashes.</summary>
public sealed class SlowMotionTint : Behaviour
{
    public Image? image;
    /// <summary>Opacity of the tint at the slowest time scale.</summary>
    public float maxAlpha = 0.2f;
    /// <summary>The time scale of a full hold.</summary>
    public float slowestScale = 0.25f;

    public float Strength => Mathf.Clamp01((1f - Time.timeScale) / (1f - slowestScale));

    protected override void LateUpdate()
    {
        if (image is null) return;
        float strength = Strength;
        image.color = image.color.WithAlpha(maxAlpha * strength);
        image.enabled = strength > 0f;
    }
}
