/*
 * Builds the vehicle templates out of simple mesh parts. Car, Van and Truck list their parts and
 * sizes, Wheels and Lamps supply the repeated ones, and Make turns the list into an inactive
 * object with renderer, contact volume, shadow and path mover. Parts pick their material by slot
 * number, so those numbers and the material array in Make have to change together.
 */
using Pathline.Content.Kit;
using Pathline.Path;
using Pathline.Traffic;

namespace Pathline.Content.Models;

/// <summary>The toy vehicles: a car, a van and a truck, each built along +X (the way it drives), with a
/// contact volume the size of its body. Neutral colours keep them apart from the characters' colours.</summary>
public sealed class VehicleModels
{
    /// <summary>
    /// Instance fields, so the three vehicles of one All call share the glass, tyre and lamp
    /// materials, while another call makes new ones.
    /// </summary>
    private readonly Material CarBody = new("carBody", Color.FromHex(0xF2F2F2));
    private readonly Material VanBody = new("vanBody", Color.FromHex(0xB9C3D6));
    private readonly Material TruckCab = new("truckCab", Color.FromHex(0x3F5A7A));
    private readonly Material Container = new("container", Color.FromHex(0xE8E1D3));
    private readonly Material Glass = new("glass", Color.FromHex(0x6F8FA8));
    private readonly Material Tyre = new("tyre", Color.FromHex(0x2B2D33));
    private readonly Material Lamp = new("lamp", Color.FromHex(0xFFE9A8), unlit: true);

    /// <summary>The kinds a level file may name, in the order of <see cref="All"/>; each is its template's name
    /// in small letters.</summary>
    public static readonly string[] Kinds = ["car", "van", "truck"];

    /// <summary>One of each vehicle, as templates.</summary>
    public static List<VehiclePack> All()
    {
        // A new vehicle needs an entry here and one at the same place in Kinds.
        var v = new VehicleModels();
        return [v.Car(), v.Van(), v.Truck()];
    }

    /// <summary>
    /// The glass blocks are slightly larger than the cabin so that they show through its faces:
    /// 0.76 wide against 0.74, and the front one ends at x 0.31 where the cabin ends at 0.3.
    /// </summary>
    public VehiclePack Car() => Make("Car", 7.5f, length: 1.5f, width: 0.85f, height: 0.75f,
    [
        ObjectBuilder.Part(MeshKind.Cube, 0, 0.32f, 0, 1.5f, 0.38f, 0.85f, slot: 0),
        ObjectBuilder.Part(MeshKind.Cube, -0.1f, 0.64f, 0, 0.8f, 0.3f, 0.74f, slot: 0),
        ObjectBuilder.Part(MeshKind.Cube, 0.12f, 0.64f, 0, 0.38f, 0.24f, 0.76f, slot: 1),
        ObjectBuilder.Part(MeshKind.Cube, -0.36f, 0.64f, 0, 0.3f, 0.24f, 0.76f, slot: 1),
        .. Wheels(0.48f, 0.45f, 0.17f),
        .. Lamps(0.76f, 0.28f, 0.28f),
    ], CarBody);

    public VehiclePack Van() => Make("Van", 6.5f, length: 1.9f, width: 0.95f, height: 1.05f,
    [
        ObjectBuilder.Part(MeshKind.Cube, 0, 0.55f, 0, 1.9f, 0.85f, 0.95f, slot: 0),
        ObjectBuilder.Part(MeshKind.Cube, 0.72f, 0.75f, 0, 0.3f, 0.32f, 0.97f, slot: 1),
        ObjectBuilder.Part(MeshKind.Cube, -0.1f, 0.75f, 0, 0.9f, 0.25f, 0.97f, slot: 1),
        .. Wheels(0.6f, 0.5f, 0.19f),
        .. Lamps(0.96f, 0.3f, 0.3f),
    ], VanBody);

