using Pathline.Characters;
using Pathline.Content.Kit;

namespace Pathline.Content.Models;

/// <summary>The things characters carry and hand over: the parcel box, the key and the safe, and the
/// delivery zone. Each pickup has a contact volume on its root, a visual child that bobs while it waits and a
/// soft ring that marks it as waiting.</summary>
public static class PickupModels
{
    private static readonly Color Cardboard = Color.FromHex(0xD9A066);
    private static readonly Color Tape = Color.FromHex(0xF3E2B8);
    private static readonly Color Gold = Color.FromHex(0xF5C542);
    private static readonly Color Steel = Color.FromHex(0x7D8794);
    private static readonly Color KeyRim = Color.FromHex(0x7A4E0E);
    private const float KeyRimWidth = 0.035f;
    /// <summary>The bow's hole, as a share of the ring's width (its outer radius is 0.5).</summary>
    private const float KeyHole = 0.27f;

    /// <summary>The parcel template the box manager copies onto its spawn markers.</summary>
    public static BoxPack Box(ContentLibrary lib)
    {
        var root = new GameObject("Box");
        root.SetActive(false);
        var (visual, mesh) = Floating(root, BoxPack.BoxTag);
        mesh.materials = [new Material("cardboard", Cardboard), new Material("tape", Tape)];
        mesh.parts =
        [
            ObjectBuilder.Part(MeshKind.Cube, 0, 0.22f, 0, 0.48f, 0.44f, 0.48f, slot: 0),
            ObjectBuilder.Part(MeshKind.Cube, 0, 0.22f, 0, 0.5f, 0.46f, 0.1f, slot: 1),
            ObjectBuilder.Part(MeshKind.Cube, 0, 0.445f, 0, 0.1f, 0.01f, 0.5f, slot: 1),
        ];
        var box = root.AddComponent<BoxPack>();
        box.gameStat = lib.Catalogue;
        box.boxTransform = visual.transform;
        box.effectObject = Ring(root, lib.Materials.Indicator, 0.9f);
        box.anim = Pop(root);
        return box;
    }

    /// <summary>The key lies flat as it floats and as it is carried, so it shows its whole outline however it turns:
    /// a ring of a bow, a thick shaft and a two-toothed bit, in gold on a dark rim that keeps it apart from the ground.</summary>
    public static SafeKey Key(GameObject parent, ContentLibrary lib)
    {
        var root = ObjectBuilder.Child(parent, "SafeKey");
        var (visual, mesh) = Floating(root, SafeKey.KeyTag);
        mesh.materials = [new Material("gold", Gold), new Material("rim", KeyRim)];
        mesh.customMesh = MeshFactory.Ring("KeyBow", KeyHole);
        mesh.parts = [.. KeyShape(KeyRimWidth, 0.08f, slot: 1), .. KeyShape(0f, 0.1f, slot: 0)];
        var key = root.AddComponent<SafeKey>();
        key.gameStat = lib.Catalogue;
        key.keyTransform = visual.transform;
        key.effectObject = Ring(root, lib.Materials.Indicator, 1.1f);
        key.anim = Pop(root);
        return key;
    }

    /// <summary>The key's outline grown by <paramref name="grow"/> on every side, 0.1 thick from
    /// <paramref name="bottom"/>; centred on the root, so it spins about its middle.</summary>
    private static MeshPart[] KeyShape(float grow, float bottom, int slot)
    {
        const float h = 0.1f;
        float y = bottom + h / 2, bow = 0.46f + 2 * grow, tooth = 0.07f + 2 * grow;
        return
        [
            ObjectBuilder.Part(MeshKind.Custom, -0.22f, bottom, 0, bow, h, bow, slot),
            ObjectBuilder.Part(MeshKind.Cube, 0.15f, y, 0, 0.6f + 2 * grow, h, 0.13f + 2 * grow, slot),
            ObjectBuilder.Part(MeshKind.Cube, 0.29f, y, -0.12f, tooth, h, 0.14f + 2 * grow, slot),
            ObjectBuilder.Part(MeshKind.Cube, 0.40f, y, -0.14f, tooth, h, 0.18f + 2 * grow, slot),
        ];
    }

