/*
 * Forwards ray casts to the current context's collider world; the overload without a mask passes
 * ~0, all bits set, so no layer is left out.
 */
namespace Pathline.Platform.Collision;

/// <summary>Static ray casts against the current context's colliders.</summary>
public static class Physics
{
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask) =>
        EngineContext.Current.Physics.Raycast(ray, out hit, maxDistance, layerMask);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.MaxValue) =>
        EngineContext.Current.Physics.Raycast(ray, out hit, maxDistance, ~0);
}
