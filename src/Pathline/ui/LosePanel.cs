using Pathline.Level;

namespace Pathline.UI;

/// <summary>Closes a lost level and leads to a retry of the same level.</summary>
public sealed class LosePanel : GameUIPanel
{
    public LoadingPanel? loadingPanel;
    public Animation? anim;
    public GameStat? gameStat;
    /// <summary>The HUD's "Last chance" note: spent once this card opens, so it must not show beside it.</summary>
    public GameObject? lastChance;
    /// <summary>The HUD, whose last-chance heart the losing crash spends.</summary>
    public InGamePanel? hud;

    /// <summary>Opened by the level controller when no life is left; a level whose missions are all done
    /// was won, so nothing shows.</summary>
    public void ShowPanel()
    {
        var entry = gameStat!.LevelInfo_Current(false);
        if (entry.missionCount_done == entry.missionCount_max) return;
        if (PlayMode.Current == PlayMode.Daily) DailyResult.Record(won: false, entry.liveCount_max - entry.liveCount_remain);
        Show();
        lastChance?.SetActive(false);
        hud?.SpendLastChance();
        anim?.Play("Menu_show");
        Analytics.NewProgressionEvent(ProgressionStatus.Fail, LevelText.Of(WorldManager.levelNum));
    }

    public void Button_Restart() => loadingPanel?.StartLoading("empty");

    /// <summary>"Retry now": the level again at once, in play without the start card, as R does on this card.</summary>
    public void Button_QuickRetry()
    {
        StartPanel.StartNextAtOnce();
        LevelManager.RestartLevel();
    }

    /// <summary>"Menu": back to the start card at once, where the play modes and the shop are.</summary>
    public void Button_Menu() => LevelManager.RestartLevel();

    public bool isOpen => content is { activeSelf: true };
}
