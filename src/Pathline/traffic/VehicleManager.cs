using System.Collections;
using Pathline.Level;

namespace Pathline.Traffic;

/// <summary>Spawns vehicles at random intervals on the two road lists of the current level world and keeps
/// the vehicles that finished their road in one stack per template, to reuse instead of making new ones.</summary>
public sealed class VehicleManager : Behaviour
{
    /// <summary>The first level with the short waits between vehicles. The first safe level keeps the long ones of the
    /// road lessons, so it teaches the key and the safe and nothing else.</summary>
    private const int FastFromLevel = 5;
    // The least room kept between a vehicle and the one ahead on its road, bumper to bumper.
    public const float MinGap = 0.5f;

    /// <summary>While set, no vehicle drives or comes in: the first lesson holds its traffic until the player has
    /// held the mouse down once.</summary>
    [NonSerialized] public bool stopped;
    public WorldManager? worldManager;
    public List<VehiclePack> vehiclePrefs = new();
    [NonSerialized] private readonly List<Stack<VehiclePack>> stackList = new();

    // Broken content is reported once, not every spawn.
    [NonSerialized] private readonly HashSet<VehicleRoad> reportedRoads = new();
    [NonSerialized] private bool reportedNoTemplates;
    [NonSerialized] private int made;
    // The template indices the current world lets drive; empty lets every template drive.
    [NonSerialized] private List<int> allowedTypes = new();
    // The vehicles driving each road, in the order they entered it: each one's leader is the one before it.
    [NonSerialized] private readonly Dictionary<VehicleRoad, List<VehiclePack>> driving = new();

    /// <summary>Idle vehicles of a type, ready for reuse.</summary>
    public int IdleCount(int typeIndex) => typeIndex < stackList.Count ? stackList[typeIndex].Count : 0;

    protected override void Start()
    {
        WorldPack? world = worldManager is null ? null : worldManager.GetWorldCurrent();
        if (world is null)
        {
            Debug.LogError("traffic: there is no level world, so no vehicle will drive");
            return;
        }
        allowedTypes = AllowedTypes(world.vehicleKinds);
        StartCoroutine(RandomVehicles(world.roadList));
        StartCoroutine(RandomVehicles(world.roadList2));
    }

    /// <summary>Spawns on <paramref name="roads"/> forever, waiting in game time between spawns: 1–2 s before
    /// level 5, 0.45–1 s from level 5. An empty list only waits.</summary>
    public IEnumerator RandomVehicles(List<VehicleRoad> roads)
    {
        while (true)
        {
            // A spawn waits until the last vehicle in has left room at the start, so none appears inside another.
            float longest = LongestHalfLength();
            while (stopped || (roads.Count > 0 && !StartsClear(roads, longest))) yield return null;
            if (roads.Count > 0) CreateVehicle(roads);
            float wait = WorldManager.levelNum >= FastFromLevel ? Random.Range(0.45f, 1f) : Random.Range(1f, 2f);
            // Counting frames against the game clock waits exactly like a timed wait without making one per spawn.
            float until = Time.time + wait;
            while (Time.time < until) yield return null;
        }
    }

    /// <summary>One vehicle of a random type on a random road of <paramref name="roads"/>, reused from its
    /// type's stack when one is idle. Null when there is no template or the road drawn has no waypoints.</summary>
    public VehiclePack? CreateVehicle(List<VehicleRoad> roads)
    {
        if (stackList.Count == 0)
            foreach (var _ in vehiclePrefs) stackList.Add(new Stack<VehiclePack>());
        if (vehiclePrefs.Count == 0)
        {
            if (!reportedNoTemplates) Debug.LogError("traffic: the vehicle spawner has no vehicle templates");
            reportedNoTemplates = true;
            return null;
        }
        if (roads.Count == 0) return null;
        int type = allowedTypes.Count > 0 ? allowedTypes[Random.Range(0, allowedTypes.Count)] : Random.Range(0, vehiclePrefs.Count);
        VehicleRoad road = roads[Random.Range(0, roads.Count)];
        if (road is null || road.points.Count == 0)
        {
            if (road is not null && reportedRoads.Add(road)) Debug.LogError($"traffic: road '{road.gameObject.name}' has no waypoints");
            return null;
        }
        var stack = stackList[type];
        VehiclePack pack = stack.Count > 0 ? stack.Pop() : Made(Instantiate(vehiclePrefs[type], transform));
        pack.SetData(type, this, road);
        pack.gameObject.SetActive(true);
        Driving(road).Add(pack);
        return pack;
    }

