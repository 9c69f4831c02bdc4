using Pathline.FX;
using Pathline.FX.Pooling;
using Pathline.FX.Splash;
using Pathline.Path;
using Pathline.UI;

namespace Pathline.Level;

/// <summary>The level controller: builds the current level's world, counts missions and lives, decides
/// victory and defeat, and raises <see cref="isEndMenu"/> so that path input ignores the finger.</summary>
public sealed class WorldManager : Behaviour
{
    public const string LevelNumKey = "levelNum";
    private const float MissionSoundGap = 0.5f;

    public LosePanel? losePanel;
    public VictoryPanel? victoryPanel;
    /// <summary>Pooled: missions done close together each get a burst of their own.</summary>
    public ParticlePool? confetti;
    public MissionSplash? missionSplash;
    public Camera? testCamera;
    public InputManager? inputManager;
    public List<GameObject> testWorlPacks = new();
    public HyperAudioEvent? audio_missionDone;
    private float audioTime_missionDone;
    [NonSerialized] public bool isEndMenu;
    public InGamePanel? inGamePanel;
    public GameStat? gameStat;
    private WorldPack? worldPack_current;

    /// <summary>The stored level number, 1 when nothing is stored. No level comes before the first, so a
    /// stored number below 1 (a hand-edited or damaged save) reads as 1, and the label and the catalogue agree.
    /// Never cached: every read goes to the store. Endless play keeps a count of its own (<see cref="PlayMode"/>).</summary>
    public static int levelNum
    {
        get => Math.Max(1, PlayerPrefs.GetInt(PlayMode.LevelKey(LevelNumKey), 1));
        set => PlayerPrefs.SetInt(PlayMode.LevelKey(LevelNumKey), value);
    }

    /// <summary>The number after <see cref="levelNum"/>; the last number there is stays, rather than wrapping
    /// round to a negative level.</summary>
    public static int NextLevelNum => levelNum == int.MaxValue ? int.MaxValue : levelNum + 1;

    private LevelClass Current => gameStat!.LevelInfo_Current(false);

    // Everything else in the scene reads the world from its own Start, so the world must exist by then.
    protected override void Awake()
    {
        var entry = gameStat!.LevelInfo_Current(true);
        if (entry.worldPrefab is not null) CreateWorld(entry.worldPrefab);
        if (testCamera is not null) testCamera.gameObject.SetActive(false);
        DeactiveTests();
    }

    private void CreateWorld(WorldPack template)
    {
        worldPack_current = Instantiate(template, transform);
        worldPack_current.SetData(this);
        worldPack_current.HandTutorial(inputManager?.tutorialLine);
        worldPack_current.gameObject.SetActive(true);
    }

    /// <summary>The end of a character's run: takes <paramref name="removeLive"/> lives and says whether the
    /// next character may come, or, with no life left, ends the level as lost.</summary>
    public bool CanCreateCharacter(int removeLive)
    {
        // A run that ends under an end panel must not take a life or open a second panel.
        if (isEndMenu) return false;
        var entry = Current;
        if (entry.liveCount_remain != 0)
        {
            entry.liveCount_remain -= removeLive;
            inGamePanel?.RefreshInfo();
            return true;
        }
        // The HUD settles first, so the lose card can clear what it outdates.
        inGamePanel?.RefreshInfo();
        losePanel?.ShowPanel();
        EndLevel();
        return false;
    }

    /// <summary>One more mission is done; celebrates it at <paramref name="confettiPoint"/>.</summary>
    public void MissionIncrease(Vector3 confettiPoint)
    {
        // Late reports would otherwise count against the next level's entry after a victory.
        if (isEndMenu) return;
        Current.missionCount_done++;
        inGamePanel?.RefreshInfo();
        PlayConfetti(confettiPoint);
        missionSplash?.MissionDone(confettiPoint, Current.missionCount_done - 1);
        GameHaptics.Success();
        MissionDone_AudioPlay();
    }

    /// <summary>True when the level has just been won; opens the victory panel, which advances the level.</summary>
    public bool IsMissionFinished()
    {
        // Without this a second report after a victory would advance the stored level number again.
        if (isEndMenu) return false;
        if (!Current.IsMissionFinished()) return false;
        victoryPanel?.ShowPanel();
        EndLevel();
        return true;
    }

    private void EndLevel()
    {
        inputManager?.tutorialLine?.DeavtiveObject();
        isEndMenu = true;
    }

    public void PlayConfetti(Vector3 point)
    {
        confetti?.Play(point, 1f, true);
    }

    /// <summary>Plays the mission sound at most once per half second of game time, so a burst of
    /// deliveries sounds once.</summary>
    public void MissionDone_AudioPlay()
    {
        if (Time.time - audioTime_missionDone <= MissionSoundGap) return;
        audioTime_missionDone = Time.time;
        audio_missionDone?.PlayClip();
    }

    /// <summary>The world built for this level; present once the controller has woken.</summary>
    public WorldPack GetWorldCurrent() => worldPack_current!;

    public void DeactiveTests()
    {
        foreach (var world in testWorlPacks)
            world?.SetActive(false);
    }
}
