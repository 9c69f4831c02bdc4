namespace Pathline.Traffic;

/// <summary>The road-waypoint step of the content build, also offered on the command line: regenerates the
/// waypoints of every road under a world and says what came out.</summary>
public static class RoadPoints
{
    /// <summary>Runs <see cref="VehicleRoad.CreatePoint"/> on every road under <paramref name="root"/>, active or
    /// not, and returns one line per road: its name, its waypoint count and any problem left.</summary>
    public static List<string> Generate(GameObject root)
    {
        var lines = new List<string>();
        foreach (var road in root.GetComponentsInChildren<VehicleRoad>(includeInactive: true))
        {
            road.CreatePoint();
            var problems = VehicleRoad.Validate(road);
            string line = $"{road.gameObject.name}: {road.points.Count} waypoints";
            lines.Add(problems.Count == 0 ? line : line + " (" + string.Join("; ", problems) + ")");
        }
        return lines;
    }
}
