using Pathline.Level;

namespace Pathline.Characters;

/// <summary>Places a box level's boxes on distinct spawn markers, keeps the delivery slots, and counts each
/// delivered box as a mission.</summary>
public sealed class BoxManager : Behaviour
{
    public const string DeliveryTag = "boxDelivery";
    private const int Box1Marker = 2;
    private const int Box2FirstMarker = 5;
    private const int Box2SecondMarker = 0;

    public WorldPack? worldPack;
    public BoxPack? boxPack_pref;
    public List<Transform> pos_spawns = new();
    public Transform? deliveryPoint_parent;
    public List<DeliveryPointClass> deliveryPoints = new();

    [NonSerialized] private bool reportedNoSlots;

    private LevelClass? Level => worldPack?.gameStat?.LevelInfo_Current(false);

    protected override void Start() => CreateAll();

    /// <summary>One box per mission of the level, each on a marker of its own. The box tutorials fix the
    /// markers: <c>box1</c> always takes marker 2 of what is left, <c>box2</c> starts on markers 5 and 0.</summary>
    public void CreateAll()
    {
        if (Level is null || boxPack_pref is null)
        {
            Debug.LogError($"box manager '{gameObject.name}' has no level or no box template: no box is placed");
            return;
        }
        var free = new List<Transform>(pos_spawns);
        for (int i = 0; i < Level.missionCount_max; i++)
        {
            int index = MarkerIndex(i, free.Count);
            if (index >= free.Count)
            {
                Debug.LogError($"box manager '{gameObject.name}' ran out of spawn markers after {i} boxes");
                return;
            }
            Create(boxPack_pref, free[index]);
            free.RemoveAt(index);
        }
    }

    private int MarkerIndex(int i, int freeCount)
    {
        // The draw happens even when a tutorial overrides it, so the random sequence stays the same.
        int index = freeCount > 0 ? Random.Range(0, freeCount) : 0;
        if (Level!.CompareTag(HelpTagEnum.box1)) return Box1Marker;
        if (Level.CompareTag(HelpTagEnum.box2) && i == 0) return Box2FirstMarker;
        if (Level.CompareTag(HelpTagEnum.box2) && i == 1) return Box2SecondMarker;
        return index;
    }

    /// <summary>A new box at <paramref name="spawnPos"/>, as a child of this manager.</summary>
    private void Create(BoxPack template, Transform spawnPos)
    {
        BoxPack box = Instantiate(template, transform);
        box.Create(this, spawnPos.position);
        box.gameObject.SetActive(true);
    }

    /// <summary>Marks the first free delivery slot taken and returns it; once all are taken, slot 0 again.
    /// Null when the world has no slot at all.</summary>
    public DeliveryPointClass? TakeDeliveryPoint()
    {
        if (deliveryPoints.Count == 0)
        {
            if (!reportedNoSlots) Debug.LogError($"box manager '{gameObject.name}' has no delivery slots");
            reportedNoSlots = true;
            return null;
        }
        DeliveryPointClass slot = deliveryPoints.Find(static d => !d.isDone) ?? deliveryPoints[0];
        slot.isDone = true;
        return slot;
    }

    public void BoxDelivered(Vector3 boxPoint)
    {
        var manager = worldPack?.worldManager;
        if (manager is null) return;
        manager.MissionIncrease(boxPoint);
        manager.IsMissionFinished();
    }

    /// <summary>Rebuilds the slot list from the children of <see cref="deliveryPoint_parent"/>, in child order.</summary>
    public void GetDeliveryPoints()
    {
        deliveryPoints.Clear();
        if (deliveryPoint_parent is null) return;
        foreach (var child in deliveryPoint_parent.Children)
            deliveryPoints.Add(new DeliveryPointClass { point = child, isDone = false });
    }

    /// <summary>What the world lacks for <paramref name="level"/>, in words; empty when nothing.</summary>
    public static List<string> Validate(BoxManager manager, LevelClass level)
    {
        var problems = new List<string>();
        string name = manager.gameObject.name;
        int needed = level.helpTag switch
        {
            HelpTagEnum.box1 => level.missionCount_max + Box1Marker,
            HelpTagEnum.box2 => Math.Max(Box2FirstMarker + 1, level.missionCount_max),
            _ => level.missionCount_max,
        };
        if (manager.pos_spawns.Count < needed)
            problems.Add($"box manager '{name}' has {manager.pos_spawns.Count} spawn markers, the level needs {needed}");
        if (manager.deliveryPoints.Count == 0) problems.Add($"box manager '{name}' has no delivery slots");
        if (manager.boxPack_pref is null) problems.Add($"box manager '{name}' has no box template");
        if (manager.worldPack is null) problems.Add($"box manager '{name}' has no world");
        return problems;
    }
}
