using Pathline.Framework;
using Pathline.Hint;
using Pathline.Level;

namespace Pathline.UI;

/// <summary>Closes a won level: advances the stored level number the moment it opens, keeps the level's best
/// result, shows the stars the win earned and leads to the next level.</summary>
public sealed class VictoryPanel : GameUIPanel
{
    public LoadingPanel? loadingPanel;
    public Animation? anim;
    public VictoryReward? reward;
    public GameStat? gameStat;
    public StarRow? starRow;
    /// <summary>The stars of the last win shown; 0 before one.</summary>
    [NonSerialized] public int earnedStars;

    protected override void Start()
    {
        VictoryPanelEvent.RegisterShow(Show);
        VictoryPanelEvent.RegisterHide(Hide);
    }

    /// <summary>Opened by the level controller. The number is stored before anything else, so leaving the game
    /// now still resumes at the next level; the completion report carries the advanced number. The win's pay and
    /// the level's result reach the store in the same write, so a crash never skips the level without its pay,
    /// nor pays twice. A level won before pays less, so the pay is settled before the result is kept.</summary>
    public void ShowPanel()
    {
        int stars = LevelStars.Earned(LivesLost(), hintUsed: ShowMe.HintShown);
        int? result = CatalogueLevel();
        int? reported = null;
        using (PlayerPrefs.Batch())
        {
            // The level of the day is played, not passed: its result is kept and the catalogue's place stays.
            if (PlayMode.Current == PlayMode.Daily)
            {
                DailyResult.Record(won: true, LivesLost());
                PlayMode.Current = PlayMode.Catalogue;
            }
            // A replayed level leaves the player's place as it was, and play goes back there; the report still
            // names the number after the level won, as every completion does.
            else if (PlayMode.Current == PlayMode.Replay)
            {
                reported = WorldManager.NextLevelNum;
                PlayMode.Current = PlayMode.Catalogue;
            }
            else WorldManager.levelNum = WorldManager.NextLevelNum;
            // A level from a file is played for its own sake: it pays nothing (and its writes are kept aside anyway).
            if (FilePlay.Current is null) reward?.Pay(wonBefore: result is { } n && LevelResults.IsWon(n));
            else if (reward?.amountTxt is { } amount) amount.text = "+0";
            if (result is { } won) LevelResults.Record(won, stars);
        }
        LossStreak.Won();
        earnedStars = stars;
        starRow?.Show(stars);
        Show();
        anim?.Play("Menu_show");
        Analytics.NewProgressionEvent(ProgressionStatus.Complete, LevelText.Of(reported ?? WorldManager.levelNum));
    }

    /// <summary>The catalogue level being won, whose result the levels screen shows; null for the level of the
    /// day and for the levels past the catalogue's end.</summary>
    private int? CatalogueLevel()
    {
        if (PlayMode.Current is not (PlayMode.Catalogue or PlayMode.Replay) || gameStat is null || FilePlay.Current is not null) return null;
        int n = WorldManager.levelNum;
        return n <= gameStat.levels.Count ? n : null;
    }

    private int LivesLost() => gameStat?.SelectedEntry is { } e ? e.liveCount_max - e.liveCount_remain : 0;

    /// <summary>After a level from a file, the game's own levels again.</summary>
    public void NextLevel()
    {
        FilePlay.End();
        loadingPanel?.StartLoading("empty");
    }
}
