using Pathline.Characters;
using Pathline.Content.Models;
using Pathline.FX.Feedback;
using Pathline.Level;
using Pathline.Traffic;
using Pathline.Tutorial;

namespace Pathline.Content.Kit;

/// <summary>Builds one level world template so that its file reads like a description of the level:
/// houses where the characters wait, coloured targets, roads and a few trees. The template is an inactive
/// object outside every scene; the level controller copies it into the level.</summary>
public sealed class WorldBuilder
{
    private readonly ContentLibrary _lib;
    private readonly GameObject _root;
    private readonly WorldPack _pack;
    private readonly GameObject _roads;
    private readonly GameObject _props;
    private GameObject? _tutorial;

    private Materials M => _lib.Materials;

    public WorldBuilder(ContentLibrary lib, string name, LevelEnum type)
    {
        _lib = lib;
        _root = new GameObject(name);
        _root.SetActive(false);
        _pack = _root.AddComponent<WorldPack>();
        _pack.levelType = type;
        _pack.gameStat = lib.Catalogue;
        _roads = ObjectBuilder.Child(_root, "Roads");
        _props = ObjectBuilder.Child(_root, "Props");
        var hint = ObjectBuilder.Child(_root, "PointerTutorial");
        _pack.pointerTutorial = hint.AddComponent<PointerTutorial>();
        HintLook(_pack.pointerTutorial);
    }

    /// <summary>A ground point (x, z), for marker lists.</summary>
    public static Vector2 P(float x, float z) => new(x, z);

    /// <summary>A colour's home in a road level: a house with a roof in the colour and its symbol, and a pad
    /// in front of the door that is both the colour's station and its target. A new character steps out of
    /// another colour's home and must walk to its own. <paramref name="facesUp"/> puts the door toward +z
    /// (homes below the road) or toward −z (homes above it).</summary>
    public WorldBuilder Home(ColorEnum color, float x, float z, bool facesUp = true)
    {
        var home = House(color, x, z, facesUp, isHome: true);
        var pad = home.transform.Find("Station")!.gameObject;
        TargetVolume(pad, color);
        ObjectBuilder.Shape(pad, "Rim", MeshKind.Cylinder, M.White, new Vector3(0, 0.03f, 0), new Vector3(1.3f, 0.04f, 1.3f));
        ObjectBuilder.Shape(pad, "Pad", MeshKind.Cylinder, M.Alive(color), new Vector3(0, 0.05f, 0), new Vector3(1.08f, 0.04f, 1.08f));
        Symbol(pad, color, new Vector3(0, 0.08f, 0), 0.55f);
        return this;
    }

    /// <summary>A house in box and safe levels, where a character of the house's colour steps out.</summary>
    public WorldBuilder Station(ColorEnum color, float x, float z, bool facesUp = true)
    {
        House(color, x, z, facesUp, isHome: false);
        return this;
    }

    private GameObject House(ColorEnum color, float x, float z, bool facesUp, bool isHome)
    {
        float f = facesUp ? 1f : -1f;
        var house = ObjectBuilder.Child(_root, "House_" + color, x, 0, z);
        // Homes stand on their target pad; a plain house gets a doormat where its characters appear.
        if (!isHome) ObjectBuilder.Shape(house, "Doormat", MeshKind.Cube, M.Pavement, new Vector3(0, 0.02f, 0.3f * f), new Vector3(0.9f, 0.04f, 0.7f));
        ObjectBuilder.Shape(house, "Walls", MeshKind.Cube, M.Wall, new Vector3(0, 0.45f, -0.85f * f), new Vector3(1.3f, 0.9f, 0.8f));
        // In box and safe levels the house's colour is its character's: the roof carries it either way.
        var roofMat = M.Alive(color);
        ObjectBuilder.Shape(house, "Roof", MeshKind.Cube, roofMat, new Vector3(0, 1.02f, -0.85f * f), new Vector3(1.5f, 0.26f, 1.0f));
        ObjectBuilder.Shape(house, "Ridge", MeshKind.Cube, roofMat, new Vector3(0, 1.2f, -0.85f * f), new Vector3(1.5f, 0.14f, 0.5f));
        ObjectBuilder.Shape(house, "Door", MeshKind.Cube, M.Wood, new Vector3(0, 0.3f, -0.44f * f), new Vector3(0.36f, 0.6f, 0.04f));
        Symbol(house, color, new Vector3(0, 1.28f, -0.85f * f), 0.4f);
        var spot = ObjectBuilder.Child(house, "Station", 0, 0, 0.3f * f);
        Settings(color).station = [spot.transform];
        return house;
    }

