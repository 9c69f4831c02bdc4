using Pathline.Framework;
using Pathline.Level;

namespace Pathline.UI;

/// <summary>Offers an immediate retry: reloads the active scene without the loading panel.</summary>
public sealed class GameOverPanel : GameUIPanel
{
    protected override void Start()
    {
        GameOverPanelEvent.RegisterShow(Show);
        GameOverPanelEvent.RegisterHide(Hide);
    }

    public void Retry()
    {
        Hide();
        LevelManager.RestartLevel();
    }
}
