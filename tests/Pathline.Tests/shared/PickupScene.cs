/*
 * Prepares levels for tests of carrying boxes and keys, either on a fresh LevelFixture or inside
 * the world of a level that already exists. Both constructors leave a world and a game state,
 * which the builders then share, so boxes, key and characters all refer to the same level. Boxes
 * and Safe hang their parts under the world's object, while Character puts its result in the
 * active scene. Nothing here runs a frame: Touch calls the character's trigger callback itself,
 * and BoxesOf and SpawnsOf read back what the box manager made.
 */
using Pathline.Characters;
using Pathline.Level;

namespace Pathline.Tests.Shared;

/// <summary>A box or safe level in small: the level controller with one catalogue entry, a world root, and
/// builders for the box manager with its delivery zone, the key and safe, and a character with carry markers.
/// Contacts are handed to the character directly, as the engine would on overlap.</summary>
internal sealed class PickupScene
{
    private readonly LevelFixture? fixture;
    public readonly WorldPack world;
    private readonly GameStat stat;

    public PickupScene(LevelEnum type, int missions, HelpTagEnum tag = HelpTagEnum.none, int lives = 3)
    {
        fixture = LevelFixture.Build(missions, lives, f =>
        {
            f.entry.levelType = type;
            f.entry.helpTag = tag;
        });
        var go = new GameObject("World");
        world = go.AddComponent<WorldPack>();
        // There is no LevelWiring in this scene, so the world's links are set by hand, before the
        // world joins the scene.
        world.worldManager = fixture.world;
        world.gameStat = stat = fixture.stat;
        EngineContext.Current.Scenes.Active.Add(go);
    }

    /// <summary>Builds into the world of a whole level scene.</summary>
    public PickupScene(WorldPack world)
    {
        // The world must already have its game state, because it is passed on to each box, key and
        // character built later.
        this.world = world;
        stat = world.gameStat!;
    }

    /// <summary>
    /// Usable only when the scene was made from a level type. The constructor that takes a world
    /// leaves the fixture null, and Entry then throws.
    /// </summary>
    public LevelFixture level => fixture!;
    public LevelClass Entry => fixture!.entry;

    /// <summary>Markers named prefix0, prefix1, … at x = 2i on the line z = <paramref name="z"/>.</summary>
    public List<Transform> Markers(string prefix, int count, float z)
    {
        // The markers must stand at different positions, because SpawnsOf finds a box's marker by
        // comparing its start position for equality. Three at z = 10 stand at x = 0, 2 and 4. A
        // count of zero gives an empty list.
        var list = new List<Transform>();
        for (int i = 0; i < count; i++) list.Add(Child(world.gameObject, prefix + i, 2f * i, 0f, z).transform);
        return list;
    }

    public BoxManager Boxes(int spawns, int slots)
    {
        var manager = Child(world.gameObject, "Boxes", 0, 0, 0).AddComponent<BoxManager>();
        manager.worldPack = world;
        manager.boxPack_pref = BoxTemplate();
        manager.pos_spawns = Markers("M", spawns, z: 10f);
        var zone = Child(world.gameObject, "Delivery", 0, 0, -10);
        zone.tag = BoxManager.DeliveryTag;
        zone.AddComponent<SphereCollider>().radius = 1f;
        manager.deliveryPoint_parent = zone.transform;
        for (int i = 0; i < slots; i++) Child(zone, "Slot" + i, i, 0, 0);
        // Called last, when the zone is set as parent and its slots hang under it, so the manager
        // has points to collect.
        manager.GetDeliveryPoints();
        return manager;
    }

    private BoxPack BoxTemplate()
    {
        // The template stays inactive and has no parent, so BoxesOf, which searches below the
        // manager and includes inactive objects, does not count it.
        var go = new GameObject("Box") { tag = BoxPack.BoxTag };
        go.SetActive(false);
        go.AddComponent<SphereCollider>().radius = 0.4f;
        var box = go.AddComponent<BoxPack>();
        box.gameStat = stat;
        box.boxTransform = Child(go, "Visual", 0, 0, 0).transform;
        box.effectObject = Child(go, "Effect", 0, 0, 0);
        box.anim = Clips(go, BoxPack.ShowClip);
        return box;
    }

