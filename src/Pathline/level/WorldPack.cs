using Pathline.Characters;
using Pathline.Traffic;
using Pathline.Tutorial;

namespace Pathline.Level;

/// <summary>Root of an instantiated level world: the colours present, the two road groups of the traffic,
/// the pointer hint, and the shared references its managers reach through it.</summary>
public sealed class WorldPack : Behaviour
{
    public List<CharacterBaseClass> characterBases = new();
    public List<VehicleRoad> roadList = new();
    public List<VehicleRoad> roadList2 = new();
    public PointerTutorial? pointerTutorial;
    public LevelEnum levelType;
    public WorldManager? worldManager;
    public GameStat? gameStat;

    protected override void Awake() => pointerTutorial?.Deactivation();

    public void SetData(WorldManager manager) => worldManager = manager;
}
