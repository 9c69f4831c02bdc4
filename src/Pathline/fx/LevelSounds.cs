using Pathline.Framework;
using Pathline.Level;
using Pathline.Path;
using Pathline.UI;

namespace Pathline.FX;

/// <summary>The level's sounds that no single object owns: the chime when play starts, the pluck and soft
/// ticks of a stroke being drawn, a life lost, the victory jingle and the lose sting, and the music loop,
/// started when the level opens (or when sound is switched back on) and left running across levels.</summary>
public sealed class LevelSounds : Behaviour
{
    public WorldManager? worldManager;
    public InputManager? inputManager;
    public GameUIPanel? victoryPanel;
    public GameUIPanel? losePanel;

    public HyperAudioEvent? audio_start;
    public HyperAudioEvent? audio_drawStart;
    public HyperAudioEvent? audio_drawTick;
    public HyperAudioEvent? audio_lifeLost;
    public HyperAudioEvent? audio_victory;
    public HyperAudioEvent? audio_lose;
    public HyperAudioEvent? music;

    /// <summary>Stroke points between two ticks.</summary>
    public int tickEvery = 4;

    private int tickedAt;
    private int? lives;
    private bool victoryShown, loseShown;

    protected override void Start() => GameStartEvent.Register(() => audio_start?.PlayClip());

    protected override void Update()
    {
        KeepMusic();
        StrokeSounds();
        LifeSounds();
        if (Opened(victoryPanel, ref victoryShown)) audio_victory?.PlayClip();
        if (Opened(losePanel, ref loseShown)) audio_lose?.PlayClip();
    }

    private void KeepMusic()
    {
        if (music?.clip is null || !Setting.isSoundOn || HyperAudioManager.Instance?.musicSource is not { } output) return;
        if (output.isPlaying && output.clip == music.clip) return;
        // The loop is written to repeat seamlessly, so the output repeats it rather than restarting it.
        output.loop = true;
        music.PlayClip();
    }

    private void StrokeSounds()
    {
        int points = inputManager?.MousePoints.Count ?? 0;
        if (points == 0) tickedAt = 0;
        else if (tickedAt == 0)
        {
            audio_drawStart?.PlayClip();
            tickedAt = points;
        }
        else if (points >= tickedAt + tickEvery)
        {
            audio_drawTick?.PlayClip();
            tickedAt = points;
        }
    }

    private void LifeSounds()
    {
        int? now = worldManager?.gameStat?.SelectedEntry?.liveCount_remain;
        if (now < lives) audio_lifeLost?.PlayClip();
        lives = now;
    }

    private static bool Opened(GameUIPanel? panel, ref bool shown)
    {
        bool now = panel?.content is { activeInHierarchy: true };
        bool opened = now && !shown;
        shown = now;
        return opened;
    }
}
