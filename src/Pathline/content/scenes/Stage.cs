/*
 * Builds the camera, light and ground as separate root objects. The three methods share no state
 * and can be called in any order; each returns its object for the caller to keep.
 */
using Pathline.Content.Kit;
using Pathline.Level;

namespace Pathline.Content.Scenes;

/// <summary>What every level stands on: the camera looking down at the town, the soft sun, and the ground
/// the finger draws on (the only collider on the ground layer).</summary>
public static class Stage
{
    /// <summary>
    /// With the 58 degree pitch, the centre of the view meets the ground 17.8 / tan 58° ≈ 11.1
    /// ahead of the camera, near z = 0.5, so height, z and pitch must change together.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 17.8f, -10.6f);
    public const float CameraPitch = 58f;
    public const float CameraFov = 38f;

    public static GameObject CameraRig()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = CameraPosition;
        go.transform.eulerAngles = new Vector3(CameraPitch, 0, 0);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = CameraFov;
        cam.backgroundColor = Palette.Sky;
        return go;
    }

    public static GameObject Sun()
    {
        var go = new GameObject("Sun");
        go.transform.eulerAngles = new Vector3(55, -35, 0);
        var light = go.AddComponent<Light>();
        light.color = new Color(1f, 0.97f, 0.92f);
        light.intensity = 0.75f;
        light.ambient = 0.55f;
        return go;
    }

    public static GameObject Ground(Materials m)
    {
        var go = new GameObject("Ground") { layer = GameLayers.Ground };
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = false;
        // Half the 0.2 height below zero puts the collider's top at y = 0, level with the visible
        // slab's top.
        box.size = new Vector3(40f, 0.2f, 40f);
        box.center = new Vector3(0, -0.1f, 0);
        ObjectBuilder.Shape(go, "Plane", MeshKind.Cube, m.Ground, new Vector3(0, -0.05f, 2f), new Vector3(40f, 0.1f, 40f));
        return go;
    }
}
