using Pathline.Level;

namespace Pathline.UI;

/// <summary>The pause card: pausing stops the whole level (no walker, vehicle, routine or clock moves) until
/// Resume. Restart level reloads the level at once; Quit ends the game without asking, as progress is saved
/// as it is made.</summary>
public sealed class PausePanel : GameUIPanel
{
    protected internal override bool updatesWhilePaused => true;

    public bool isOpen => content?.activeSelf ?? false;

    public void Pause()
    {
        if (isOpen) return;
        Application.isPaused = true;
        Show();
    }

    public void Resume()
    {
        Application.isPaused = false;
        Hide();
    }

    public void Toggle()
    {
        if (isOpen) Resume();
        else Pause();
    }

    public void RestartLevel()
    {
        Application.isPaused = false;
        LevelManager.RestartLevel();
    }

    public void Quit() => Application.Quit();
}
