/*
 * Carries one ray hit by value; transform reads through collider, which is null in a default hit.
 */
namespace Pathline.Platform.Collision;

/// <summary>What a ray cast struck.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;
    public Transform transform => collider.transform;
}
