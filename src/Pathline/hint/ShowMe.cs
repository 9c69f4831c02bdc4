using Pathline.Characters;
using Pathline.Content;
using Pathline.Generated.Verify.Bot;
using Pathline.Level;
using Pathline.UI;

namespace Pathline.Hint;

/// <summary>The "Show me" card: the game pauses while the timing bot plays the same level and seed on a worker
/// thread, its first character standing where the player's does; then the bot's plan for that character lies on
/// the ground as a ghost (path, a ring where it waits for a gap, a smaller one where it holds the traffic), or
/// the card says that it found no win. "Play" closes the card and play goes on; the ghost stays until that
/// character's run ends.</summary>
public sealed class ShowMe : GameUIPanel
{
    public const string ButtonLabel = "Show me";
    public const string PlayLabel = "Play";
    public const string ThinkingTitle = "Thinking…";
    public const string ThinkingBody = "The bot is playing this level to find a way.";
    public const string ShownTitle = "Follow the faint path";
    public const string ShownBody = "Wait at the big ring for a gap. Hold the mouse down from the small ring to slow the cars.";
    public const string NoWinTitle = "No win found";
    public const string NoWinBody = "The bot could not bring this character home. Try your own way.";
    /// <summary>The keys of the words above in the string tables.</summary>
    public const string ButtonKey = "hint.showMe", PlayKey = "hint.play", ThinkingTitleKey = "hint.thinking.title",
        ThinkingBodyKey = "hint.thinking.body", ShownTitleKey = "hint.shown.title", ShownBodyKey = "hint.shown.body",
        NoWinTitleKey = "hint.noWin.title", NoWinBodyKey = "hint.noWin.body";

    /// <summary>Characters on a line of the card's text.</summary>
    public const int LineWidth = 42;

    /// <summary>How long the bot may keep the player waiting (the benchmarks hold it to this); the bar fills over
    /// it. The answer is awaited however long it takes: the bot's own frame limit ends every search.</summary>
    public static readonly TimeSpan Budget = TimeSpan.FromSeconds(2);

    private static readonly ContextStatic<bool> pending = new();
    private static readonly ContextStatic<LevelPlace?> shownOn = new();

    public GameStat? gameStat;
    public ContentLibrary? library;
    public CharacterManager? roster;
    public HintGhost? ghost;
    public Text? title;
    public Text? body;
    public Image? progress;
    /// <summary>The card itself, which sits low on the screen, or high when the character stands in the lower half.</summary>
    public RectTransform? card;
    public GameObject? playButton;
    /// <summary>How long the bot's game may run, in frames of play.</summary>
    public int maxFrames = HintSearch.MaxFrames;

    private Task<HintAnswer>? _search;
    private DateTime _asked;
    private CharacterPack? _for;

    public HintStage stage { get; private set; }

    /// <summary>The last answer taken, for a look at what the bot found.</summary>
    public HintAnswer? answer { get; private set; }

    /// <summary>True once a hint was shown on the level being played; a new level clears it, a retry of the same
    /// level keeps it.</summary>
    public static bool HintShown => shownOn.Value is not null;

    /// <summary>The next level scene shows a hint as soon as its first character stands ready.</summary>
    public static void AskOnNextLevel() => pending.Value = true;

    public bool isOpen => content is { activeSelf: true };

    /// <summary>A character is in play, so there is one to show the way for.</summary>
    public bool hasCharacter => Ready() is not null;

    protected override bool updatesWhilePaused => true;

    protected override void Start()
    {
        if (gameStat is not null && shownOn.Value != LevelPlace.Of(gameStat)) shownOn.Value = null;
        ghost?.Hide();
        Hide();
    }