    /// <summary>
    /// The two sides face each other across the origin: A1 is at (2, 0, 10) and B1 at (2, 0, -10).
    /// Key and safe both start at the world's own origin, and each is given the manager so that it
    /// can reach it.
    /// </summary>
    public SafeManager Safe(int side0, int side1)
    {
        var manager = Child(world.gameObject, "Safe", 0, 0, 0).AddComponent<SafeManager>();
        manager.worldPack = world;
        manager.points_side0 = Markers("A", side0, z: 10f);
        manager.points_side1 = Markers("B", side1, z: -10f);
        var keyGo = Child(world.gameObject, "Key", 0, 0, 0);
        keyGo.tag = SafeKey.KeyTag;
        keyGo.AddComponent<SphereCollider>().radius = 0.4f;
        manager.safeKey = keyGo.AddComponent<SafeKey>();
        manager.safeKey.gameStat = stat;
        manager.safeKey.safeManager = manager;
        manager.safeKey.keyTransform = Child(keyGo, "Visual", 0, 0, 0).transform;
        manager.safeKey.effectObject = Child(keyGo, "Effect", 0, 0, 0);
        manager.safeKey.anim = Clips(keyGo, BoxPack.ShowClip);
        var safeGo = Child(world.gameObject, "SafeBox", 0, 0, 0);
        safeGo.tag = SafeBox.SafeTag;
        safeGo.AddComponent<SphereCollider>().radius = 1f;
        manager.safeBox = safeGo.AddComponent<SafeBox>();
        manager.safeBox.safeManager = manager;
        manager.safeBox.effectObject = Child(safeGo, "Effect", 0, 0, 0);
        manager.safeBox.anim = Clips(safeGo, BoxPack.ShowClip, SafeBox.HideClip);
        return manager;
    }

    /// <summary>A character of the level with <paramref name="markers"/> carry markers stacked over its head.</summary>
    public CharacterPack Character(int markers)
    {
        // Uses the same character as the path level, so both kinds of scene test the same parts.
        // It stands at the origin, with its carry markers set before it enters the scene.
        var pack = PathLevel.NewCharacter("Walker", stat);
        pack.pickPos_list = AddMarkers(pack, markers);
        EngineContext.Current.Scenes.Active.Add(pack.gameObject);
        return pack;
    }

    /// <summary>
    /// Markers rise by 0.5 from a height of 1, so three are at 1, 1.5 and 2. They are only
    /// returned: the caller has to store them in pickPos_list, as Character does.
    /// </summary>
    public static Transform[] AddMarkers(CharacterPack pack, int count)
    {
        var list = new Transform[count];
        for (int i = 0; i < count; i++) list[i] = Child(pack.gameObject, "Carry" + i, 0, 1f + 0.5f * i, 0).transform;
        return list;
    }

    /// <summary>
    /// The item's own object must carry a collider, as a child's is not looked for. Only the
    /// character gets the callback, at once and without a frame.
    /// </summary>
    public static void Touch(CharacterPack character, Component item) =>
        character.OnTriggerEnter(item.gameObject.GetComponent<Collider>()!);

    /// <summary>
    /// Inactive boxes count too, but a box moved out from under the manager no longer does.
    /// </summary>
    public static List<BoxPack> BoxesOf(BoxManager manager) => manager.gameObject.GetComponentsInChildren<BoxPack>(includeInactive: true);

    /// <summary>The names of the spawn markers the boxes were placed on, in the order the boxes were made.</summary>
    public static List<string> SpawnsOf(BoxManager manager) =>
        BoxesOf(manager).Select(b => manager.pos_spawns.Find(m => m.position == b.startPos)!.gameObject.name).ToList();

    private static Animation Clips(GameObject go, params string[] names)
    {
        var anim = go.AddComponent<Animation>();
        foreach (var n in names) anim.AddClip(new AnimationClip(n, 0.3f));
        return anim;
    }

    /// <summary>
    /// Coordinates are local to the parent, so Slot1 at (1, 0, 0) under the delivery zone at (0, 0,
    /// -10) stands at (1, 0, -10) in the world's space.
    /// </summary>
    private static GameObject Child(GameObject parent, string name, float x, float y, float z)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = new Vector3(x, y, z);
        return go;
    }
}
