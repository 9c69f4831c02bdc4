using Pathline.Characters;
using Pathline.FX;
using Pathline.FX.Pooling;
using Pathline.FX.Splash;
using Pathline.Level;
using Pathline.Path;
using Pathline.Traffic;
using Pathline.Tutorial;
using Pathline.UI;

namespace Pathline.Content.Scenes;

/// <summary>The links between the level scene's parts, written once. The level scene hands over every part;
/// a test or bench fixture only the ones it builds, and what it leaves out stays unlinked. A new link
/// between parts is a property here and a line in <see cref="Wire"/>, so the scene and every fixture get it.</summary>
public sealed class LevelWiring(GameStat gameStat, WorldManager worldManager)
{
    public GameStat GameStat { get; } = gameStat;
    public WorldManager WorldManager { get; } = worldManager;

    public InputManager? Input { get; init; }
    public LineManager? Line { get; init; }
    public CharacterManager? Roster { get; init; }
    public TutorialLine? Tutorial { get; init; }
    public VehicleManager? Traffic { get; init; }
    public GameControl? Control { get; init; }
    /// <summary>The first lesson's prompt to hold the mouse, and the card about slowing after a first crash.</summary>
    public HoldLesson? HoldLesson { get; init; }
    public SlowHint? SlowHint { get; init; }

    public LosePanel? LosePanel { get; init; }
    public VictoryPanel? VictoryPanel { get; init; }
    public InGamePanel? Hud { get; init; }
    public ParticlePool? Confetti { get; init; }
    public MissionSplash? MissionSplash { get; init; }
    public HyperAudioEvent? MissionDoneSound { get; init; }

    public CharacterPack? CharacterTemplate { get; init; }
    public IReadOnlyList<VehiclePack>? VehicleTemplates { get; init; }

    /// <summary>Where the pointer meets the ground, and the sparkle that follows it while a path is drawn.</summary>
    public Transform? HitPos { get; init; }
    public ParticleSystem? Trail { get; init; }
    public Material? TrailMaterial { get; init; }

    public void Wire()
    {
        WireWorld();
        WireInput();
        WireRoster();
        WireTraffic();
        WireLessons();
    }

    private void WireLessons()
    {
        if (SlowHint is not null)
        {
            SlowHint.worldManager = WorldManager;
            SlowHint.roadHalfWidth = Models.RoadMesh.Edge;
            if (Roster is not null) Roster.slowHint = SlowHint;
        }
        if (HoldLesson is null) return;
        HoldLesson.gameStat = GameStat;
        HoldLesson.worldManager = WorldManager;
        HoldLesson.input = Input;
        HoldLesson.traffic = Traffic;
        HoldLesson.roster = Roster;
        HoldLesson.roadHalfWidth = Models.RoadMesh.Edge;
    }

    private void WireWorld()
    {
        WorldManager.gameStat = GameStat;
        WorldManager.losePanel = LosePanel;
        WorldManager.victoryPanel = VictoryPanel;
        WorldManager.inGamePanel = Hud;
        WorldManager.inputManager = Input;
        WorldManager.audio_missionDone = MissionDoneSound;
        WorldManager.confetti = Confetti;
        WorldManager.missionSplash = MissionSplash;
        if (MissionSplash is not null) MissionSplash.hud = Hud;
    }

    private void WireInput()
    {
        if (Input is null) return;
        Input.lineManager = Line;
        Input.worldManager = WorldManager;
        Input.tutorialLine = Tutorial;
        Input.characterManager = Roster;
        Input.gameStat = GameStat;
        Input.hitPos = HitPos;
        Input.lineParticle_material = TrailMaterial;
        Input.lineParticle = Trail;
        if (Line is not null) Line.inputManager = Input;
    }

    private void WireRoster()
    {
        if (Roster is null) return;
        Roster.worldManager = WorldManager;
        Roster.inputManager = Input;
        Roster.gameStat = GameStat;
        Roster.characterPack_pref = CharacterTemplate;
    }

    private void WireTraffic()
    {
        if (Traffic is not null)
        {
            Traffic.worldManager = WorldManager;
            if (VehicleTemplates is not null) Traffic.vehiclePrefs = [.. VehicleTemplates];
        }
        if (Control is null) return;
        Control.worldManager = WorldManager;
        Control.vehicleManager = Traffic;
        Control.characterManager = Roster;
    }
}
