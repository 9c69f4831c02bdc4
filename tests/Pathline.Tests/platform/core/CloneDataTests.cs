namespace Pathline.Tests.Platform;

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
        var shared = new Settings { speed = 2f, marker = marker };
        h.set.Add(marker);
        h.scoreByMarker[marker] = 3;
        h.caseless["Red"] = 1;
        h.anchor = new Anchor { at = marker, weight = 0.5f };
        h.offset = new Vector3(1, 2, 3);
        h.first = shared;
        h.second = shared;
        h.steps.Add(shared);
        h.table = new SharedTable { name = "Table" };
        h.log = new CallLog();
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
        Assert.Contains(copiedMarker, h.set);
        Assert.DoesNotContain(marker, h.set);
        Assert.Equal(3, h.scoreByMarker[copiedMarker]);
        Assert.False(h.scoreByMarker.ContainsKey(marker));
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
        Assert.Equal(new Vector3(1, 2, 3), h.offset);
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

        Assert.Same(th.table, h.table);
        Assert.Same(th.log, h.log);
    }

    [Fact]
    public void Callbacks_in_a_field_start_fresh_and_callbacks_in_data_follow_the_copy()
    {
        using var ctx = TestContext.Create(1);
        var (template, th, marker) = Build();
        var outside = new GameObject("Outside").transform;
        var calls = new CallLog();
        th.onDone = () => calls.Add("template done");
        th.listeners.Add(() => calls.Add("listener on " + marker.name));
        th.listeners.Add(() => calls.Add("second"));
        th.names.Add(() => marker.name);
        th.names.Add(() => outside.name);
        th.names.Add(marker.gameObject.ToString);
        th.names.Add(outside.gameObject.ToString);

        var copy = EngineObject.Instantiate(template);
        var h = copy.GetComponent<Holdings>()!;
        copy.transform.Find("Marker")!.name = "Copied marker";
        h.onDone?.Invoke();
        foreach (var l in h.listeners) l();

        Assert.Null(h.onDone);
        Assert.Equal(["listener on Copied marker", "second"], calls.entries);
        Assert.Equal(["Copied marker", "Outside", "Copied marker", "Outside"], h.names.Select(n => n()));
        Assert.Equal(["Marker", "Outside", "Marker", "Outside"], th.names.Select(n => n()));
    }

    [Fact]
    public void A_copy_keeps_the_templates_look_and_switches_but_not_its_lifecycle()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var live = Probe.On("Live", log);
        live.gameObject.tag = "Player";
        live.gameObject.layer = 5;
        var off = Probe.On("Off", log, active: false);
        off.transform.SetParent(live.transform, false);
        var sleeping = live.gameObject.AddComponent<Probe>();
        sleeping.enabled = false;
        ctx.Scenes.Active.Add(live.gameObject);
        Engine.Run(ctx, 1);
        log.Clear();

        var copy = EngineObject.Instantiate(live.gameObject);
        copy.name = "Copy";
        Engine.Run(ctx, 1);

        Assert.Equal(("Player", 5), (copy.tag, copy.layer));
        Assert.False(copy.transform.Find("Off")!.gameObject.activeSelf);
        Assert.Equal([true, false], copy.GetComponentsInChildren<Probe>().Select(p => p.enabled));
        // The copy wakes and starts as a new object, though its template had long started.
        Assert.Equal(["Live.Awake", "Live.OnEnable", "Copy.Start", "Live.Update", "Copy.Update", "Live.LateUpdate", "Copy.LateUpdate"],
            log.entries);
    }

    [Fact]
    public void A_copy_of_an_interface_object_keeps_a_rect_transform()
    {
        using var ctx = TestContext.Create(1);
        var ui = GameObject.CreateUi("Panel");
        ((RectTransform)ui.transform).sizeDelta = new Vector2(200, 100);

        var copy = EngineObject.Instantiate(ui);

        var rect = Assert.IsType<RectTransform>(copy.transform);
        Assert.Equal(new Vector2(200, 100), rect.sizeDelta);
        Assert.IsType<Transform>(EngineObject.Instantiate(new GameObject("Plain")).transform);
    }
}
