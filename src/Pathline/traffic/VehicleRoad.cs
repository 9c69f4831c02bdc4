using Pathline.Path;

namespace Pathline.Traffic;

/// <summary>A road laid out with a row of handle objects. Its waypoints are generated from the handles as a
/// content-build step (<see cref="CreatePoint"/>) and stored; during play only <see cref="points"/> is read.</summary>
public class VehicleRoad : GeometricFormula
{
    /// <summary>Waypoints sampled on a segment that has no count of its own yet.</summary>
    public const int DefaultNodeNum = 5;

    public List<Transform> objects = new();
    public List<int> nodeNums = new();
    public List<Vector3> points = new();
    public Transform? startPoint;
    public Transform? endPoint;
    public bool showGUI;

    /// <summary>Regenerates <see cref="points"/> from the handles: each segment i contributes nodeNums[i]
    /// samples at t = j / n, so it starts on its handle and stops short of the next.</summary>
    public void CreatePoint()
    {
        points.Clear();
        AdjustNodeNums();
        var anchors = new List<Vector3>(objects.Count);
        for (int k = 0; k < objects.Count; k++)
        {
            var h = objects[k];
            h.gameObject.name = "handle " + k;
            h.SetSiblingIndex(k);
            anchors.Add(h.position);
        }
        var chain = BezierList_MakeHandler(anchors);
        for (int i = 0; i + 1 < anchors.Count; i++)
        {
            int n = nodeNums[i];
            for (int j = 0; j < n; j++)
                points.Add(BezierFromula(chain[i].points[1], chain[i].points[2], chain[i + 1].points[0], chain[i + 1].points[1], (float)j / n));
        }
    }

    /// <summary>Snaps the first and last handles to the start and end markers, then regenerates.</summary>
    public void CreatePoint_StartAndEnd()
    {
        if (objects.Count == 0) return;
        if (startPoint is not null) objects[0].position = startPoint.position;
        if (endPoint is not null) objects[^1].position = endPoint.position;
        CreatePoint();
    }

    /// <summary>Shows or hides every handle, the opposite of the first handle's state.</summary>
    public void HandleActivation()
    {
        if (objects.Count == 0) return;
        bool show = !objects[0].gameObject.activeSelf;
        foreach (var h in objects) h.gameObject.SetActive(show);
    }

    /// <summary>What is wrong with the road for play, in words; empty when nothing is.</summary>
    public static List<string> Validate(VehicleRoad road)
    {
        var problems = new List<string>();
        string name = road.gameObject.name;
        if (road.objects.Count < 2) problems.Add($"road '{name}' has {road.objects.Count} handles, at least 2 are needed");
        if (road.points.Count == 0) problems.Add($"road '{name}' has no waypoints");
        return problems;
    }

    /// <summary>One count per segment: new segments get the default; entries past the handles are dropped
    /// as the walk over the old length reaches them. Only the first H − 1 entries are ever read.</summary>
    private void AdjustNodeNums()
    {
        int h = objects.Count;
        int end = Math.Max(h, nodeNums.Count);
        for (int k = 0; k < end; k++)
        {
            if (nodeNums.Count <= k) nodeNums.Add(DefaultNodeNum);
            if (k < nodeNums.Count && k >= h) nodeNums.RemoveAt(k);
        }
    }
}
