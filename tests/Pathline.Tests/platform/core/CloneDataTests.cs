/*
 * Checks what EngineObject.Instantiate does with the data a template carries: hashed collections,
 * structs, tuples, records, assets, delegates, switches and pose. Each test opens a TestContext,
 * builds a template, copies it and compares the two, mostly by identity. Build fills one Holdings
 * whose references lead to the child "Marker", so a reference that followed the copy can be told
 * from one that still points into the template. Starter counts its own callbacks for the tests
 * that ask whether a copy wakes and starts afresh.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Core;

/// <summary>An asset that also says it is serialisable: still shared, never copied.</summary>
[Serializable]
public sealed class SharedTable : Asset
{
    public List<int> rows = new();
}

/// <summary>A value with a reference inside, which must follow the copy like any other reference.</summary>
public struct Anchor
{
    public Transform? at;
    public float weight;
}

/// <summary>Collections and values of every kind a template can hold, for clone tests.</summary>
public sealed class Holdings : Behaviour
{
    public HashSet<Transform> set = new();
    public Dictionary<Transform, int> scoreByMarker = new();
    public Dictionary<string, int> caseless = new(StringComparer.OrdinalIgnoreCase);
    public Anchor anchor;
    public (Anchor start, int laps) leg;
    public (Transform? from, Transform? to) span;
    public Vector3 offset;
    public Settings? first;
    public Settings? second;
    public List<Settings> steps = new();
    public SharedTable? table;
    public CallLog? log;
    public Action? onDone;
    public List<Action> listeners = new();
    public List<Func<string>> names = new();
}

public class CloneDataTests
{
    private static string Named(Transform t) => t.name;

    /// <summary>"Root" (Holdings, inactive child "Marker") with every field filled.</summary>
    private static (GameObject template, Holdings holdings, Transform marker) Build()
    {
        var root = new GameObject("Root");
        var h = root.AddComponent<Holdings>();
        var marker = new GameObject("Marker").transform;
        marker.SetParent(root.transform, false);
        // One Settings goes into first, second and steps, so the copy has to keep the sharing: one
        // new record reached by three paths, not three records.
        var shared = new Settings { speed = 2f, marker = marker };
        h.set.Add(marker);
        h.scoreByMarker[marker] = 3;
        h.caseless["Red"] = 1;
        h.anchor = new Anchor { at = marker, weight = 0.5f };
        h.leg = (new Anchor { at = marker }, 2);
        // The null half checks that an empty reference inside a tuple comes through as null beside
        // one that is remapped.
        h.span = (marker, null);
        h.offset = new Vector3(1, 2, 3);
        h.first = shared;
        h.second = shared;
        h.steps.Add(shared);
        h.table = new SharedTable { name = "Table" };
        h.log = new CallLog();
        // Behaviours start out enabled, so only a switched-off one shows whether the copy takes
        // the flag over.
        h.enabled = false;
        return (root, h, marker);
    }

    [Fact]
    public void Hashed_collections_are_rebuilt_around_the_copies()
    {
        using var ctx = TestContext.Create(1);
        var (template, _, marker) = Build();

        var copy = EngineObject.Instantiate(template);
        var h = copy.GetComponent<Holdings>()!;
        var copiedMarker = copy.transform.Find("Marker")!;

        Assert.Equal([copiedMarker], h.set);
        // Asks by lookup as well as by listing: an element swapped in place would still be listed
        // but could sit in the wrong hash bucket.
        Assert.Contains(copiedMarker, h.set);
        Assert.DoesNotContain(marker, h.set);
        Assert.Equal(3, h.scoreByMarker[copiedMarker]);
        Assert.False(h.scoreByMarker.ContainsKey(marker));
        // Stored as "Red" and read as "RED": this works only if the copied dictionary kept its
        // case-insensitive comparer; with the default one the indexer would throw.
        Assert.Equal(1, h.caseless["RED"]);
    }

    [Fact]
    public void Values_and_records_are_copied_once_each_and_point_into_the_copy()
    {
        using var ctx = TestContext.Create(1);
        var (template, th, _) = Build();

        var copy = EngineObject.Instantiate(template);
        var h = copy.GetComponent<Holdings>()!;
        var copiedMarker = copy.transform.Find("Marker")!;

        Assert.Same(copiedMarker, h.anchor.at);
        Assert.Equal(0.5f, h.anchor.weight);
        Assert.Equal((copiedMarker, 2), (h.leg.start.at, h.leg.laps));
        Assert.Equal((copiedMarker, null), h.span);
        Assert.Equal(new Vector3(1, 2, 3), h.offset);
        // The record must be new, yet the same new one in all three places. Copying per field
        // instead of per object would pass here and fail the two checks that follow.
        Assert.NotSame(th.first, h.first);
        Assert.Same(h.first, h.second);
        Assert.Same(h.first, h.steps[0]);
        Assert.Same(copiedMarker, h.first!.marker);
        Assert.Equal(2f, h.first.speed);
    }

    [Fact]
    public void Assets_and_plain_outside_objects_stay_shared()
    {
        using var ctx = TestContext.Create(1);
        var (template, th, _) = Build();

        var h = EngineObject.Instantiate(template).GetComponent<Holdings>()!;

        // The copy holds the very same table, so a row added through either side is seen by both.
        Assert.Same(th.table, h.table);
        Assert.Same(th.log, h.log);
        Assert.Equal(("Table", ""), (h.table!.ToString(), new SharedTable().ToString()));
        Assert.False(h.enabled);
    }

    /// <summary>
    /// A delegate held directly in a component's field arrives as null, while delegates inside a
    /// list are rebuilt so that their targets and captured variables point into the copy.
    /// </summary>
    [Fact]
    public void Callbacks_in_a_field_start_fresh_and_callbacks_in_data_follow_the_copy()
    {
        using var ctx = TestContext.Create(1);
        var (template, th, marker) = Build();
        var outside = new GameObject("Outside").transform;
        var calls = new CallLog();
        th.onDone = () => calls.Add("template done");
        // These lambdas capture marker, outside and calls. In the copy they must see the copied
        // marker, but still reach the original outside object and the original call log.
        th.listeners.Add(() => calls.Add("listener on " + marker.name));
        th.listeners.Add(() => calls.Add("second"));
        th.names.Add(() => marker.name);
        th.names.Add(() => outside.name);
        // A method group holds its target directly, without a captured variable. The first must be
        // rebound to the copied marker's object, the second left on the outside one.
        th.names.Add(marker.gameObject.ToString);
        th.names.Add(outside.gameObject.ToString);

        var copy = EngineObject.Instantiate(template);
        var h = copy.GetComponent<Holdings>()!;
        // Renaming only the copied marker separates the two sides: a delegate still tied to the
        // template would answer "Marker".
        copy.transform.Find("Marker")!.name = "Copied marker";
        h.onDone?.Invoke();
        foreach (var l in h.listeners) l();

        Assert.Null(h.onDone);
        Assert.Equal(["listener on Copied marker", "second"], calls.entries);
        Assert.Equal(["Copied marker", "Outside", "Copied marker", "Outside"], h.names.Select(n => n()));
        // The template's delegates must still read its own marker, which shows that copying built
        // new delegates and did not redirect the old ones.
        Assert.Equal(["Marker", "Outside", "Marker", "Outside"], th.names.Select(n => n()));
    }

    /// <summary>Counts its own wakes and starts, so a copy of a started one shows whether it starts again.</summary>
    private sealed class Starter : Behaviour
    {
        /// <summary>
        /// NonSerialized keeps the counts out of the copy. If they came over, a template that had
        /// woken once would give the copy 1 and its own wake would make it 2.
        /// </summary>
        [NonSerialized] public int awakes;
        [NonSerialized] public int starts;
        protected override void Awake() => awakes++;
        protected override void Start() => starts++;
    }

    [Fact]
    public void A_copy_keeps_the_templates_look_and_switches_but_wakes_and_starts_as_a_new_object()
    {
        using var ctx = TestContext.Create(1);
        var live = new GameObject("Live") { tag = "Player", layer = 5 };
        var started = live.AddComponent<Starter>();
        var off = new GameObject("Off");
        off.SetActive(false);
        off.transform.SetParent(live.transform, false);
        // This second Starter sits on the root, not on "Off". Its object is active but the
        // behaviour is not, so it wakes without starting and gives the row (1, 0, false).
        live.AddComponent<Starter>().enabled = false;
        ctx.Scenes.Active.Add(live);
        Engine.Run(ctx, 1);

        var copy = EngineObject.Instantiate(live);
        // This frame lets the copy start and also passes over the live template, whose first
        // Starter must stay at one start.
        Engine.Run(ctx, 1);

        var starters = copy.GetComponentsInChildren<Starter>();
        Assert.Equal(("Player", 5), (copy.tag, copy.layer));
        Assert.False(copy.transform.Find("Off")!.gameObject.activeSelf);
        Assert.Equal([(1, 1, true), (1, 0, false)], starters.Select(x => (x.awakes, x.starts, x.enabled)));
        Assert.Equal(1, started.starts);
    }

    [Fact]
    public void A_copy_placed_under_a_parent_keeps_the_templates_pose_as_its_local_pose()
    {
        using var ctx = TestContext.Create(1);
        var parent = ctx.Scenes.Active.Add(new GameObject("Parent")).transform;
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var template = new GameObject("T");
        template.transform.localPosition = new Vector3(1, 0, 0);

        var copy = EngineObject.Instantiate(template, parent).transform;

        Assert.Equal(new Vector3(1, 0, 0), copy.localPosition);
        Assert.Equal(Vector3.One, copy.localScale);
        // The parent's offset 10 plus the local 1 scaled by 2 gives 12, so the local pose was kept
        // and the world position follows from the parent.
        Assert.Equal(new Vector3(12, 0, 0), copy.position);
    }

    [Fact]
    public void A_copy_made_while_a_scene_is_built_belongs_to_that_scene()
    {
        using var ctx = TestContext.Create(1);
        var template = new GameObject("Car");
        template.AddComponent<Starter>();
        // The builder never adds the copy to a scene itself, so Instantiate has to choose the
        // scene under construction and not the one being left.
        ctx.Scenes.Register("Town", _ => EngineObject.Instantiate(template));

        ctx.Scenes.LoadNow("Town");

        var car = Assert.Single(ctx.Scenes.Active.RootObjects);
        Assert.Equal("Town", ctx.Scenes.Active.name);
        Assert.False(car.IsDestroyed);
        Assert.Equal(1, car.GetComponent<Starter>()!.awakes);
    }

    [Fact]
    public void A_destroyed_component_is_not_copied()
    {
        using var ctx = TestContext.Create(1);
        var template = new GameObject("T");
        template.AddComponent<BoxCollider>();
        EngineObject.DestroyImmediate(template.AddComponent<Starter>());

        var copy = EngineObject.Instantiate(template);

        Assert.Null(copy.GetComponent<Starter>());
        // The collider is the control: losing the destroyed component must not cost the copy its
        // other ones.
        Assert.NotNull(copy.GetComponent<BoxCollider>());
        Assert.Empty(copy.GetComponentsInChildren<Starter>(includeInactive: true));
    }

    [Fact]
    public void A_copy_of_an_interface_object_keeps_a_rect_transform()
    {
        using var ctx = TestContext.Create(1);
        var ui = GameObject.CreateUi("Panel");
        ((RectTransform)ui.transform).sizeDelta = new Vector2(200, 100);

        var copy = EngineObject.Instantiate(ui);

        // IsType accepts the exact type only. A copy rebuilt with a plain Transform fails here,
        // and a plain object given a RectTransform fails in the last check.
        var rect = Assert.IsType<RectTransform>(copy.transform);
        Assert.Equal(new Vector2(200, 100), rect.sizeDelta);
        Assert.IsType<Transform>(EngineObject.Instantiate(new GameObject("Plain")).transform);
    }
}