    /// <summary>A target pad away from any house, accepting the given colour (or every colour).</summary>
    public WorldBuilder Target(ColorEnum color, float x, float z)
    {
        var t = ObjectBuilder.Child(_root, "Target_" + color, x, 0, z);
        TargetVolume(t, color);

        ObjectBuilder.Shape(t, "Rim", MeshKind.Cylinder, M.White, new Vector3(0, 0.02f, 0), new Vector3(1.35f, 0.04f, 1.35f));
        ObjectBuilder.Shape(t, "Pad", MeshKind.Cylinder, M.Alive(color), new Vector3(0, 0.04f, 0), new Vector3(1.1f, 0.04f, 1.1f));
        Symbol(t, color, new Vector3(0, 0.07f, 0), 0.6f);
        ObjectBuilder.Shape(t, "Pole", MeshKind.Cylinder, M.White, new Vector3(0.55f, 0.6f, 0.3f), new Vector3(0.06f, 0.6f, 0.06f));
        ObjectBuilder.Shape(t, "Flag", MeshKind.Cube, M.Alive(color), new Vector3(0.75f, 1.0f, 0.3f), new Vector3(0.4f, 0.26f, 0.03f));
        return this;
    }

    /// <summary>Makes an object a target: the tag and colour a character checks, and the volume it touches.</summary>
    private static void TargetVolume(GameObject go, ColorEnum color)
    {
        go.tag = CharacterPack.SideColorTag;
        var box = ObjectBuilder.Trigger<BoxCollider>(go);
        box.size = new Vector3(1.1f, 1.2f, 1.1f);
        box.center = new Vector3(0, 0.6f, 0);
        go.AddComponent<WorldHelper_Color>().colorType = color;
        go.AddComponent<ArrivalPop>();
    }

    /// <summary>A road through the given handles (left to right), its waypoints generated from them.</summary>
    public WorldBuilder Road(string name, int list, params Vector3[] handles)
    {
        var go = ObjectBuilder.Child(_roads, name);
        var road = go.AddComponent<VehicleRoad>();
        foreach (var h in handles)
            road.objects.Add(ObjectBuilder.Child(go, "handle", h.X, h.Y, h.Z).transform);
        road.CreatePoint();
        road.HandleActivation();

        var centre = new List<Vector3>(road.points) { handles[^1] };
        // The road mesh carries its own vertex colours; a white material shows them as authored.
        ObjectBuilder.MeshObject(go, "Asphalt", RoadMesh.Build(centre), M.White, Vector3.Zero, Vector3.One);
        ObjectBuilder.MeshObject(go, "Kerbs", RoadMesh.Kerbs(centre), M.White, Vector3.Zero, Vector3.One).seeThrough = true;
        (list == 2 ? _pack.roadList2 : _pack.roadList).Add(road);
        return this;
    }

    /// <summary>A straight road across the whole ground at depth <paramref name="z"/>.</summary>
    public WorldBuilder StraightRoad(string name, int list, float z, bool leftToRight = true)
    {
        float a = leftToRight ? -9f : 9f;
        return Road(name, list, new Vector3(a, 0, z), new Vector3(0, 0, z), new Vector3(-a, 0, z));
    }

