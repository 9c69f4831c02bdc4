using Pathline.Framework;
using Pathline.Level;

namespace Pathline.UI;

/// <summary>Closes a won level: advances the stored level number the moment it opens and leads to the next level.</summary>
public sealed class VictoryPanel : GameUIPanel
{
    public LoadingPanel? loadingPanel;
    public Animation? anim;
    public VictoryReward? reward;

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
            WorldManager.levelNum = WorldManager.NextLevelNum;
            reward?.Pay();
        }
        Show();
        anim?.Play("Menu_show");
        Analytics.NewProgressionEvent(ProgressionStatus.Complete, LevelText.Of(WorldManager.levelNum));
    }

    public void NextLevel() => loadingPanel?.StartLoading("empty");
}
