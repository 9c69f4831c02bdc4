using Pathline.Characters;
using Pathline.Framework;
using Pathline.Level;
using Pathline.Path;
using Pathline.Traffic;

namespace Pathline.Tutorial;

/// <summary>The first lesson teaches holding the mouse before anyone can be run over: its traffic stands still,
/// under a one-line prompt placed clear of the roads, until the player has held the mouse down once. Then the
/// cars come, and crawl while the mouse is held: once the finger is up and no walker is on its way, so the walk
/// drawn with that first hold is never run over. Taught once: the stored flag remembers it.</summary>
public sealed class HoldLesson : Behaviour
{
    public const string Key = "hintHold";
    /// <summary>Seconds of real time the mouse must stay down to answer the prompt.</summary>
    public const float HoldFor = 0.4f;

    public GameStat? gameStat;
    public WorldManager? worldManager;
    public InputManager? input;
    public VehicleManager? traffic;
    public CharacterManager? roster;
    public GameObject? content;
    /// <summary>The prompt's card, moved clear of the roads when it shows.</summary>
    public RectTransform? card;
    /// <summary>From a road's middle to the outside of its kerb, as the roads are drawn.</summary>
    public float roadHalfWidth = 1f;
    [NonSerialized] private bool _active;
    [NonSerialized] private float _heldFor;
    // Answered, with the traffic still held until the walk drawn with the hold is over.
    [NonSerialized] private bool _letTrafficIn;

    public bool IsShown => content is { activeSelf: true };

    protected override void Awake() => content?.SetActive(false);

    // The traffic is held from the scene's start, before it could send its first vehicle when play begins.
    protected override void Start()
    {
        if (!Teaches()) return;
        _active = true;
        traffic?.HoldBack();
        GameStartEvent.Register(Begin);
    }

    private bool Teaches() =>
        gameStat?.LevelInfo_Current(false).helpTag == HelpTagEnum.intersection && PlayerPrefs.GetInt(Key, 0) != 1;

    /// <summary>Play has begun: the prompt shows, clear of the roads.</summary>
    public void Begin()
    {
        if (!_active) return;
        _heldFor = 0f;
        traffic?.HoldBack();
        content?.SetActive(true);
        if (card is not null && worldManager?.GetWorldCurrent() is { } world)
            RoadFreeSpot.Place(card, world, roadHalfWidth);
    }

    protected override void Update()
    {
        if (_letTrafficIn && input is not { IsMouseHolding: true } && !AnyoneWalking())
        {
            _letTrafficIn = false;
            if (traffic is not null) traffic.stopped = false;
        }
        if (!_active || !IsShown) return;
        _heldFor = input is { IsMouseHolding: true } ? _heldFor + Time.unscaledDeltaTime : 0f;
        if (_heldFor >= HoldFor) Answered();
    }

    private void Answered()
    {
        _active = false;
        PlayerPrefs.SetInt(Key, 1);
        _letTrafficIn = true;
        content?.SetActive(false);
    }

    private bool AnyoneWalking() => roster?.GetCharacter_current() is { isAlive: true, moveInPath.isMove: true };
}
