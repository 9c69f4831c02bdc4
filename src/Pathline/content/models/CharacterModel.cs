using Pathline.Characters;

namespace Pathline.Content;

/// <summary>The pieces of the toy figure that the character's behaviour needs to reach.</summary>
public sealed record CharacterParts(GameObject root, GameObject alive, GameObject dead, MeshRenderer aliveMesh,
    MeshRenderer deadMesh, GameObject indicator, Transform[] carryMarkers, Dictionary<ColorEnum, GameObject> symbols);

/// <summary>Builds the friendly toy figure: a round body and head in the character's colour (material slots
/// 0 and 1), eyes looking along +X, the colour's symbol in white on its head, a bobbing marker while it
/// waits, four carry markers stacked above it, and a lying-down model for after a crash.</summary>
public static class CharacterModel
{
    public const float CarryBase = 1.45f;
    public const float CarryStep = 0.5f;

    public static CharacterParts Create(Materials m)
    {
        var root = new GameObject("Character");
        var alive = ObjectBuilder.Child(root, "Alive");
        var aliveMesh = alive.AddComponent<MeshRenderer>();
        aliveMesh.materials = [m.Alive(ColorEnum.blue), m.Alive(ColorEnum.blue), m.White, m.Ink];
        aliveMesh.parts =
        [
            ObjectBuilder.Part(MeshKind.Cylinder, 0, 0.12f, 0, 0.52f, 0.42f, 0.52f, slot: 0),
            ObjectBuilder.Part(MeshKind.Sphere, 0, 0.52f, 0, 0.56f, 0.34f, 0.56f, slot: 0),
            ObjectBuilder.Part(MeshKind.Sphere, 0, 0.86f, 0, 0.52f, 0.5f, 0.52f, slot: 1),
            ObjectBuilder.Part(MeshKind.Sphere, 0.1f, 0.07f, 0.14f, 0.2f, 0.14f, 0.16f, slot: 3),
            ObjectBuilder.Part(MeshKind.Sphere, 0.1f, 0.07f, -0.14f, 0.2f, 0.14f, 0.16f, slot: 3),
            ObjectBuilder.Part(MeshKind.Sphere, 0.21f, 0.92f, 0.1f, 0.12f, 0.14f, 0.12f, slot: 2),
            ObjectBuilder.Part(MeshKind.Sphere, 0.21f, 0.92f, -0.1f, 0.12f, 0.14f, 0.12f, slot: 2),
            ObjectBuilder.Part(MeshKind.Sphere, 0.26f, 0.92f, 0.1f, 0.05f, 0.07f, 0.05f, slot: 3),
            ObjectBuilder.Part(MeshKind.Sphere, 0.26f, 0.92f, -0.1f, 0.05f, 0.07f, 0.05f, slot: 3),
        ];
        var symbols = new Dictionary<ColorEnum, GameObject>();
        foreach (ColorEnum c in Enum.GetValues<ColorEnum>())
        {
            var s = ObjectBuilder.MeshObject(alive, "Symbol_" + c, MeshFactory.Symbol(Palette.SymbolOf(c), 0.05f), m.White,
                new Vector3(0, 1.1f, 0), new Vector3(0.3f, 1f, 0.3f)).gameObject;
            s.SetActive(c == ColorEnum.blue);
            symbols[c] = s;
        }

        var dead = ObjectBuilder.Child(root, "Dead");
        dead.transform.localEulerAngles = new Vector3(90, 0, 0);
        var deadMesh = dead.AddComponent<MeshRenderer>();
        deadMesh.materials = [m.Dead(ColorEnum.blue), m.Dead(ColorEnum.blue), m.Ink];
        // Laid out so that after the 90° tip local y runs along the ground and -z points up.
        deadMesh.parts =
        [
            ObjectBuilder.Part(MeshKind.Sphere, -0.1f, 0, -0.2f, 0.8f, 0.55f, 0.38f, slot: 0),
            ObjectBuilder.Part(MeshKind.Sphere, 0.45f, 0, -0.22f, 0.48f, 0.48f, 0.42f, slot: 1),
            ObjectBuilder.Part(MeshKind.Cube, 0.62f, 0.1f, -0.3f, 0.03f, 0.14f, 0.03f, slot: 2, ez: 45),
            ObjectBuilder.Part(MeshKind.Cube, 0.62f, 0.1f, -0.3f, 0.03f, 0.14f, 0.03f, slot: 2, ez: -45),
            ObjectBuilder.Part(MeshKind.Cube, 0.62f, -0.1f, -0.3f, 0.03f, 0.14f, 0.03f, slot: 2, ez: 45),
            ObjectBuilder.Part(MeshKind.Cube, 0.62f, -0.1f, -0.3f, 0.03f, 0.14f, 0.03f, slot: 2, ez: -45),
        ];
        dead.SetActive(false);

        var indicator = ObjectBuilder.Child(root, "Indicator", 0, 1.55f, 0);
        var ind = indicator.AddComponent<MeshRenderer>();
        ind.materials = [m.Indicator];
        ind.parts =
        [
            ObjectBuilder.Part(MeshKind.Cone, 0, 0.3f, 0, 0.3f, 0.3f, 0.3f, ex: 180),
            ObjectBuilder.Part(MeshKind.Cylinder, 0, 0.25f, 0, 0.12f, 0.25f, 0.12f),
        ];
        var bob = indicator.AddComponent<Animation>();
        bob.clip = new AnimationClip("indicator_bob", 0.8f, loop: true)
            .Track("", AnimatedProperty.LocalPosition, AnimationCurve.Constant(0, 1, 0),
                new AnimationCurve(new Keyframe(0, 1.55f), new Keyframe(0.4f, 1.75f), new Keyframe(0.8f, 1.55f)),
                AnimationCurve.Constant(0, 1, 0));
        bob.clips.Add(bob.clip);
        bob.playAutomatically = true;
        bob.useUnscaledTime = true;

        var markers = new Transform[4];
        for (int i = 0; i < markers.Length; i++)
            markers[i] = ObjectBuilder.Child(root, "Carry" + i, 0, CarryBase + i * CarryStep, 0).transform;

        var shadow = ObjectBuilder.Shape(root, "Shadow", MeshKind.Cylinder, m.Ink, new Vector3(0, 0.005f, 0), new Vector3(0.62f, 0.01f, 0.62f));
        shadow.materials = [new Material("shadow", new Color(0, 0, 0, 0.18f), unlit: true)];

        return new CharacterParts(root, alive, dead, aliveMesh, deadMesh, indicator, markers, symbols);
    }
}
