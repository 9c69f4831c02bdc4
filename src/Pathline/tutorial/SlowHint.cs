namespace Pathline.Tutorial;

/// <summary>The first time a character is run over, a card says that holding the mouse anywhere slows the
/// traffic. It goes when the player does just that, or after a few seconds; it never comes back, as the
/// stored flag remembers it was shown.</summary>
public sealed class SlowHint : Behaviour
{
    public const string Key = "hintSlow";
    /// <summary>Seconds of real time the card stays up if the player does not hold the mouse.</summary>
    public const float ShowFor = 6f;
    /// <summary>Below this time scale the player is holding the mouse long enough to feel the slow-down.</summary>
    private const float HeldScale = 0.6f;

    public GameObject? content;
    /// <summary>The level, whose roads the card is kept clear of.</summary>
    public Pathline.Level.WorldManager? worldManager;
    /// <summary>From a road's middle to the outside of its kerb, as the roads are drawn.</summary>
    public float roadHalfWidth = 1f;
    public Animation? anim;
    [NonSerialized] private float shownAt;
    // A crash under a hold already in progress must not take the card away before it is read: only a hold
    // that starts while the card is up answers it.
    [NonSerialized] private bool seenUnheld;

    public bool IsShown => content is { activeSelf: true };

    protected override void Awake() => content?.SetActive(false);

    /// <summary>A character was run over: the first time ever, the card shows.</summary>
    public void CharacterRunOver()
    {
        if (PlayerPrefs.GetInt(Key, 0) == 1 || content is null) return;
        PlayerPrefs.SetInt(Key, 1);
        content.SetActive(true);
        // The card talks about the cars: it must not hide a road they drive on.
        if (content.transform is RectTransform card && worldManager?.GetWorldCurrent() is { } world)
            RoadFreeSpot.Place(card, world, roadHalfWidth);
        anim?.Play("Menu_show");
        shownAt = Time.unscaledTime;
        seenUnheld = false;
    }

    protected override void Update()
    {
        if (!IsShown) return;
        bool held = Time.timeScale < HeldScale;
        if (!held) seenUnheld = true;
        if (Time.unscaledTime - shownAt > ShowFor || (held && seenUnheld)) content!.SetActive(false);
    }
}