    /// <summary>A road for the guiding hand to trace, for a character standing at <paramref name="from"/>'s
    /// station and going to <paramref name="to"/>'s target. Nothing drives or is drawn on it. Its waypoints lie
    /// <see cref="TutorialStep"/> apart: close enough for a smooth line, far enough apart that the follower,
    /// which snaps through waypoints nearer than a frame's step, keeps close to its set speed. Like every road's,
    /// its waypoints stop short of the last handle: that handle goes a step past the target.</summary>
    public WorldBuilder TutorialRoad(string name, ColorEnum from, ColorEnum to, params Vector2[] handles)
    {
        var go = ObjectBuilder.Child(TutorialGroup, name);
        var road = go.AddComponent<VehicleRoad>();
        foreach (var h in handles)
            road.objects.Add(ObjectBuilder.Child(go, "handle", h.X, 0, h.Y).transform);
        for (int i = 0; i + 1 < handles.Length; i++)
            road.nodeNums.Add(Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(handles[i], handles[i + 1]) / TutorialStep)));
        road.CreatePoint();
        road.HandleActivation();
        _pack.tutorialRoads.Add(new TutorialRoadClass { startColor = from, endColor = to, road = road });
        return this;
    }

    public const float TutorialStep = 0.6f;

    /// <summary>A numbered spot the hand counts as it passes it (a parcel or the bay of a box lesson).</summary>
    public WorldBuilder HandPoint(string text, float x, float z)
    {
        var marker = ObjectBuilder.Child(TutorialGroup, "HandPoint " + text, x, 0, z);
        _pack.handPoints.Add(new HandPointSpot { text = text, point = marker.transform });
        return this;
    }

    private GameObject TutorialGroup => _tutorial ??= ObjectBuilder.Child(_root, "Tutorial");

    /// <summary>The vehicle kinds that drive here ("car", "van", "truck"); none named means every kind.</summary>
    public WorldBuilder Vehicles(IEnumerable<string> kinds)
    {
        _pack.vehicleKinds = [.. kinds];
        return this;
    }

    /// <summary>The box manager with its spawn markers, in the order the tutorials count them, and the
    /// delivery zone with its slots.</summary>
    public WorldBuilder Boxes(Vector2 delivery, int slots, params Vector2[] markers)
    {
        var go = ObjectBuilder.Child(_root, "BoxManager");
        var manager = go.AddComponent<BoxManager>();
        manager.worldPack = _pack;
        manager.boxPack_pref = _lib.BoxTemplate;
        var spawns = ObjectBuilder.Child(go, "Spawns");
        for (int i = 0; i < markers.Length; i++)
            manager.pos_spawns.Add(ObjectBuilder.Child(spawns, "Spawn " + i, markers[i].X, 0, markers[i].Y).transform);
        var (_, slotParent) = PickupModels.DeliveryZone(_root, _lib, delivery.X, delivery.Y, slots);
        manager.deliveryPoint_parent = slotParent;
        manager.GetDeliveryPoints();
        return this;
    }

    /// <summary>The safe manager with its key, its safe and the markers of its two sides.</summary>
    public WorldBuilder Safe(Vector2[] side0, Vector2[] side1)
    {
        var go = ObjectBuilder.Child(_root, "SafeManager");
        var manager = go.AddComponent<SafeManager>();
        manager.worldPack = _pack;
        manager.points_side0 = Markers(go, "Side0", side0);
        manager.points_side1 = Markers(go, "Side1", side1);
        manager.safeKey = PickupModels.Key(go, _lib);
        manager.safeKey.safeManager = manager;
        manager.safeBox = PickupModels.Safe(go, _lib);
        manager.safeBox.safeManager = manager;
        return this;
    }

    private static List<Transform> Markers(GameObject parent, string name, Vector2[] points)
    {
        var group = ObjectBuilder.Child(parent, name);
        return points.Select((p, i) => ObjectBuilder.Child(group, name + " " + i, p.X, 0, p.Y).transform).ToList();
    }

    public WorldBuilder Tree(float x, float z, float size = 1f)
    {
        var t = ObjectBuilder.Child(_props, "Tree", x, 0, z);
        t.transform.localScale = new Vector3(size, size, size);
        ObjectBuilder.Shape(t, "Trunk", MeshKind.Cylinder, M.Wood, new Vector3(0, 0.35f, 0), new Vector3(0.22f, 0.35f, 0.22f));
        ObjectBuilder.Shape(t, "Crown", MeshKind.Sphere, M.Leaf, new Vector3(0, 1.05f, 0), new Vector3(0.95f, 0.95f, 0.95f));
        ObjectBuilder.Shape(t, "Top", MeshKind.Sphere, M.LeafDark, new Vector3(0.12f, 1.45f, -0.05f), new Vector3(0.55f, 0.5f, 0.55f));
        return this;
    }

    public WorldBuilder Bush(float x, float z)
    {
        var b = ObjectBuilder.Child(_props, "Bush", x, 0, z);
        ObjectBuilder.Shape(b, "A", MeshKind.Sphere, M.Leaf, new Vector3(0, 0.22f, 0), new Vector3(0.6f, 0.45f, 0.6f));
        ObjectBuilder.Shape(b, "B", MeshKind.Sphere, M.LeafDark, new Vector3(0.3f, 0.18f, 0.1f), new Vector3(0.4f, 0.35f, 0.4f));
        return this;
    }

    /// <summary>A grass strip along the far edges, so the play ground reads as a town square.</summary>
    public WorldBuilder Lawn(float x, float z, float width, float depth)
    {
        ObjectBuilder.Shape(_props, "Lawn", MeshKind.Cube, M.Grass, new Vector3(x, 0.01f, z), new Vector3(width, 0.02f, depth));
        return this;
    }

    public WorldPack Finish()
    {
        foreach (var c in _pack.characterBases)
            if (c.station.Length == 0) throw new InvalidOperationException($"{_root.name}: colour {c.type} has no station");
        return _pack;
    }

    private CharacterBaseClass Settings(ColorEnum color)
    {
        var s = _pack.characterBases.Find(b => b.type == color);
        if (s is not null) return s;
        s = new CharacterBaseClass
        {
            type = color,
            colorMat = M.Alive(color),
            deadMat = M.Dead(color),
            colorLine = Palette.Of(color),
        };
        _pack.characterBases.Add(s);
        return s;
    }

    private void Symbol(GameObject parent, ColorEnum color, Vector3 at, float size) =>
        ObjectBuilder.MeshObject(parent, "Symbol", MeshFactory.Symbol(Palette.SymbolOf(color), 0.03f), M.SymbolOn(color), at, new Vector3(size, 1f, size));

    /// <summary>The pointer: a flat arrow pointing down at the home, floating and turning so it catches the
    /// eye, over a thin circle round the pad; both take the new character's colour.</summary>
    private static void Arrow(GameObject parent, string name, Material m, float grow, float depth)
    {
        var arrow = ObjectBuilder.Child(parent, name);
        ObjectBuilder.Shape(arrow, "Shaft", MeshKind.Cube, m, new Vector3(0, 1.75f, 0), new Vector3(0.34f + grow, 0.6f + grow, depth));
        ObjectBuilder.Shape(arrow, "Head", MeshKind.Cone, m, new Vector3(0, 1.2f, 0), new Vector3(0.9f + grow * 1.6f, 0.65f + grow * 1.4f, depth)).transform.localEulerAngles = new Vector3(180, 0, 0);
    }

    private void HintLook(PointerTutorial pointer)
    {
        var hint = pointer.gameObject;
        pointer.gameStat = _lib.Catalogue;
        pointer.floatDuration = 2.4f;
        pointer.arrowMat = M.PointerArrow;
        pointer.isCircleColored = true;
        pointer.circleSprite = ObjectBuilder.Shape(hint, "Circle", MeshKind.Cylinder, M.PointerCircle, new Vector3(0, 0.012f, 0), new Vector3(1.75f, 0.01f, 1.75f));
        var visual = ObjectBuilder.Child(hint, "Visual");
        pointer.objectTransform = visual.transform;
        // A white rim round the coloured arrow keeps it readable in front of a roof of the same colour.
        Arrow(visual, "Rim", M.White, 0.14f, 0.05f);
        Arrow(visual, "Arrow", M.PointerArrow, 0f, 0.12f);
    }
}
