/*
 * Fills a scene with a camera, a light, a "World" object that parents the ground, shapes, confetti
 * and stroke, and last the canvas. Create sets the order: the world object comes before the things
 * built under it, and the confetti before the canvas, whose button fires it. Movement comes from
 * components attached here, DemoSpinner on the cube and star and DemoBurst on the confetti, so
 * nothing in this class runs again once the scene is built.
 */
using Pathline.Content.Kit;

namespace Pathline.Demo;

/// <summary>Builds the demo world: a lit ground with a road and a few shapes, a stroke whose colour and
/// alpha run along a gradient, a confetti burst, and a canvas with a title, icons and a button.</summary>
public static class DemoScene
{
    public static void Create(Scene scene)
    {
        scene.Add(CameraObject());
        scene.Add(LightObject());
        var world = scene.Add(new GameObject("World"));
        Ground(world);
        Shapes(world);
        var burst = Burst(world);
        Stroke(world);
        scene.Add(DemoCanvas.Create(burst));
    }

    private static GameObject CameraObject()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        // From height 13, a 56 degree downward tilt meets the ground about 8.8 further along z,
        // near z 1.2, which keeps the ground's centre at z 1 close to mid-screen.
        go.transform.localPosition = new Vector3(0f, 13f, -7.6f);
        go.transform.localRotation = Rotation.Euler(56f, 0f, 0f);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 42f;
        cam.backgroundColor = Palette.Sky;
        return go;
    }

    private static GameObject LightObject()
    {
        var go = new GameObject("Sun");
        go.transform.localRotation = Rotation.Euler(55f, -35f, 0f);
        go.AddComponent<Light>().ambient = 0.5f;
        return go;
    }

    private static void Ground(GameObject world)
    {
        ObjectBuilder.Shape(world, "Ground", MeshKind.Plane, new Material("ground", Palette.Ground), new Vector3(0f, 0f, 1f), new Vector3(14f, 1f, 22f));
        ObjectBuilder.Shape(world, "Grass", MeshKind.Cube, new Material("grass", Palette.Grass), new Vector3(-2.2f, 0.02f, 3.6f), new Vector3(2.6f, 0.04f, 2.6f));
        // Thin layers are stacked by height to keep their faces apart: the road's top is at 0.06,
        // and the markings, centred at 0.07 and 0.02 thick, rest on it.
        ObjectBuilder.Shape(world, "Road", MeshKind.Cube, new Material("asphalt", Palette.Asphalt), new Vector3(0f, 0.03f, -0.6f), new Vector3(14f, 0.06f, 1.6f));
        var marking = new Material("marking", Palette.Marking, unlit: true);
        // Six dashes share one material, centred 2 apart from x -5 to 5; each is 0.9 long, which
        // leaves gaps of 1.1.
        for (int i = 0; i < 6; i++)
            ObjectBuilder.Shape(world, "Marking", MeshKind.Cube, marking, new Vector3(-5f + i * 2f, 0.07f, -0.6f), new Vector3(0.9f, 0.02f, 0.12f));
    }

    private static void Shapes(GameObject world)
    {
        Spin(ObjectBuilder.Shape(world, "Cube", MeshKind.Cube, new Material("red", Palette.Vermillion), new Vector3(-2f, 0.5f, 1f), new Vector3(0.9f, 0.9f, 0.9f), yaw: 30f));
        ObjectBuilder.Shape(world, "Sphere", MeshKind.Sphere, new Material("blue", Palette.SkyBlue), new Vector3(-0.4f, 0.5f, 1.6f), Vector3.One);
        ObjectBuilder.Shape(world, "Cylinder", MeshKind.Cylinder, new Material("green", Palette.BluishGreen), new Vector3(1.1f, 0f, 1.2f), new Vector3(0.8f, 1.2f, 0.8f));
        ObjectBuilder.Shape(world, "Capsule", MeshKind.Capsule, new Material("yellow", Palette.Yellow), new Vector3(1.9f, 0.75f, 2.7f), new Vector3(0.6f, 0.5f, 0.6f));
        ObjectBuilder.Shape(world, "Cone", MeshKind.Cone, new Material("pink", Palette.AllColours), new Vector3(0.2f, 0f, 3f), new Vector3(0.8f, 1.1f, 0.8f));
        var star = ObjectBuilder.MeshObject(world, "Star", MeshFactory.Symbol(SymbolShape.Star, 0.12f), new Material("star", Palette.Accent),
            new Vector3(1.8f, 0.05f, -2.1f), new Vector3(1.1f, 1f, 1.1f));
        Spin(star);
        Tree(world, new Vector3(-2.5f, 0f, 2.9f));
        Tree(world, new Vector3(2.4f, 0f, 0.6f));
    }

    /// <summary>A compound model: a trunk and two leaf balls coloured by two material slots.</summary>
    private static void Tree(GameObject world, Vector3 at)
    {
        // MeshKind.None starts the renderer without a shape of its own; the parts added below make
        // up the model.
        var r = ObjectBuilder.Shape(world, "Tree", MeshKind.None, new Material("wood", Color.FromHex(0xB07A4F)), at, Vector3.One);
        // Keeps the wood as slot 0 and adds the leaf colour as slot 1. The slot numbers of the
        // parts index this array, so its order must match them.
        r.materials = [r.materials[0], new Material("leaf", Color.FromHex(0x6DBF72))];
        r.parts.Add(ObjectBuilder.Part(MeshKind.Cylinder, 0f, 0f, 0f, 0.22f, 0.7f, 0.22f, slot: 0));
        r.parts.Add(ObjectBuilder.Part(MeshKind.Sphere, 0f, 0.95f, 0f, 0.9f, 0.8f, 0.9f, slot: 1));
        r.parts.Add(ObjectBuilder.Part(MeshKind.Sphere, 0.15f, 1.4f, 0.05f, 0.55f, 0.5f, 0.55f, slot: 1));
    }

    private static void Spin(MeshRenderer r) => r.gameObject.AddComponent<DemoSpinner>();

    private static ParticleSystem Burst(GameObject world)
    {
        var go = ObjectBuilder.Child(world, "Confetti", -1.6f, 0.3f, -2.2f);
        var ps = go.AddComponent<ParticleSystem>();
        // With no steady emission and no looping, confetti appears only when Play is called, 60
        // pieces at a time.
        ps.emissionRateOverTime = 0f;
        ps.burstCount = 60;
        ps.looping = false;
        ps.startLifetime = 1.6f;
        ps.startSpeed = 5f;
        ps.startSize = 0.22f;
        ps.gravity = 6f;
        ps.coneAngle = 35f;
        ps.palette = [Palette.SkyBlue, Palette.BluishGreen, Palette.Vermillion, Palette.Yellow, Palette.AllColours];
        go.AddComponent<ParticleSystemRenderer>().sharedMaterial = new Material("confetti", Color.white, unlit: true);
        // Plays the burst on its first update and then every 2 seconds. The canvas button looks
        // this component up on the same object, so it must stay beside the particle system.
        go.AddComponent<DemoBurst>();
        return ps;
    }

    /// <summary>A drawn stroke: a gentle S from the road up the screen, fading in from its tail.</summary>
    private static void Stroke(GameObject world)
    {
        var go = ObjectBuilder.Child(world, "Stroke");
        var line = go.AddComponent<LineRenderer>();
        line.widthMultiplier = 0.35f;
        const int n = 60;
        // Sizes the line before the loop writes points 0 to 59.
        line.positionCount = n;
        for (int i = 0; i < n; i++)
        {
            // Dividing by n - 1 makes the last point land on exactly 1; the cast avoids integer
            // division, which would give 0 for every point but the last.
            float t = i / (float)(n - 1);
            // The sine covers 0.8 of a full wave: x swings to 1.4 near t 0.31, crosses zero at
            // 0.625 and ends near -1.33, while z runs evenly from -3.2 to 3.4.
            line.SetPosition(i, new Vector3(MathF.Sin(t * MathF.PI * 1.6f) * 1.4f, 0.07f, -3.2f + t * 6.6f));
        }
        // Colour and alpha have separate keys: the colour blends over the whole length, while
        // alpha climbs from 0 to full at 0.45 and eases to 0.85 at the head.
        line.colorGradient.SetKeys(
            [new GradientColorKey(Palette.SkyBlue, 0f), new GradientColorKey(Palette.Vermillion, 1f)],
            [new GradientAlphaKey(0f, 0f), new GradientAlphaKey(1f, 0.45f), new GradientAlphaKey(0.85f, 1f)]);
    }
}
