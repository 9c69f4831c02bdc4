/*
 * Checks how a Transform derives its world pose from its own local values and its ancestors, and
 * what a change of pose, parent or sibling order does to the tree. Every test opens a context
 * first, then builds a small tree of GameObjects; Pair supplies a common two-level one. Expected
 * poses follow one rule: a point is scaled, turned and moved by each transform, from the innermost
 * outward. Later tests cover the tree itself: refused cycles, sibling order, lookup by path, and
 * how scene roots and enable callbacks follow a change of parent.
 */
using Pathline.Tests.Shared;
using static Pathline.Tests.Shared.VectorAssert;

namespace Pathline.Tests.Platform.Core;

public class TransformTests
{
    /// <summary>"P" at (10,0,0), turned 90° (yaw), scale 2; its child "C" one unit along the parent's X,
    /// turned 30° more, stretched 3× upward.</summary>
    private static (Transform parent, Transform child) Pair()
    {
        var parent = new GameObject("P").transform;
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localRotation = Rotation.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("C").transform;
        // False leaves the child's local values alone, so the ones set below are read in the
        // parent's space.
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 0, 0);
        child.localRotation = Rotation.Euler(0, 30, 0);
        child.localScale = new Vector3(1, 3, 1);
        return (parent, child);
    }

    [Fact]
    public void A_child_reads_its_world_pose_through_its_parent()
    {
        using var ctx = TestContext.Create(1);
        var (parent, child) = Pair();

        // A positive yaw turns +X toward -Z: the child's one unit along X, doubled, lands 2 toward -Z.
        AssertNear(new Vector3(10, 0, -2), child.position);
        // Both turns are about Y, so the yaws add up: 90 + 30 = 120. Scales multiply axis by axis:
        // 2 × (1,3,1) = (2,6,2).
        AssertNear(new Vector3(0, 120, 0), child.eulerAngles, 1e-2f);
        AssertNear(new Vector3(2, 6, 2), child.lossyScale);
        // The root is the topmost ancestor, and a transform without a parent answers with itself
        // rather than null.
        Assert.Same(parent, child.root);
        Assert.Same(parent, parent.root);
        // Scale, then rotation, then translation, then the parent's: (0,1,0) is stretched to 3, moved 1 along X,
        // then doubled, turned and moved with the parent.
        AssertNear(new Vector3(10, 6, -2), child.TransformPoint(new Vector3(0, 1, 0)));
        // (0,0,1) is doubled to (0,0,2), turned to (2,0,0) and moved to (12,0,0). The inverse
        // below undoes those steps in reverse order.
        AssertNear(new Vector3(12, 0, 0), parent.TransformPoint(new Vector3(0, 0, 1)));
        AssertNear(new Vector3(0, 0, 1), parent.InverseTransformPoint(new Vector3(12, 0, 0)));
    }

    /// <summary>
    /// Each row is a world yaw and the right, up and forward it must give. Up stays the same
    /// because a yaw turns about Y.
    /// </summary>
    public static TheoryData<float, Vector3, Vector3, Vector3> Directions => new()
    {
        { 0f, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ },
        { 90f, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX },
        { 180f, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void Right_up_and_forward_turn_with_the_world_rotation(float yaw, Vector3 right, Vector3 up, Vector3 forward)
    {
        using var ctx = TestContext.Create(1);
        var parent = new GameObject("P").transform;
        // The yaw is split between parent and child, so the directions match only if both turns
        // are counted: for 90 the parent has 60 and the child 30.
        parent.localRotation = Rotation.Euler(0, yaw - 30, 0);
        var t = new GameObject("T").transform;
        t.SetParent(parent, false);
        t.localEulerAngles = new Vector3(0, 30, 0);

        AssertNear(right, t.right);
        AssertNear(up, t.up);
        AssertNear(forward, t.forward);
    }

    [Fact]
    public void Setting_a_world_pose_under_a_parent_stores_the_matching_local_one()
    {
        using var ctx = TestContext.Create(1);
        var (_, child) = Pair();

        child.SetPositionAndRotation(new Vector3(10, 0, -4), Rotation.Euler(0, 180, 0));
        // Relative to the parent the target is (0,0,-4); undoing the 90° turn gives (4,0,0), and
        // halving gives (2,0,0). The yaw is 180 - 90 = 90.
        AssertNear(new Vector3(2, 0, 0), child.localPosition);
        AssertNear(new Vector3(0, 90, 0), child.localEulerAngles, 1e-2f);

        // A world yaw of 90 under a parent at 90 leaves a local yaw of 0. In the other direction,
        // a local 45 reads as 90 + 45 = 135 in the world.
        child.eulerAngles = new Vector3(0, 90, 0);
        AssertNear(Vector3.Zero, child.localEulerAngles, 1e-2f);

        child.localEulerAngles = new Vector3(0, 45, 0);
        AssertNear(new Vector3(0, 135, 0), child.eulerAngles, 1e-2f);
    }

    [Fact]
    public void A_root_object_has_its_local_pose_as_its_world_pose()
    {
        using var ctx = TestContext.Create(1);
        var t = new GameObject("T").transform;

        t.SetPositionAndRotation(new Vector3(3, 4, 5), Rotation.Euler(0, 90, 0));
        t.localScale = new Vector3(2, 1, 1);

        Assert.Equal(new Vector3(3, 4, 5), t.localPosition);
        Assert.Equal(new Vector3(2, 1, 1), t.lossyScale);
        AssertNear(new Vector3(0, 90, 0), t.localEulerAngles, 1e-2f);
        // (0.5,0,0) is stretched to (1,0,0), turned to (0,0,-1), then moved to (3,4,4).
        AssertNear(new Vector3(3, 4, 4), t.TransformPoint(new Vector3(0.5f, 0, 0)));
    }

    /// <summary>"M" at the root at (4,0,0), turned 90°, scale 2, moved under "N" at (10,0,0), turned 90°, scale 2.</summary>
    [Theory]
    [InlineData(true, 0f, 0f, -3f, 1f, 0f, 4f, 0f, 0f)]
    [InlineData(false, 4f, 0f, 0f, 2f, 90f, 10f, 0f, -8f)]
    public void Reparenting_keeps_the_world_pose_only_when_asked(bool worldPositionStays,
        float lx, float ly, float lz, float localScale, float localYaw, float wx, float wy, float wz)
    {
        using var ctx = TestContext.Create(1);
        var newParent = new GameObject("N").transform;
        newParent.localPosition = new Vector3(10, 0, 0);
        newParent.localRotation = Rotation.Euler(0, 90, 0);
        newParent.localScale = new Vector3(2, 2, 2);
        var moved = new GameObject("M").transform;
        moved.localPosition = new Vector3(4, 0, 0);
        moved.localRotation = Rotation.Euler(0, 90, 0);
        moved.localScale = new Vector3(2, 2, 2);

        // When the world pose stays, M lies (-6,0,0) from N; undoing the turn gives (0,0,-6) and
        // halving gives (0,0,-3), with scale 2 / 2 = 1 and yaw 90 - 90 = 0. Otherwise the local
        // numbers are kept and read under N: (4,0,0) is doubled, turned to (0,0,-8) and moved to
        // (10,0,-8).
        moved.SetParent(newParent, worldPositionStays);

        AssertNear(new Vector3(lx, ly, lz), moved.localPosition);
        AssertNear(new Vector3(localScale, localScale, localScale), moved.localScale);
        AssertNear(new Vector3(0, localYaw, 0), moved.localEulerAngles, 1e-2f);
        AssertNear(new Vector3(wx, wy, wz), moved.position);
    }

    [Fact]
    public void Taking_a_child_to_the_root_keeps_where_it_is_and_how_big_it_looks()
    {
        using var ctx = TestContext.Create(1);
        var (parent, child) = Pair();
        var scene = ctx.Scenes.Active;
        // Only the parent is added. The child belongs to the scene through it, and becomes a root
        // of that same scene once detached.
        scene.Add(parent.gameObject);

        // Without a second argument the world pose is kept, so the child's former world values
        // become its local ones.
        child.SetParent(null);

        Assert.Null(child.parent);
        Assert.Equal(0, parent.childCount);
        Assert.Equal([parent.gameObject, child.gameObject], scene.RootObjects);
        Assert.Same(scene, child.gameObject.scene);
        AssertNear(new Vector3(10, 0, -2), child.localPosition);
        AssertNear(new Vector3(2, 6, 2), child.localScale);
        AssertNear(new Vector3(0, 120, 0), child.localEulerAngles, 1e-2f);
    }

    [Fact]
    public void Under_a_parent_squashed_flat_an_object_keeps_a_usable_pose_and_shows_again_when_it_grows()
    {
        using var ctx = TestContext.Create(1);
        var flat = new GameObject("Flat").transform;
        flat.localScale = new Vector3(0, 2, 4);
        var t = new GameObject("T").transform;
        t.localPosition = new Vector3(1, 2, 3);
        t.localScale = new Vector3(3, 3, 3);

        t.SetParent(flat);
        t.position = new Vector3(5, 5, 5);

        // Each axis of the scale is divided by the parent's: 3 / 2 = 1.5 and 3 / 4 = 0.75. X
        // cannot be divided by 0, so it keeps its 3 instead of turning infinite.
        Assert.Equal(new Vector3(3, 1.5f, 0.75f), t.localScale);
        // A flat parent has no inverse to bring a world point back through, so neither the
        // reparenting nor the write of (5,5,5) changes the local position, on any axis.
        Assert.Equal(new Vector3(1, 2, 3), t.localPosition);
        flat.localScale = Vector3.One;
        Assert.Equal(new Vector3(1, 2, 3), t.position);
    }

    [Fact]
    public void An_object_cannot_be_parented_under_itself_or_its_own_descendant()
    {
        using var ctx = TestContext.Create(1);
        var top = new GameObject("Top").transform;
        var mid = new GameObject("Mid").transform;
        var low = new GameObject("Low").transform;
        mid.SetParent(top, false);
        low.SetParent(mid, false);

        // Top is above Low by way of Mid, so this link would close a loop and a walk up the
        // parents would never end.
        var e = Assert.Throws<InvalidOperationException>(() => top.SetParent(low));
        Assert.Equal("'Top' cannot be parented under its own child.", e.Message);
        Assert.Throws<InvalidOperationException>(() => mid.SetParent(mid));

        // A refused call leaves every link as it was, so the tree is still Top, Mid, Low.
        Assert.Null(top.parent);
        Assert.Same(top, mid.parent);
        Assert.Same(mid, low.parent);
        Assert.Equal(1, top.childCount);
    }

    /// <summary>
    /// B starts at index 1, and the index names the place it ends up in: 2 puts it behind C. Out of
    /// range values go to the nearest end, -5 to 0 and 99 to 2.
    /// </summary>
    [Theory]
    [InlineData(-5, "B,A,C")]
    [InlineData(0, "B,A,C")]
    [InlineData(1, "A,B,C")]
    [InlineData(2, "A,C,B")]
    [InlineData(99, "A,C,B")]
    public void A_sibling_index_moves_a_child_within_its_parent_clamped_to_the_ends(int index, string order)
    {
        using var ctx = TestContext.Create(1);
        var parent = new GameObject("P").transform;
        foreach (var n in new[] { "A", "B", "C" }) new GameObject(n).transform.SetParent(parent, false);
        var b = parent.GetChild(1);

        b.SetSiblingIndex(index);

        Assert.Equal(order, string.Join(",", parent.Children.Select(c => c.name)));
        // B reports where it landed, not what was asked for: 99 reads back as 2.
        Assert.Equal(order.Split(',').ToList().IndexOf("B"), b.GetSiblingIndex());
    }

    [Fact]
    public void Sibling_index_of_roots_and_loose_objects()
    {
        using var ctx = TestContext.Create(1);
        var scene = ctx.Scenes.Active;
        var first = scene.Add(new GameObject("First")).transform;
        var second = scene.Add(new GameObject("Second")).transform;
        var parent = new GameObject("P").transform;
        var a = new GameObject("A").transform;
        var z = new GameObject("Z").transform;
        a.SetParent(parent, false);
        z.SetParent(parent, false);

        a.SetAsLastSibling();
        // Roots are not reordered by a sibling index: Second asks for 0 and still reads 1.
        second.SetSiblingIndex(0);

        Assert.Equal((0, 1), (first.GetSiblingIndex(), second.GetSiblingIndex()));
        // An object with no parent that was not added to the scene reads 0.
        Assert.Equal(0, new GameObject("Loose").transform.GetSiblingIndex());
        Assert.Equal([z, a], parent.Children);
    }

    /// <summary>
    /// Each part of the path must name a direct child of the one before. Head alone is not found,
    /// though it exists deeper down, and one missing step makes the whole result null.
    /// </summary>
    [Theory]
    [InlineData("Body", "Body")]
    [InlineData("Body/Head", "Head")]
    [InlineData("Body/Head/Hat", "Hat")]
    [InlineData("Head", null)]
    [InlineData("Body/Hat", null)]
    [InlineData("Body/Head/Nose", null)]
    public void Find_follows_a_path_of_child_names(string path, string? expected)
    {
        using var ctx = TestContext.Create(1);
        var root = new GameObject("Root");
        var body = new GameObject("Body").transform;
        var head = new GameObject("Head").transform;
        var hat = new GameObject("Hat").transform;
        body.SetParent(root.transform, false);
        head.SetParent(body, false);
        hat.SetParent(head, false);
        // A second "Body" after the first: the first match is followed.
        new GameObject("Body").transform.SetParent(root.transform, false);

        var found = root.Find(path);

        Assert.Equal(expected, found?.name);
        // Both bodies have the same name, so only identity shows which one was found.
        if (expected == "Body") Assert.Same(body, found);
    }

    [Fact]
    public void Parenting_under_the_parent_it_already_has_keeps_the_order()
    {
        using var ctx = TestContext.Create(1);
        var scene = ctx.Scenes.Active;
        var first = scene.Add(new GameObject("First")).transform;
        scene.Add(new GameObject("Second"));
        var a = new GameObject("A").transform;
        a.SetParent(first, false);
        var b = new GameObject("B").transform;
        b.SetParent(first, false);

        // Detaching and attaching again would put A behind B, so a parent that does not change
        // must leave the list alone. The same holds for First, a root that is given no parent.
        a.SetParent(first);
        first.SetParent(null);

        Assert.Equal([a, b], first.Children);
        Assert.Equal(["First", "Second"], scene.RootObjects.Select(r => r.name));
    }

    [Fact]
    public void Moving_a_live_object_under_a_switched_off_parent_disables_it_and_taking_it_out_enables_it()
    {
        using var ctx = TestContext.Create(1);
        var scene = ctx.Scenes.Active;
        var log = new CallLog();
        var hidden = scene.Add(new GameObject("Hidden"));
        hidden.SetActive(false);
        var p = Probe.On("A", log);
        scene.Add(p.gameObject);

        // Hidden is inactive, so A stops being active in the tree and gets OnDisable, and it also
        // leaves the scene's root list.
        p.transform.SetParent(hidden.transform);
        Assert.DoesNotContain(p.gameObject, scene.RootObjects);
        p.transform.SetParent(null);

        // Awake appears once: moving out of and back into an active tree repeats only the enable
        // and disable calls.
        Assert.Equal(["A.Awake", "A.OnEnable", "A.OnDisable", "A.OnEnable"], log.entries);
        Assert.Equal(["Hidden", "A"], scene.RootObjects.Select(r => r.name));
    }
}
