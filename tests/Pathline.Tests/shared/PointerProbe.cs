namespace Pathline.Tests.Shared;

/// <summary>Logs each press and release with the ground point under it, the game time and a random draw.</summary>
public sealed class PointerProbe : Behaviour
{
    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) Debug.Log($"down {Ground()} t={Time.time:F4} r={Random.Range(0, 1000)}");
        if (Input.GetMouseButtonUp(0)) Debug.Log($"up {Ground()} t={Time.time:F4}");
    }

    private static string Ground()
    {
        var ray = Camera.main!.ScreenPointToRay(Input.mousePosition);
        float k = -ray.origin.Y / ray.direction.Y;
        var p = ray.origin + ray.direction * k;
        return $"({p.X:F2}, {p.Z:F2})";
    }
}
