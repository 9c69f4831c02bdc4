using Pathline.Path;

namespace Pathline.Traffic;

/// <summary>A road: handle objects and the waypoints generated from them. During play only
/// <see cref="points"/> is read.</summary>
public class VehicleRoad : GeometricFormula
{
    public List<Transform> objects = new();
    public List<int> nodeNums = new();
    public List<Vector3> points = new();
    public Transform? startPoint;
    public Transform? endPoint;
    public bool showGUI;
}
