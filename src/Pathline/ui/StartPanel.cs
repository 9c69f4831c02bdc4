using Pathline.Framework;
using Pathline.Level;

namespace Pathline.UI;

/// <summary>Shows the level's start text until the player taps, then starts the level.</summary>
public sealed class StartPanel : GameUIPanel
{
    public Text? startText;
    public GameStat? gameStat;

    protected override void Start()
    {
        Show();
        if (startText is not null) startText.text = gameStat!.LevelInfo_Current(false).startText;
    }

    public void TapToStart()
    {
        Hide();
        GameStartEvent.Invoke();
        Analytics.NewProgressionEvent(ProgressionStatus.Start, LevelText.Of(WorldManager.levelNum));
    }
}
