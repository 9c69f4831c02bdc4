using Pathline.Framework;
using Pathline.Hint;
using Pathline.Level;

namespace Pathline.UI;

/// <summary>Closes a won level: advances the stored level number the moment it opens and leads to the next level.</summary>
public sealed class VictoryPanel : GameUIPanel
{
    public LoadingPanel? loadingPanel;
    public Animation? anim;
    public VictoryReward? reward;
    public GameStat? gameStat;

    protected override void Start()
    {
        VictoryPanelEvent.RegisterShow(Show);
        VictoryPanelEvent.RegisterHide(Hide);
    }

    /// <summary>Opened by the level controller. The number is stored before anything else, so leaving the game
    /// now still resumes at the next level; the completion report carries the advanced number. The win's pay
    /// reaches the store in the same write, so a crash never skips the level without its pay, nor pays twice.</summary>
    public void ShowPanel()
    {
        using (PlayerPrefs.Batch())
        {
            // The level of the day is played, not passed: its result is kept and the catalogue's place stays.
            if (PlayMode.Current == PlayMode.Daily)
            {
                DailyResult.Record(won: true, LivesLost());
                PlayMode.Current = PlayMode.Catalogue;
            }
            else WorldManager.levelNum = WorldManager.NextLevelNum;
            // A level from a file is played for its own sake: it pays nothing (and its writes are kept aside anyway).
            if (FilePlay.Current is null) reward?.Pay();
            else if (reward?.amountTxt is { } amount) amount.text = "+0";
        }
        LossStreak.Won();
        Show();
        anim?.Play("Menu_show");
        Analytics.NewProgressionEvent(ProgressionStatus.Complete, LevelText.Of(WorldManager.levelNum));
    }

    private int LivesLost() => gameStat?.SelectedEntry is { } e ? e.liveCount_max - e.liveCount_remain : 0;

    /// <summary>After a level from a file, the game's own levels again.</summary>
    public void NextLevel()
    {
        FilePlay.End();
        loadingPanel?.StartLoading("empty");
    }
}