    public static SafeBox Safe(GameObject parent, ContentLibrary lib)
    {
        var root = ObjectBuilder.Child(parent, "SafeBox");
        root.tag = SafeBox.SafeTag;
        var c = ObjectBuilder.Trigger<BoxCollider>(root);
        c.size = new Vector3(1.1f, 1.2f, 1.1f);
        c.center = new Vector3(0, 0.6f, 0);
        var mesh = root.AddComponent<MeshRenderer>();
        mesh.materials = [new Material("steel", Steel), new Material("gold", Gold), lib.Materials.Ink];
        mesh.parts =
        [
            ObjectBuilder.Part(MeshKind.Cube, 0, 0.45f, 0, 0.9f, 0.9f, 0.8f, slot: 0),
            ObjectBuilder.Part(MeshKind.Cube, 0, 0.45f, -0.41f, 0.7f, 0.7f, 0.03f, slot: 2),
            ObjectBuilder.Part(MeshKind.Cylinder, 0, 0.48f, -0.44f, 0.26f, 0.04f, 0.26f, slot: 1, ex: 90),
            ObjectBuilder.Part(MeshKind.Cube, 0, 0.48f, -0.47f, 0.05f, 0.2f, 0.03f, slot: 2),
        ];
        var safe = root.AddComponent<SafeBox>();
        safe.effectObject = Ring(root, lib.Materials.Indicator, 1.4f);
        var anim = Pop(root);
        anim.AddClip(Clips.BoxPackHide());
        safe.anim = anim;
        return safe;
    }

    /// <summary>The delivery zone: a loading bay with its slots in a row, where carried boxes are handed over.</summary>
    public static (GameObject zone, Transform slots) DeliveryZone(GameObject parent, ContentLibrary lib, float x, float z, int slotCount)
    {
        var zone = ObjectBuilder.Child(parent, "Delivery", x, 0, z);
        zone.tag = BoxManager.DeliveryTag;
        var c = ObjectBuilder.Trigger<BoxCollider>(zone);
        float width = Math.Max(1.6f, slotCount * 0.6f + 0.4f);
        c.size = new Vector3(width, 1.2f, 1.3f);
        c.center = new Vector3(0, 0.6f, 0);
        ObjectBuilder.Shape(zone, "Bay", MeshKind.Cube, new Material("bay", Color.FromHex(0xF7D774)), new Vector3(0, 0.02f, 0), new Vector3(width, 0.04f, 1.3f));
        ObjectBuilder.Shape(zone, "Stripe", MeshKind.Cube, lib.Materials.Ink, new Vector3(0, 0.045f, -0.6f), new Vector3(width, 0.01f, 0.08f));
        ObjectBuilder.Shape(zone, "Back", MeshKind.Cube, lib.Materials.Wall, new Vector3(0, 0.5f, 0.75f), new Vector3(width + 0.2f, 1f, 0.2f));
        var slots = ObjectBuilder.Child(zone, "Slots");
        for (int i = 0; i < slotCount; i++)
            ObjectBuilder.Child(slots, "Slot " + i, -width / 2 + 0.5f + i * 0.6f, 0.05f, 0.15f);
        return (zone, slots.transform);
    }

    /// <summary>A pickup's root: its tag and contact volume, and the visual child that bobs while it waits.</summary>
    private static (GameObject visual, MeshRenderer mesh) Floating(GameObject root, string tag)
    {
        root.tag = tag;
        ObjectBuilder.Trigger<BoxCollider>(root).size = new Vector3(0.7f, 1.2f, 0.7f);
        var visual = ObjectBuilder.Child(root, "Visual");
        return (visual, visual.AddComponent<MeshRenderer>());
    }

    private static GameObject Ring(GameObject root, Material m, float size)
    {
        var ring = ObjectBuilder.Shape(root, "Effect", MeshKind.Cylinder, m, new Vector3(0, 0.015f, 0), new Vector3(size, 0.01f, size));
        ring.materials = [new Material("waiting", new Color(1, 1, 1, 0.55f), unlit: true)];
        return ring.gameObject;
    }

    private static Animation Pop(GameObject root)
    {
        var anim = root.AddComponent<Animation>();
        anim.AddClip(Clips.BoxPackShow());
        return anim;
    }
}
