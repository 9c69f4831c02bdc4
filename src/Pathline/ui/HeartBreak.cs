using Pathline.FX;

namespace Pathline.UI;

/// <summary>A life going: the heart splits along its crack and the two pieces drift apart, fall a little and
/// fade. With reduced motion the pieces only fade where they are. Runs in real time, so it reads the same
/// while the player holds the game slow.</summary>
public sealed class HeartBreak : Behaviour
{
    public Image? left;
    public Image? right;
    public float seconds = 0.7f;
    /// <summary>How far each piece drifts sideways and falls, in canvas units.</summary>
    public float drift = 16f, fall = 46f;
    [NonSerialized] private float elapsed = -1f;
    [NonSerialized] private Color leftColor, rightColor;

    public bool IsBreaking => elapsed >= 0f;

    protected override void Awake()
    {
        leftColor = left?.color ?? Color.white;
        rightColor = right?.color ?? Color.white;
    }

    /// <summary>Called by the life icon's hide clip as the whole heart goes out.</summary>
    public void Play()
    {
        elapsed = 0f;
        left?.gameObject.SetActive(true);
        right?.gameObject.SetActive(true);
        Place(0f);
    }

    protected override void Update()
    {
        if (elapsed < 0f) return;
        elapsed += Time.unscaledDeltaTime;
        float k = Math.Min(1f, elapsed / seconds);
        Place(k);
        if (k < 1f) return;
        elapsed = -1f;
        left?.gameObject.SetActive(false);
        right?.gameObject.SetActive(false);
    }

    private void Place(float k)
    {
        float move = ReduceMotion.isOn ? 0f : 1f;
        Piece(left, leftColor, new Vector2(-drift * k, -fall * k * k) * move, k);
        Piece(right, rightColor, new Vector2(drift * k, -fall * k * k) * move, k);
    }

    private static void Piece(Image? piece, Color color, Vector2 offset, float k)
    {
        if (piece is null) return;
        ((RectTransform)piece.transform).anchoredPosition = offset;
        // Holds its colour a moment, then fades out.
        float fade = k < 0.3f ? 1f : 1f - (k - 0.3f) / 0.7f;
        piece.color = color with { a = color.a * fade };
    }
}
