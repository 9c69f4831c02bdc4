using Pathline.Files;
using Pathline.Hint;

namespace Pathline.UI;

/// <summary>The level's own keys, heard while paused too: Esc and P pause and resume, R restarts the level
/// at once (on the lose card, straight into play), and the window losing the focus pauses (a game left behind another window waits).</summary>
public sealed class LevelKeys : Behaviour
{
    public PausePanel? pausePanel;
    /// <summary>On the lose card R retries at once, as the card's quick retry says.</summary>
    public LosePanel? losePanel;
    /// <summary>Closes the dialog open over the level (the shop), telling whether there was one: Esc closes it
    /// before it would pause.</summary>
    public Func<bool>? closeDialog;
    /// <summary>The hint's card: while it is up, Esc closes it (Enter presses its "Play") and no other key acts.</summary>
    public ShowMe? showMe;
    /// <summary>The level file card: while it is up, Esc closes it and no other key acts.</summary>
    public LevelFileCard? levelFile;
    private bool _wasFocused = true;

    protected override bool updatesWhilePaused => true;

    protected override void Update()
    {
        if (pausePanel is null) return;
        bool focused = Application.isFocused;
        if (_wasFocused && !focused) pausePanel.Pause();
        _wasFocused = focused;
        if (levelFile is { isOpen: true })
        {
            if (Input.GetKeyDown(KeyCode.Escape)) levelFile.Close();
            return;
        }
        if (showMe is { isOpen: true })
        {
            if (Input.GetKeyDown(KeyCode.Escape)) showMe.Dismiss();
            return;
        }
        if (Input.GetKeyDown(KeyCode.Escape) && !pausePanel.isOpen && CloseOpenCard()) return;
        // Esc on the settings card goes back to the pause card; P always resumes.
        if (Input.GetKeyDown(KeyCode.Escape) && pausePanel.inSettings) pausePanel.CloseSettings();
        else if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.P)) pausePanel.Toggle();
        else if (Input.GetKeyDown(KeyCode.R) && losePanel is { isOpen: true }) losePanel.Button_QuickRetry();
        else if (Input.GetKeyDown(KeyCode.R)) pausePanel.RestartLevel();
    }

    /// <summary>Closes a card open over the running level (the shop, the settings from the gear), telling whether
    /// there was one: Esc closes it before it would pause.</summary>
    private bool CloseOpenCard()
    {
        if (closeDialog?.Invoke() == true) return true;
        if (pausePanel?.settings is not { isOpen: true } s) return false;
        s.Close();
        return true;
    }
}
