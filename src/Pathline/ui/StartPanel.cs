using Pathline.Framework;
using Pathline.Level;

namespace Pathline.UI;

/// <summary>Shows the level's start text until the player taps, then starts the level. A quick retry asks for
/// the next level scene to start at once instead, without the card.</summary>
public sealed class StartPanel : GameUIPanel
{
    private static readonly ContextStatic<bool> startAtOnce = new();

    public Text? startText;
    public GameStat? gameStat;
    private bool _starting;

    /// <summary>The next level scene starts play on its first frame, without waiting for a tap.</summary>
    public static void StartNextAtOnce() => startAtOnce.Value = true;

    protected override void Start()
    {
        Show();
        if (startText is not null) startText.text = gameStat!.LevelInfo_Current(false).startText;
        _starting = startAtOnce.Value;
        startAtOnce.Value = false;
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
        Hide();
        GameStartEvent.Invoke();
        Analytics.NewProgressionEvent(ProgressionStatus.Start, LevelText.Of(WorldManager.levelNum));
    }
}
