using Pathline.Characters;
using Pathline.Traffic;
using Pathline.Tutorial;

namespace Pathline.Level;

/// <summary>Root of an instantiated level world: the colours present, the two road groups of the traffic,
/// the pointer hint, the demonstration roads and numbered spots of its tutorial, and the shared references its
/// managers reach through it.</summary>
public sealed class WorldPack : Behaviour
{
    public List<CharacterBaseClass> characterBases = new();
    public List<VehicleRoad> roadList = new();
    public List<VehicleRoad> roadList2 = new();
    public PointerTutorial? pointerTutorial;
    /// <summary>Roads laid out for the guiding hand to trace; none carries traffic.</summary>
    public List<TutorialRoadClass> tutorialRoads = new();
    /// <summary>Spots the hand counts as it passes them, in order (box lessons).</summary>
    public List<HandPointSpot> handPoints = new();
    /// <summary>The vehicle kinds that drive here, by name; empty means every kind the spawner has.</summary>
    public List<string> vehicleKinds = new();
    public LevelEnum levelType;
    public WorldManager? worldManager;
    public GameStat? gameStat;

    protected override void Awake() => pointerTutorial?.Deactivation();

    public void SetData(WorldManager manager) => worldManager = manager;

    /// <summary>The demonstrations belong to the world, the hand to the scene: the world gives the scene's
    /// tutorial line what it is to show here.</summary>
    public void HandTutorial(TutorialLine? line) => line?.SetPaths(tutorialRoads, handPoints);

    /// <summary>The world's targets, switched off or not.</summary>
    public List<WorldHelper_Color> Targets() => gameObject.GetComponentsInChildren<WorldHelper_Color>(includeInactive: true);

    /// <summary>The world's parcel sets (markers and bay), switched off or not.</summary>
    public List<BoxManager> Parcels() => gameObject.GetComponentsInChildren<BoxManager>(includeInactive: true);

    /// <summary>The world's key and safe sides, switched off or not.</summary>
    public List<SafeManager> Safes() => gameObject.GetComponentsInChildren<SafeManager>(includeInactive: true);
}
