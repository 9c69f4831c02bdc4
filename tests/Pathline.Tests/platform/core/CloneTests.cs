/*
 * Checks that EngineObject.Instantiate turns a wired object tree into an independent copy:
 * references within the tree move to the copy, while those to scene objects and assets stay as
 * they were. Build makes the tree, an outside object and a material, and leaves the root out of
 * any scene, so the template is not woken. A copy joins the active scene, or its parent's, and
 * wakes during the call. The last test copies a live object instead, to see that its players do
 * not carry their progress over.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Core;

public class CloneTests
{
    /// <summary>Root (Wiring) with a child "Child" (Wiring, BoxCollider), everything wired to each other,
    /// to a scene object and to a shared material.</summary>
    private static (GameObject template, GameObject outside, Material material) Build(EngineContext ctx)
    {
        var outside = new GameObject("Outside");
        ctx.Scenes.Active.Add(outside);
        var material = new Material("Paint", Color.white);

        var root = new GameObject("Root");
        var w = root.AddComponent<Wiring>();
        var child = new GameObject("Child");
        child.transform.SetParent(root.transform, false);
        child.transform.localPosition = new Vector3(1, 2, 3);
        var cw = child.AddComponent<Wiring>();
        child.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);

        w.child = child.transform; w.childWiring = cw; w.childObject = child;
        w.outside = outside; w.material = material;
        // One marker lies inside the tree and one outside, so the list must be remapped element by
        // element: the copy holds its own child and the original outside transform.
        w.markers.Add(child.transform); w.markers.Add(outside.transform);
        w.markerArray = [child.transform];
        w.settings.speed = 4f; w.settings.marker = child.transform; w.settings.steps.Add(1f);
        w.byName["child"] = child.transform;
        w.queue.Enqueue(5);
        // 99 would show up in a copy that took runtime state over; a fresh one reads -1.
        w.runtimeCounter = 99;
        cw.outside = outside;
        return (root, outside, material);
    }

    [Fact]
    public void Copy_RepointsInternalReferences_KeepsExternalOnes()
    {
        using var ctx = TestContext.Create(1);
        var (template, outside, material) = Build(ctx);

        var copy = EngineObject.Instantiate(template);
        var w = copy.GetComponent<Wiring>()!;
        var child = copy.transform.Find("Child")!;

        Assert.NotSame(template, copy);
        Assert.Same(child, w.child);
        Assert.Same(child.gameObject, w.childObject);
        Assert.Same(child.GetComponent<Wiring>(), w.childWiring);
        Assert.Equal([child, outside.transform], w.markers);
        Assert.Equal([child], w.markerArray);
        Assert.Same(child, w.settings.marker);
        Assert.Same(child, w.byName["child"]);
        Assert.Same(outside, w.outside);
        Assert.Same(outside, child.GetComponent<Wiring>()!.outside);
        Assert.Same(material, w.material);
        Assert.Equal(new Vector3(1, 2, 3), child.localPosition);
        Assert.Equal(new Vector3(2, 2, 2), child.GetComponent<BoxCollider>()!.size);
        Assert.Equal(4f, w.settings.speed);
    }

    [Fact]
    public void A_copied_button_calls_the_copy_where_its_template_called_itself_and_outside_objects_as_before()
    {
        using var ctx = TestContext.Create(1);
        var (template, outside, _) = Build(ctx);
        var own = template.GetComponent<Wiring>()!;
        var child = template.transform.Find("Child")!.GetComponent<Wiring>()!;
        var far = outside.AddComponent<Wiring>();
        var button = template.AddComponent<Button>();
        // The three listeners cover three cases: a method of the template itself, a lambda that
        // captures a component on the child, and a method of an object outside the tree.
        button.onClick.AddListener(own.Tap);
        button.onClick.AddListener(() => child.Tap());
        button.onClick.AddListener(far.Tap);

        var copy = EngineObject.Instantiate(template);
        // One call on the copy must tap the copied root, the copied child and the original outside
        // object once each, and leave the template's own counts at 0.
        copy.GetComponent<Button>()!.onClick.Invoke();

        var copied = copy.GetComponent<Wiring>()!;
        Assert.Equal((1, 0), (copied.taps, own.taps));
        Assert.Equal((1, 0), (copy.transform.Find("Child")!.GetComponent<Wiring>()!.taps, child.taps));
        Assert.Equal(1, far.taps);
        // Still three: a larger count would mean the copy's listeners had been added to the
        // template's event.
        Assert.Equal(3, button.onClick.Count);
    }

    [Fact]
    public void Copies_ShareNoMutableState_AndTheTemplateStaysUntouched()
    {
        using var ctx = TestContext.Create(1);
        var (template, _, _) = Build(ctx);
        var tw = template.GetComponent<Wiring>()!;

        var a = EngineObject.Instantiate(template).GetComponent<Wiring>()!;
        // Both copies exist before the first is altered, so a difference found in the second can
        // only come from state the two share.
        var b = EngineObject.Instantiate(template).GetComponent<Wiring>()!;
        // Changes go through one copy alone, in each kind of container and in the child's pose.
        // The loop then checks the template and the other copy, since either could be linked to
        // it.
        a.markers.Clear(); a.markerArray[0] = null!; a.settings.steps.Add(2f); a.settings.speed = 9f;
        a.byName.Clear(); a.queue.Enqueue(6);
        a.child!.localPosition = Vector3.Zero;

        foreach (var w in new[] { tw, b })
        {
            Assert.Equal(2, w.markers.Count);
            Assert.NotNull(w.markerArray[0]);
            Assert.Equal([1f], w.settings.steps);
            Assert.Equal(4f, w.settings.speed);
            Assert.Single(w.byName);
            Assert.Equal([5], w.queue);
            Assert.Equal(new Vector3(1, 2, 3), w.child!.localPosition);
        }
        Assert.Same(template.transform.Find("Child"), tw.child);
        Assert.Null(template.scene);
        Assert.Equal(0, tw.awakes);
        // The copied child must hang under the copied root; if it were attached to the template,
        // this count would grow.
        Assert.Equal(1, template.transform.childCount);
    }

    [Fact]
    public void Copy_WakesInItsScene_RuntimeFieldsStartFresh()
    {
        using var ctx = TestContext.Create(1);
        var (template, outside, _) = Build(ctx);

        // The parent is in the active scene, so the copy joins that scene and its root and child
        // each wake once before the call returns.
        var copy = EngineObject.Instantiate(template, outside.transform);
        var w = copy.GetComponent<Wiring>()!;

        Assert.Same(outside.transform, copy.transform.parent);
        Assert.Same(ctx.Scenes.Active, copy.scene);
        Assert.Equal(1, w.awakes);
        Assert.Equal(1, w.childWiring!.awakes);
        Assert.Equal(-1, w.runtimeCounter);
        Assert.NotNull(w.onDone);
        // The single collider is the one on the copied child; the template's box is not
        // registered, because the template is in no scene.
        Assert.Equal(1, ctx.Physics.ColliderCount);
    }

    [Fact]
    public void InstantiateByComponent_ReturnsTheCopysMatchingComponent()
    {
        using var ctx = TestContext.Create(1);
        var (template, _, _) = Build(ctx);
        var childWiring = template.GetComponent<Wiring>()!.childWiring!;

        // Copying starts at the object that holds the given component. Here that is "Child", so
        // the root is not copied and the new object has no parent.
        var copy = EngineObject.Instantiate(childWiring);

        Assert.NotSame(childWiring, copy);
        Assert.Equal("Child", copy.gameObject.name);
        Assert.Null(copy.transform.parent);
        Assert.Same(ctx.Scenes.Active, copy.gameObject.scene);
    }

    [Fact]
    public void CopyOfALiveObject_StartsItsPlayersAfresh()
    {
        using var ctx = TestContext.Create(1);
        var go = new GameObject("Live");
        var m = go.AddComponent<Animator>().AddState("idle 0", null).AddState("walk 0", null);
        m.defaultState = "idle 0";
        var ps = go.AddComponent<ParticleSystem>();
        ctx.Scenes.Active.Add(go);
        // Both players are moved away from their resting state, so progress that leaked into the
        // copy would show.
        m.Play("walk 0");
        ps.Play();

        var copy = EngineObject.Instantiate(go);

        // The default state is set-up data and comes over; the state being played is not, so the
        // copy is back at "idle 0" and not at "walk 0".
        Assert.Equal("idle 0", copy.GetComponent<Animator>()!.currentState);
        Assert.False(copy.GetComponent<ParticleSystem>()!.isPlaying);
        Assert.Equal(0, copy.GetComponent<ParticleSystem>()!.PlayCount);
    }
}
