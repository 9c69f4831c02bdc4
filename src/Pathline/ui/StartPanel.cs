using Pathline.Framework;
using Pathline.Level;

namespace Pathline.UI;

/// <summary>Shows the level's start text until the player taps, then starts the level. A quick retry asks for
/// the next level scene to start at once instead, without the card.</summary>
public sealed class StartPanel : GameUIPanel
{
    private static readonly ContextStatic<bool> startAtOnce = new();

    public Text? startText;
    /// <summary>The line under the start text ("Tap to start").</summary>
    public Text? hintText;
    /// <summary>The hand that points at the card, asking for the tap.</summary>
    public GameObject? tapHand;
    public GameStat? gameStat;
    private bool _starting;

    /// <summary>The next level scene starts play on its first frame, without waiting for a tap.</summary>
    public static void StartNextAtOnce() => startAtOnce.Value = true;

    /// <summary>False when the catalogue is empty or none of its level files could be used, and no generated level
    /// stands in (the level of the day can): the card then says so, rather than offering a blank level to start.</summary>
    public bool HasLevel => gameStat is null || gameStat.levels.Count > 0 || gameStat.LevelInfo_Current(false).worldPrefab is not null;

    protected override void Start()
    {
        Show();
        if (!HasLevel)
        {
            startText?.Say("start.noLevels");
            hintText?.Say("start.noLevelsWhy");
            tapHand?.SetActive(false);
            return;
        }
        if (startText is not null) ShowStartText(startText, gameStat!.LevelInfo_Current(false));
        _starting = startAtOnce.Value;
        startAtOnce.Value = false;
    }

    /// <summary>The level's own start text, in the player's language when the level carries it there.</summary>
    private static void ShowStartText(Text text, LevelClass level)
    {
        if (level.startTextKey.Length > 0) text.Say(level.startTextKey);
        else text.Show(level.startText);
    }

    // On the first frame rather than in Start, so every listener of the start has registered by then.
    protected override void Update()
    {
        if (!_starting) return;
        _starting = false;
        TapToStart();
    }

    public void TapToStart()
    {
        if (!HasLevel) return;
        Hide();
        GameStartEvent.Invoke();
        Analytics.NewProgressionEvent(ProgressionStatus.Start, LevelText.Of(WorldManager.levelNum));
    }
}
