using Pathline.Characters;
using Pathline.Content.Kit;

namespace Pathline.Content.Models;

/// <summary>Builds the friendly toy figure in one of its looks, as the model a skin manager hangs under a
/// character: a round body and head in the character's colour (material slots 0 and 1), eyes looking along +X,
/// what the look wears on its head, the colour's symbol on top, a bobbing marker while it waits, four carry
/// markers stacked above it, a lying-down model for after a crash, and the animator playing "idle 0" and
/// "walk 0". Its <see cref="CharacterBody"/> lists the parts the character drives.</summary>
public static class CharacterModel
{
    public const float CarryStep = 0.5f;
    /// <summary>From the top of the look to the first carry marker, and to the waiting marker.</summary>
    public const float CarryGap = 0.35f;
    public const float IndicatorGap = 0.45f;

    private static readonly MeshPart[] RoundHead =
    [
        ObjectBuilder.Part(MeshKind.Sphere, 0, 0.86f, 0, 0.52f, 0.5f, 0.52f, slot: 1),
        ObjectBuilder.Part(MeshKind.Sphere, 0.21f, 0.92f, 0.1f, 0.12f, 0.14f, 0.12f, slot: 2),
        ObjectBuilder.Part(MeshKind.Sphere, 0.21f, 0.92f, -0.1f, 0.12f, 0.14f, 0.12f, slot: 2),
        ObjectBuilder.Part(MeshKind.Sphere, 0.26f, 0.92f, 0.1f, 0.05f, 0.07f, 0.05f, slot: 3),
        ObjectBuilder.Part(MeshKind.Sphere, 0.26f, 0.92f, -0.1f, 0.05f, 0.07f, 0.05f, slot: 3),
    ];

    public static CharacterBody Create(Materials m, SkinLook look)
    {
        var root = new GameObject("Skin_" + look.Name);
        var alive = ObjectBuilder.Child(root, "Alive");
        var aliveMesh = alive.AddComponent<MeshRenderer>();
        // A walker on the pavement behind a tall truck must still be seen, to tell whether it is safe.
        aliveMesh.seeThrough = true;
        aliveMesh.materials = [m.Alive(ColorEnum.blue), m.Alive(ColorEnum.blue), m.White, m.Ink, m.Gold, m.Steel, m.Blush];
        aliveMesh.parts =
        [
            ObjectBuilder.Part(MeshKind.Cylinder, 0, 0.12f, 0, 0.52f, 0.42f, 0.52f, slot: 0),
            ObjectBuilder.Part(MeshKind.Sphere, 0, 0.52f, 0, 0.56f, 0.34f, 0.56f, slot: 0),
            ObjectBuilder.Part(MeshKind.Sphere, 0.1f, 0.07f, 0.14f, 0.2f, 0.14f, 0.16f, slot: 3),
            ObjectBuilder.Part(MeshKind.Sphere, 0.1f, 0.07f, -0.14f, 0.2f, 0.14f, 0.16f, slot: 3),
            .. (look.Head ?? RoundHead),
            .. look.Hat,
        ];
        var symbols = new GameObject[Enum.GetValues<ColorEnum>().Length];
        foreach (ColorEnum c in Enum.GetValues<ColorEnum>())
        {
            var s = ObjectBuilder.MeshObject(alive, "Symbol_" + c, MeshFactory.Symbol(Palette.SymbolOf(c), 0.05f),
                look.DarkSymbol ? m.Ink : look.SymbolOnColour ? m.SymbolOn(c) : m.White, new Vector3(0, look.SymbolY, 0), new Vector3(0.3f, 1f, 0.3f)).gameObject;
            s.SetActive(c == ColorEnum.blue);
            symbols[(int)c] = s;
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

        // The idle marker stays as the place the character shows and hides while it waits, but draws nothing:
        // seen from above it read as a white dot that meant nothing, and the symbol on the figure already
        // says which home it walks to.
        var indicator = ObjectBuilder.Child(root, "Indicator", 0, look.Top + IndicatorGap, 0);

        var markers = new Transform[4];
        for (int i = 0; i < markers.Length; i++)
            markers[i] = ObjectBuilder.Child(root, "Carry" + i, 0, look.Top + CarryGap + i * CarryStep, 0).transform;

        var shadow = ObjectBuilder.Shape(root, "Shadow", MeshKind.Cylinder, m.Ink, new Vector3(0, 0.005f, 0), new Vector3(0.62f, 0.01f, 0.62f));
        shadow.materials = [new Material("shadow", new Color(0, 0, 0, 0.18f), unlit: true)];

        var anim = root.AddComponent<Animator>();
        anim.AddState("idle 0", Clips.Idle("idle 0"));
        anim.AddState("walk 0", Clips.Walk("walk 0"));
        anim.defaultState = "idle 0";
        anim.useUnscaledTime = true;

        var body = root.AddComponent<CharacterBody>();
        body.aliveObject = alive;
        body.deathObject = dead;
        body.meshAlive = aliveMesh;
        body.meshDead = deadMesh;
        body.indicatorObject = indicator;
        body.pickPos_list = markers;
        body.symbols = symbols;
        return body;
    }
}
