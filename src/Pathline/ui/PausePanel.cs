using Pathline.Hint;
using Pathline.Level;

namespace Pathline.UI;

/// <summary>The pause card: pausing stops the whole level (no walker, vehicle, routine or clock moves) until
/// Resume. Restart level reloads the level at once; Settings swaps the card for the settings card, still paused,
/// and brings it back when those close; Show me swaps it for the hint's card; Quit ends the game without asking, as progress is saved as it is made.</summary>
public sealed class PausePanel : GameUIPanel
{
    public Setting? settings;
    public ShowMe? showMe;
    /// <summary>"Show me", offered while a character is in play (before the first steps out there is none to show).</summary>
    public GameObject? showMeButton;

    protected override bool updatesWhilePaused => true;

    /// <summary>Paused, with either this card or the settings card up.</summary>
    public bool isOpen => (content?.activeSelf ?? false) || inSettings;

    /// <summary>The settings card is up in place of this one.</summary>
    public bool inSettings { get; private set; }

    protected override void Update()
    {
        if (!inSettings || settings is { isOpen: true }) return;
        inSettings = false;
        if (Application.isPaused) Show();
    }

    public void OpenSettings()
    {
        if (settings is null) return;
        inSettings = true;
        Hide();
        settings.Open();
    }

    /// <summary>Back from the settings to this card.</summary>
    public void CloseSettings() => settings?.Close();

    public void Pause()
    {
        if (isOpen) return;
        Application.isPaused = true;
        showMeButton?.SetActive(showMe?.hasCharacter == true);
        Show();
    }

    public void Resume()
    {
        Application.isPaused = false;
        if (inSettings) settings?.Close();
        inSettings = false;
        Hide();
    }

    public void Toggle()
    {
        if (isOpen) Resume();
        else Pause();
    }

    /// <summary>"Show me": this card gives way to the hint's, still paused.</summary>
    public void ShowHint()
    {
        if (showMe is null) return;
        Hide();
        showMe.Begin();
    }

    /// <summary>The reload lifts the pause: a pause belongs to the scene it was called in.</summary>
    public void RestartLevel() => LevelManager.RestartLevel();

    public void Quit() => Application.Quit();
}
