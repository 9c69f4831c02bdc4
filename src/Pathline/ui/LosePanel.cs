using Pathline.Hint;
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
    /// <summary>The "Show me" button, offered after <see cref="LossStreak.OffersHint"/> losses in a row on this level.</summary>
    public GameObject? showMeButton;
    /// <summary>The card's cross, which gives its place to "Show me" when that is offered.</summary>
    public GameObject? badge;

    /// <summary>Opened by the level controller when no life is left; a level whose missions are all done
    /// was won, so nothing shows.</summary>
    public void ShowPanel()
    {
        var entry = gameStat!.LevelInfo_Current(false);
        if (entry.missionCount_done == entry.missionCount_max) return;
        if (PlayMode.Current == PlayMode.Daily) DailyResult.Record(won: false, entry.liveCount_max - entry.liveCount_remain);
        LossStreak.Lost(gameStat);
        bool offer = LossStreak.Count(gameStat) >= LossStreak.OffersHint;
        showMeButton?.SetActive(offer);
        badge?.SetActive(!offer);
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

    /// <summary>"Show me": the level again at once, and the bot's plan for its first character before it walks.</summary>
    public void Button_ShowMe()
    {
        ShowMe.AskOnNextLevel();
        Button_QuickRetry();
    }

    /// <summary>"Menu": back to the start card at once, where the play modes and the shop are (and, after a level
    /// from a file, back to the game's own levels).</summary>
    public void Button_Menu()
    {
        FilePlay.End();
        LevelManager.RestartLevel();
    }

    public bool isOpen => content is { activeSelf: true };
}
