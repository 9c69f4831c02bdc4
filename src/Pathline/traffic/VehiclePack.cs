using Pathline.Path;

namespace Pathline.Traffic;

/// <summary>One vehicle: drives its road's waypoints at constant speed in game time, facing its direction
/// of travel. A spawned vehicle goes back to its spawner's stack at the road's end; one placed by hand loops.</summary>
public sealed class VehiclePack : Behaviour
{
    /// <summary>The tag a character recognises a vehicle by, on the vehicle and on each direct child.</summary>
    public const string VehicleTag = "vehicle";

    public VehicleManager? vehicleManager;
    public MoveInPath? moveInPath;
    public VehicleRoad? vehicleRoad;
    public float speed = 10f;
    private int typeIndex;

    // Made once per vehicle: handing method groups to the follower would allocate on every road.
    [NonSerialized] private Action? startCallback;
    [NonSerialized] private Action? endCallback;

    /// <summary>The template index this vehicle was made from.</summary>
    public int TypeIndex => typeIndex;

    [NonSerialized] private int number;

    /// <summary>The vehicle's number among those its spawner made, from 1 in the order made; 0 for a vehicle no
    /// spawner made. A vehicle keeps it through every trip, so two looks at the traffic tell the same car apart.</summary>
    public int Number => number;

    /// <summary>The way the vehicle faces on the ground, in degrees: the signed angle from +X about the up axis,
    /// positive turning +X toward −Z (its local +X points along its road); from above −180 (excluded) to 180.</summary>
    public float Heading => Vec.SignedAngle(Vector3.UnitX, transform.right with { Y = 0 }, Vector3.UnitY) is var h && h <= -180f ? h + 360f : h;

    protected override void Start() => SetAction();

    [NonSerialized] private float halfLength = -1f;

    /// <summary>Half the vehicle's length along its heading, from its contact volume.</summary>
    public float HalfLength
    {
        get
        {
            if (halfLength < 0f) halfLength = GetComponentInChildren<BoxCollider>(includeInactive: true) is { } box ? box.size.X / 2 : 0f;
            return halfLength;
        }
    }

    protected override void Update()
    {
        if (moveInPath is null) return;
        // A quicker vehicle closing on a slower one takes its pace instead of driving through it.
        if (vehicleManager is not null && moveInPath.isMove) moveInPath.speed = vehicleManager.SpeedBehind(this, speed);
        moveInPath.MoveAction();
    }

    /// <summary>Gives a vehicle just made its number, once.</summary>
    internal void Numbered(int number)
    {
        if (this.number == 0) this.number = number;
    }

    /// <summary>Puts a spawned vehicle at the first waypoint of <paramref name="road"/> and starts it driving.</summary>
    public void SetData(int typeIndex, VehicleManager vehicleManager, VehicleRoad road)
    {
        this.typeIndex = typeIndex;
        this.vehicleManager = vehicleManager;
        vehicleRoad = road;
        if (road.points.Count > 0) transform.position = road.points[0];
        SetAction();
    }

    /// <summary>Drives the road from its first waypoint, starting where the vehicle stands.</summary>
    public void SetAction()
    {
        if (moveInPath is null || vehicleRoad is null || vehicleRoad.points.Count == 0) return;
        startCallback ??= StartAction;
        endCallback ??= EndAction;
        moveInPath.MoveData(vehicleRoad.points, speed, startCallback, endCallback);
    }

    public void StartAction() { }

    public void EndAction()
    {
        if (vehicleManager is not null) vehicleManager.Stack_Push(typeIndex, this);
        else SetAction();
    }

    /// <summary>Tags this vehicle and its direct children so that any of its contact volumes kills.</summary>
    public void EditorSet()
    {
        gameObject.tag = VehicleTag;
        foreach (var child in transform.Children) child.gameObject.tag = VehicleTag;
    }
}
