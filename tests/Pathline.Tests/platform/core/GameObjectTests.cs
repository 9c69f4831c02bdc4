/*
 * Checks component lookup, switching on and off, naming and destruction of game objects. The
 * lookup tests search the fixed tree made by Tree; the switching and destroying tests mostly use
 * probes that write their callbacks to a CallLog, whose exact content is then compared. Callbacks
 * come only to objects in a scene, so a test that expects them adds its object to the active scene
 * first, and may clear the log to drop the wake-up entries.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Core;

public class GameObjectTests
{
    /// <summary>Root with children B (switched off, child B1) then A (child A1); every object holds a probe,
    /// B and A1 also a box.</summary>
    private static GameObject Tree()
    {
        var root = new GameObject("Root");
        root.AddComponent<Probe>();
        GameObject Under(GameObject parent, string name)
        {
            var go = new GameObject(name);
            go.AddComponent<Probe>();
            go.transform.SetParent(parent.transform, false);
            return go;
        }
        // B is attached before A and holds a box, so a search that overlooked the switch would
        // stop at B and never reach A1.
        var b = Under(root, "B");
        Under(b, "B1");
        var a = Under(root, "A");
        Under(a, "A1").AddComponent<BoxCollider>();
        b.AddComponent<BoxCollider>();
        // Only B's own switch is turned off. B1 keeps its switch on but counts as off because of
        // the parent above it.
        b.SetActive(false);
        return root;
    }

    /// <summary>
    /// The object searched from counts too: B finds its own box only when switched-off objects are
    /// included. B/B1 finds nothing either way, as it holds no box.
    /// </summary>
    [Theory]
    [InlineData("", false, "A1")]
    [InlineData("", true, "B")]
    [InlineData("A", false, "A1")]
    [InlineData("B", false, null)]
    [InlineData("B", true, "B")]
    [InlineData("B/B1", false, null)]
    [InlineData("B/B1", true, null)]
    public void The_first_component_in_children_skips_switched_off_objects_unless_asked(string start, bool includeInactive, string? expected)
    {
        using var ctx = TestContext.Create(1);
        var root = Tree();
        // Find follows the path through switched-off objects as well, so "B/B1" resolves even
        // though B is off.
        var from = start == "" ? root : root.Find(start)!.gameObject;

        var found = from.GetComponentInChildren<BoxCollider>(includeInactive);

        Assert.Equal(expected, found?.gameObject.name);
    }

    /// <summary>
    /// Each subtree is finished before the next sibling, and siblings come in the order they were
    /// attached, so B1 comes before A.
    /// </summary>
    [Theory]
    [InlineData(false, "Root,A,A1")]
    [InlineData(true, "Root,B,B1,A,A1")]
    public void All_components_in_children_come_depth_first(bool includeInactive, string expected)
    {
        using var ctx = TestContext.Create(1);
        var root = Tree();

        var found = root.GetComponentsInChildren<Probe>(includeInactive);

        Assert.Equal(expected, string.Join(",", found.Select(p => p.gameObject.name)));
    }

    [Fact]
    public void A_destroyed_component_is_no_longer_found()
    {
        using var ctx = TestContext.Create(1);
        var go = new GameObject("Two");
        var first = go.AddComponent<Probe>();
        var second = go.AddComponent<Probe>();
        first.log = new CallLog();

        EngineObject.DestroyImmediate(first);

        Assert.Same(second, go.GetComponent<Probe>());
        // The search covers the component's own object, so the second probe finds itself.
        Assert.Same(second, second.GetComponentInChildren<Probe>());
        Assert.Equal([second], go.GetComponentsInChildren<Probe>());

        EngineObject.DestroyImmediate(go);
        // With the object destroyed not even its transform is found. It no longer counts as
        // active, but activeSelf still reports its own switch, which nobody turned off.
        Assert.Null(go.GetComponent<Transform>());
        Assert.Empty(go.GetComponentsInChildren<Transform>());
        Assert.False(go.activeInHierarchy);
        Assert.True(go.activeSelf);
    }

    [Fact]
    public void A_component_reads_and_writes_its_objects_name_and_tag()
    {
        using var ctx = TestContext.Create(1);
        var go = new GameObject("Car");
        var box = go.AddComponent<BoxCollider>();

        // Name and tag belong to the object: what is written through the box is read back from the
        // game object.
        box.name = "Truck";
        box.tag = "Vehicle";

        Assert.Equal(("Truck", "Vehicle"), (go.name, go.tag));
        Assert.True(box.CompareTag("Vehicle"));
        Assert.True(go.CompareTag("Vehicle"));
        Assert.False(go.CompareTag("Untagged"));
        Assert.Equal("Truck", go.ToString());
        Assert.Same(go.transform, box.transform);
        Assert.Same(box, box.GetComponent<BoxCollider>());
    }

    [Fact]
    public void Switching_a_loose_object_on_and_off_wakes_nothing()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var p = Probe.On("Loose", log, active: false);

        p.gameObject.SetActive(true);
        p.enabled = false;
        p.enabled = true;
        // The property goes by the two switches alone and is true here, although the object is in
        // no scene and has had no callback.
        Assert.True(p.isActiveAndEnabled);
        p.gameObject.SetActive(false);

        Assert.Empty(log.entries);
        Assert.False(p.isActiveAndEnabled);
    }

    [Fact]
    public void Switching_a_live_behaviour_off_and_on_disables_and_enables_it_once_each()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var p = Probe.On("A", log);
        ctx.Scenes.Active.Add(p.gameObject);
        log.Clear();

        p.enabled = false;
        // Setting the value it already has must not call OnDisable again; the same goes for the
        // second switch back on.
        p.enabled = false;
        // The frame runs while the probe is off, so Start stays owed and comes in the later frame,
        // after OnEnable.
        Engine.Run(ctx, 1);
        p.enabled = true;
        p.enabled = true;
        Engine.Run(ctx, 1);

        Assert.Equal(["A.OnDisable", "A.OnEnable", "A.Start", "A.Update", "A.LateUpdate"], log.entries);
        Assert.True(p.isActiveAndEnabled);
    }

    [Fact]
    public void A_behaviour_switched_off_under_a_switched_off_parent_is_not_enabled_when_the_parent_returns()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        // The parent gets no log, so the compared list holds the child's entries only.
        var parent = Probe.On("P", null);
        var child = Probe.On("C", log);
        child.transform.SetParent(parent.transform, false);
        ctx.Scenes.Active.Add(parent.gameObject);
        log.Clear();

        // This gives the one OnDisable. The toggles that follow call nothing while the parent is
        // off, and only the last value, false, counts when the parent returns.
        parent.gameObject.SetActive(false);
        child.enabled = false;
        child.enabled = true;
        child.enabled = false;
        parent.gameObject.SetActive(true);
        Engine.Run(ctx, 1);

        Assert.Equal(["C.OnDisable"], log.entries);
    }

    [Fact]
    public void A_new_object_is_untagged_with_a_plain_transform()
    {
        using var ctx = TestContext.Create(1);
        var go = new GameObject();

        Assert.Equal(("GameObject", "Untagged"), (go.name, go.tag));
        Assert.IsType<Transform>(go.transform);
        Assert.IsType<RectTransform>(GameObject.CreateUi("Panel").transform);
    }

    [Fact]
    public void Destroying_nothing_or_something_already_gone_does_nothing()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var p = Probe.On("A", log);
        ctx.Scenes.Active.Add(p.gameObject);
        EngineObject.DestroyImmediate(p.gameObject);

        EngineObject.Destroy(null);
        EngineObject.DestroyImmediate(null);
        EngineObject.Destroy(p.gameObject);
        EngineObject.DestroyImmediate(p.gameObject);
        // Destroy is deferred, so a frame has to pass before it is clear that the second request
        // added no further OnDestroy.
        Engine.Run(ctx, 1);

        Assert.Equal(["A.Awake", "A.OnEnable", "A.OnDisable", "A.OnDestroy"], log.entries);
    }

    [Fact]
    public void Destroying_a_transform_destroys_its_whole_object()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var p = Probe.On("A", log);
        ctx.Scenes.Active.Add(p.gameObject);

        // A transform stands for its whole object, unlike a probe, which can be destroyed while
        // its object lives on.
        EngineObject.DestroyImmediate(p.transform);

        Assert.True(p.gameObject.IsDestroyed);
        Assert.Empty(ctx.Scenes.Active.RootObjects);
        Assert.Equal(["A.Awake", "A.OnEnable", "A.OnDisable", "A.OnDestroy"], log.entries);
    }
}
