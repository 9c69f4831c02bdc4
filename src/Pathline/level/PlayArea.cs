using Pathline.Traffic;

namespace Pathline.Level;

/// <summary>What a camera must show of a level world and what it must keep out of sight: every home station
/// with the house it belongs to, every target and pickup spot (each as a few points round it, so its model
/// shows whole), and the ends of the roads, where vehicles appear and vanish.</summary>
public sealed class PlayArea
{
    /// <summary>How far round a spot its model reaches, sideways and up.</summary>
    private const float Reach = 0.9f, Height = 1.3f;

    /// <summary>How high the camera must show above the bay: a character standing on it with four parcels
    /// stacked on its head.</summary>
    public const float BayHeight = 4f;

    /// <summary>Half a vehicle: the end of a road must be this far out of sight for a car there to be unseen.</summary>
    private const float HalfVehicle = 1.1f;

    public List<Vector3> Shown { get; } = new();
    public List<Vector3> Hidden { get; } = new();

    public static PlayArea Of(WorldPack world)
    {
        var area = new PlayArea();
        foreach (var b in world.characterBases)
            foreach (var s in b.station)
            {
                area.Show(s);
                // The house behind the station: each of its parts (walls, roof) shown whole.
                foreach (var part in s.parent?.Children ?? []) area.Show(part);
            }
        foreach (var target in world.Targets()) area.Show(target.transform);
        foreach (var boxes in world.Parcels())
        {
            foreach (var s in boxes.pos_spawns) area.Show(s);
            area.Show(boxes.deliveryPoint_parent);
            area.ShowStack(boxes.deliveryPoint_parent?.parent);
        }
        foreach (var safe in world.Safes())
            foreach (var s in safe.points_side0.Concat(safe.points_side1)) area.Show(s);
        foreach (var road in world.roadList.Concat(world.roadList2)) area.HideEnds(road.points);
        return area;
    }

    private void Show(Transform? t)
    {
        if (t is null) return;
        var p = t.position with { Y = 0f };
        Shown.AddRange([p + new Vector3(-Reach, 0, 0), p + new Vector3(Reach, 0, 0), p + new Vector3(0, 0, -Reach),
            p + new Vector3(0, 0, Reach), p + new Vector3(0, Height, 0)]);
    }

    /// <summary>The top of a parcel stack carried anywhere on the bay: its zone's corners at the stack's height.</summary>
    private void ShowStack(Transform? bay)
    {
        if (bay?.gameObject.GetComponent<BoxCollider>() is not { } zone) return;
        var p = bay.position with { Y = BayHeight };
        foreach (float x in new[] { -zone.size.X / 2, zone.size.X / 2 })
            foreach (float z in new[] { -zone.size.Z / 2, zone.size.Z / 2 })
                Shown.Add(p + new Vector3(x, 0, z));
    }

    private void HideEnds(List<Vector3> points)
    {
        if (points.Count < 2) return;
        Hidden.Add(Inward(points[0], points[1]));
        Hidden.Add(Inward(points[^1], points[^2]));
    }

    private static Vector3 Inward(Vector3 end, Vector3 next)
    {
        var d = next - end;
        return d.LengthSquared() < 1e-6f ? end : end + Vector3.Normalize(d) * HalfVehicle;
    }
}
