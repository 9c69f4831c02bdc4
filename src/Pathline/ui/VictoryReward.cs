using System.Collections;
using System.Globalization;
using Pathline.Framework;
using Pathline.Level;

namespace Pathline.UI;

/// <summary>Pays for a won level: a sum for the win, and a bonus when no life was lost; a level won before pays
/// a small sum instead, so replaying old levels is never the way to earn. The sum shows as "+N" on the victory
/// card, and a copy of it flies from there into the cash counter.</summary>
public sealed class VictoryReward : Behaviour
{
    public GameStat? gameStat;
    public int reward_win = 25;
    public int reward_flawless = 25;
    /// <summary>What a level pays when it had been won before.</summary>
    public int reward_repeat = 5;
    public Text? amountTxt;
    /// <summary>The flying "+N": a rectangle anchored at the bottom-left corner of a layer that fills the canvas.</summary>
    public RectTransform? flyer;
    public Text? flyerTxt;
    public CanvasGroup? flyerGroup;
    /// <summary>Where the flight starts and where it lands (their centres).</summary>
    public RectTransform? flyFrom;
    public RectTransform? flyTo;
    public float fly_wait = 0.6f;
    public float fly_duration = 0.8f;
    /// <summary>What the last win paid; 0 until a win.</summary>
    [NonSerialized] public int lastReward;
    [NonSerialized] private bool paid;

    [NonSerialized] private LevelClass? level;

    protected override void Awake() => flyer?.gameObject.SetActive(false);

    // The entry is taken while the scene's level is the current one: by the time of the win the stored
    // number has moved on, and asking the catalogue then would select (and reset) the next level's entry.
    protected override void Start() => level = gameStat?.LevelInfo_Current(false);

    /// <summary>What a win with the level's lives left pays; <paramref name="wonBefore"/> for a level already won.</summary>
    public int Amount(bool wonBefore = false)
    {
        if (wonBefore) return reward_repeat;
        bool flawless = level is not null && level.liveCount_remain >= level.liveCount_max;
        return reward_win + (flawless ? reward_flawless : 0);
    }

    /// <summary>Adds the win's sum to the cash, once per scene: the victory panel opens once per level.</summary>
    public void Pay(bool wonBefore = false)
    {
        if (GameResourceManager.Cash is null || paid) return;
        paid = true;
        lastReward = Amount(wonBefore);
        GameResourceManager.Cash.Add(lastReward);
        string label = "+" + Strings.Number(lastReward);
        if (amountTxt is not null) amountTxt.text = label;
        if (flyerTxt is not null) flyerTxt.text = label;
        // With reduced motion the sum stays on the card; the counter still shows the new cash.
        if (flyer is not null && isActiveAndEnabled && !Pathline.FX.ReduceMotion.isOn) StartCoroutine(Fly(flyer));
    }

    private IEnumerator Fly(RectTransform flyer)
    {
        yield return new WaitForSecondsRealtime(fly_wait);
        flyer.gameObject.SetActive(true);
        for (float t = 0f; t < fly_duration; t += Time.unscaledDeltaTime)
        {
            float k = t / fly_duration;
            float eased = k * k * (3f - 2f * k);
            flyer.anchoredPosition = Vector2.Lerp(CentreOf(flyFrom), CentreOf(flyTo), eased);
            flyer.localScale = Vector3.One * (1f - 0.4f * eased);
            if (flyerGroup is not null) flyerGroup.alpha = k < 0.75f ? 1f : (1f - k) * 4f;
            yield return null;
        }
        flyer.gameObject.SetActive(false);
    }

    /// <summary>A rectangle's centre in the flyer's layer, read each frame so a resized window keeps the path.</summary>
    private Vector2 CentreOf(RectTransform? target)
    {
        if (target is null || flyer?.parent is not RectTransform layer) return Vector2.Zero;
        if (UiLayout.CanvasRect(target) is not { } r || UiLayout.CanvasRect(layer) is not { } l) return Vector2.Zero;
        return r.center - new Vector2(l.x, l.y);
    }
}