    /// <summary>Asks the bot now, for the character in play; before the first has stepped out (a retry from the lose
    /// card), as soon as it has.</summary>
    public void Begin()
    {
        if (stage == HintStage.thinking) return;
        if (Ready() is not { } character)
        {
            pending.Value = true;
            return;
        }
        _for = character;
        stage = HintStage.thinking;
        answer = null;
        Application.isPaused = true;
        ghost?.Hide();
        Place(character);
        Show();
        Say(ThinkingTitleKey, ThinkingBodyKey, 0f);
        playButton?.SetActive(false);
        progress?.transform.parent?.gameObject.SetActive(true);
        _asked = DateTime.UtcNow;
        _search = Game() is { } game && roster is { originalInfo: { } colour, sideInfo: { } station }
            ? HintSearch.Start(game, EngineContext.Current.Seed, colour.type, station.type, maxFrames)
            : null;
    }

    /// <summary>"Play": the card closes and play goes on, the ghost still on the ground.</summary>
    public void Dismiss()
    {
        if (!isOpen || stage == HintStage.thinking) return;
        Hide();
        Application.isPaused = false;
        if (stage == HintStage.nowin) stage = HintStage.none;
    }

    protected override void Update()
    {
        if (pending.Value && !Application.isPaused && Ready() is not null)
        {
            pending.Value = false;
            Begin();
        }
        if (stage == HintStage.thinking) Think();
        else if (stage == HintStage.shown && !isOpen && roster?.GetCharacter_current() != _for) Clear();
    }

    private void Think()
    {
        var waited = DateTime.UtcNow - _asked;
        // A run without a window waits for the answer, so the same input plays the same frames.
        if (Application.isHeadless && _search is { IsCompleted: false } s) s.Wait();
        if (_search is { IsCompleted: false })
        {
            if (progress is not null) progress.fillAmount = (float)Math.Min(0.95, waited / Budget);
            return;
        }
        answer = _search is { IsCompletedSuccessfully: true } done ? done.Result : null;
        playButton?.SetActive(true);
        progress?.transform.parent?.gameObject.SetActive(false);
        if (answer?.plan is { } plan)
        {
            stage = HintStage.shown;
            ghost?.Show(plan);
            shownOn.Value = LevelPlace.Of(gameStat!);
            Say(ShownTitleKey, ShownBodyKey, 1f);
        }
        else
        {
            stage = HintStage.nowin;
            Say(NoWinTitleKey, NoWinBodyKey, 1f);
        }
    }

    /// <summary>Keeps the card off the character: high on the screen when it stands in the lower half, else low.</summary>
    private void Place(CharacterPack character)
    {
        if (card is null || Camera.main is not { } camera) return;
        bool low = camera.WorldToViewportPoint(character.transform.position).Y < 0.5f;
        float lift = card.sizeDelta.Y / 2 + CardMargin;
        card.At(0.5f, low ? 1f : 0f, card.sizeDelta.X, card.sizeDelta.Y, 0, low ? -(TopBar + lift) : lift);
    }

    /// <summary>Reference pixels from the top of the screen to the bottom of the HUD bar, and the room kept round the card.</summary>
    private const float TopBar = 230f, CardMargin = 50f;

    private void Clear()
    {
        stage = HintStage.none;
        ghost?.Hide();
    }

    private void Say(string titleKey, string bodyKey, float fill)
    {
        title?.Say(titleKey);
        // Broken into lines here so the card reads at its full size; said again in another language, the fit rule breaks it.
        if (body is not null) body.text = TextWrap.Lines(body.Say(bodyKey).text, LineWidth);
        if (progress is not null) progress.fillAmount = fill;
    }

    private CharacterPack? Ready() => roster?.GetCharacter_current() is { isAlive: true } c && c.gameObject.activeInHierarchy && roster.originalInfo is not null ? c : null;

    /// <summary>The level being played, as the bot plays a level of its own: the same files at the same place, so
    /// its traffic is as busy.</summary>
    private BotGame? Game()
    {
        var entry = gameStat?.SelectedEntry;
        return entry is not null && library?.SourceOf(entry) is { } source
            ? BotGame.Single(source.world, source.entry, WorldManager.levelNum)
            : null;
    }
}