    /// <summary>
    /// Slot 2 is the cab and slot 0 the container. The cab starts at x 0.625 and the container ends
    /// at 0.575, which leaves a gap of 0.05 between them.
    /// </summary>
    public VehiclePack Truck() => Make("Truck", 5.5f, length: 2.8f, width: 1.05f, height: 1.4f,
    [
        ObjectBuilder.Part(MeshKind.Cube, 1.0f, 0.6f, 0, 0.75f, 0.95f, 1.0f, slot: 2),
        ObjectBuilder.Part(MeshKind.Cube, 1.2f, 0.85f, 0, 0.36f, 0.34f, 1.02f, slot: 1),
        ObjectBuilder.Part(MeshKind.Cube, -0.4f, 0.78f, 0, 1.95f, 1.2f, 1.05f, slot: 0),
        .. Wheels(1.0f, 0.55f, 0.21f),
        .. Wheels(-0.8f, 0.55f, 0.21f),
        .. Lamps(1.39f, 0.34f, 0.34f),
    ], Container, TruckCab);

    private VehiclePack Make(string name, float speed, float length, float width, float height, MeshPart[] parts,
        Material body, Material? second = null)
    {
        var go = new GameObject(name);
        // Switched off before the components are added, and left off on return, so the template
        // itself takes no part in the traffic.
        go.SetActive(false);
        var mesh = ObjectBuilder.Child(go, "Body");
        var r = mesh.AddComponent<MeshRenderer>();
        // The order is the slot order: 0 body, 1 glass, 2 second colour, 3 tyre, 4 lamp. Without a
        // second colour the body fills slot 2, which keeps tyres and lamps at 3 and 4.
        r.materials = [body, Glass, second ?? body, Tyre, Lamp];
        r.parts = [.. parts];
        var box = ObjectBuilder.Trigger<BoxCollider>(go);
        box.size = new Vector3(length, height, width);
        // Raised by half the height so that the volume stands on the ground instead of being sunk
        // halfway into it.
        box.center = new Vector3(0, height / 2, 0);
        var shadow = ObjectBuilder.Shape(go, "Shadow", MeshKind.Cube, body, new Vector3(0, 0.005f, 0), new Vector3(length + 0.1f, 0.01f, width + 0.1f));
        // Replaces the body material that Shape was given with a see-through black.
        shadow.materials = [new Material("shadow", new Color(0, 0, 0, 0.18f), unlit: true)];

        var pack = go.AddComponent<VehiclePack>();
        pack.moveInPath = go.AddComponent<MoveInPath>();
        pack.speed = speed;
        pack.EditorSet();
        return pack;
    }

    /// <summary>
    /// Adds two axles, at x and at -0.9 times x, so 0.48 gives 0.48 and -0.432. A centre height
    /// equal to the radius rests the wheels on the ground, and the 90 degree turn points their
    /// axles sideways.
    /// </summary>
    private static MeshPart[] Wheels(float x, float z, float radius) =>
    [
        ObjectBuilder.Part(MeshKind.Cylinder, x, radius, z, radius * 2, 0.12f, radius * 2, slot: 3, ex: 90),
        ObjectBuilder.Part(MeshKind.Cylinder, x, radius, -z, radius * 2, 0.12f, radius * 2, slot: 3, ex: 90),
        ObjectBuilder.Part(MeshKind.Cylinder, -x * 0.9f, radius, z, radius * 2, 0.12f, radius * 2, slot: 3, ex: 90),
        ObjectBuilder.Part(MeshKind.Cylinder, -x * 0.9f, radius, -z, radius * 2, 0.12f, radius * 2, slot: 3, ex: 90),
    ];

    /// <summary>
    /// The car's lamps sit at x 0.76 and are 0.04 long, so they reach 0.78, just past its nose at
    /// 0.75.
    /// </summary>
    private static MeshPart[] Lamps(float x, float y, float z) =>
    [
        ObjectBuilder.Part(MeshKind.Cube, x, y, z, 0.04f, 0.1f, 0.16f, slot: 4),
        ObjectBuilder.Part(MeshKind.Cube, x, y, -z, 0.04f, 0.1f, 0.16f, slot: 4),
    ];
}