    private VehiclePack Made(VehiclePack pack)
    {
        pack.Numbered(++made);
        return pack;
    }

    /// <summary>The speed <paramref name="pack"/> may drive this frame without coming nearer than
    /// <see cref="MinGap"/> to the vehicle ahead of it on its road: its own <paramref name="speed"/> while the
    /// road ahead is open, the leader's pace when it has caught up, 0 while it has no room at all.</summary>
    public float SpeedBehind(VehiclePack pack, float speed)
    {
        if (stopped) return 0f;
        if (pack.vehicleRoad is null || !driving.TryGetValue(pack.vehicleRoad, out var list)) return speed;
        int i = list.IndexOf(pack);
        float dt = Time.deltaTime;
        if (i <= 0 || dt <= 0f) return speed;
        var leader = list[i - 1];
        float room = Flat(leader.transform.position - pack.transform.position) - (leader.HalfLength + pack.HalfLength) - MinGap;
        return Math.Clamp(room / dt, 0f, speed);
    }

    private float LongestHalfLength()
    {
        float longest = 0f;
        foreach (var t in vehiclePrefs) if (t is not null) longest = Math.Max(longest, t.HalfLength);
        return longest;
    }

    /// <summary>True when every road's last vehicle in is far enough from the start for the longest template.</summary>
    private bool StartsClear(List<VehicleRoad> roads, float longest)
    {
        foreach (var road in roads)
        {
            if (road is null || road.points.Count == 0 || !driving.TryGetValue(road, out var list) || list.Count == 0) continue;
            var last = list[^1];
            if (Flat(last.transform.position - road.points[0]) < last.HalfLength + longest + MinGap) return false;
        }
        return true;
    }

    private List<VehiclePack> Driving(VehicleRoad road)
    {
        if (!driving.TryGetValue(road, out var list)) driving[road] = list = new List<VehiclePack>();
        return list;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private List<int> AllowedTypes(List<string> kinds)
    {
        var types = new List<int>();
        for (int i = 0; i < vehiclePrefs.Count; i++)
            if (vehiclePrefs[i] is { } t && kinds.Contains(t.gameObject.name, StringComparer.OrdinalIgnoreCase)) types.Add(i);
        return types;
    }

    /// <summary>Empties the roads and keeps them empty until <see cref="stopped"/> is cleared: every vehicle driving
    /// goes back to its stack.</summary>
    public void HoldBack()
    {
        stopped = true;
        foreach (var list in driving.Values)
            for (int i = list.Count - 1; i >= 0; i--) Stack_Push(list[i].TypeIndex, list[i]);
    }

    /// <summary>Takes back a vehicle that reached its road's end: it waits, deactivated, for its type to come up.</summary>
    public void Stack_Push(int typeIndex, VehiclePack vehiclePack)
    {
        if (vehiclePack.vehicleRoad is { } road && driving.TryGetValue(road, out var list)) list.Remove(vehiclePack);
        stackList[typeIndex].Push(vehiclePack);
        vehiclePack.gameObject.SetActive(false);
    }

    /// <summary>Tags every template so a character recognises it by any of its contact volumes.</summary>
    public void EditorSet()
    {
        foreach (var template in vehiclePrefs) template?.EditorSet();
    }

    /// <summary>What is wrong with the spawner for play, in words; empty when nothing is.</summary>
    public static List<string> Validate(VehicleManager manager)
    {
        var problems = new List<string>();
        string name = manager.gameObject.name;
        if (manager.vehiclePrefs.Count == 0) problems.Add($"vehicle spawner '{name}' has no vehicle templates");
        foreach (var t in manager.vehiclePrefs)
        {
            if (t is null) { problems.Add($"vehicle spawner '{name}' has an empty template slot"); continue; }
            if (t.moveInPath is null) problems.Add($"vehicle template '{t.gameObject.name}' has no path follower");
            if (!IsTagged(t)) problems.Add($"vehicle template '{t.gameObject.name}' is not tagged \"{VehiclePack.VehicleTag}\" throughout");
        }
        return problems;
    }

    private static bool IsTagged(VehiclePack template)
    {
        if (!template.gameObject.CompareTag(VehiclePack.VehicleTag)) return false;
        foreach (var child in template.transform.Children)
            if (!child.gameObject.CompareTag(VehiclePack.VehicleTag)) return false;
        return true;
    }
}
