/*
 * Checks trigger contacts and downward raycasts on objects placed in a scene. Body makes an object
 * with a Probe and a collider shape; running frames detects overlaps, and the probe's triggers
 * count tells how many contacts began. Raycasts are answered at once, without a frame in between.
 * Physics.Raycast takes no context, so a test creates its context and fills the scene before
 * calling it.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Collision;

public class PhysicsTests
{
    /// <summary>
    /// Position and shape are set before the object enters the scene, so the first frame already
    /// finds it in place. The collider is left with its starting settings and is expected to act as
    /// a trigger; a test that wants a solid one clears isTrigger.
    /// </summary>
    private static Probe Body(EngineContext ctx, string name, CallLog? log, Vector3 at, Action<GameObject> shape)
    {
        var p = Probe.On(name, log);
        p.transform.localPosition = at;
        shape(p.gameObject);
        ctx.Scenes.Active.Add(p.gameObject);
        return p;
    }

    private static void Sphere(GameObject go) => go.AddComponent<SphereCollider>().radius = 0.5f;

    [Fact]
    public void TriggerEnter_OncePerContact_OnBothSides_AgainAfterSeparating()
    {
        using var ctx = TestContext.Create(1);
        var a = Body(ctx, "A", null, new Vector3(-5, 0, 0), Sphere);
        var b = Body(ctx, "B", null, Vector3.Zero, Sphere);
        // The radii add up to 1, so the spheres meet at -0.8, stay in contact through 0, part at 3
        // and meet again at 0.2. Only the two steps from apart to touching may raise the counts;
        // the repeated 0.2 checks that staying put adds nothing.
        float[] path = [-5f, -0.8f, -0.5f, 0f, 3f, 0.2f, 0.2f];
        var seen = new List<(int, int)>();

        foreach (float x in path)
        {
            a.transform.localPosition = new Vector3(x, 0, 0);
            Engine.Run(ctx, 1);
            seen.Add((a.triggers, b.triggers));
        }

        Assert.Equal([(0, 0), (1, 1), (1, 1), (1, 1), (1, 1), (2, 2), (2, 2)], seen);
    }

    [Fact]
    public void TwoSolidColliders_NeverReportAContact_ATriggerWithASolidOneDoes()
    {
        using var ctx = TestContext.Create(1);
        var a = Body(ctx, "A", null, Vector3.Zero, Sphere);
        var b = Body(ctx, "B", null, new Vector3(0.3f, 0, 0), Sphere);
        a.GetComponent<SphereCollider>()!.isTrigger = false;
        b.GetComponent<SphereCollider>()!.isTrigger = false;
        Engine.Run(ctx, 2);
        Assert.Equal(0, a.triggers);

        // Nothing moves here: turning one of two overlapping solids into a trigger is enough to
        // begin a contact. Both sides hear of it, and the second frame does not repeat it.
        b.GetComponent<SphereCollider>()!.isTrigger = true;
        Engine.Run(ctx, 2);
        Assert.Equal((1, 1), (a.triggers, b.triggers));
    }

    [Fact]
    public void AVolumeSwitchedOffAndOnWhileOverlapping_BeginsANewContact()
    {
        using var ctx = TestContext.Create(1);
        var a = Body(ctx, "A", null, Vector3.Zero, Sphere);
        var b = Body(ctx, "B", null, new Vector3(0.3f, 0, 0), Sphere);
        Engine.Run(ctx, 2);
        b.gameObject.SetActive(false);
        Engine.Run(ctx, 2);
        b.gameObject.SetActive(true);
        Engine.Run(ctx, 2);
        b.GetComponent<SphereCollider>()!.enabled = false;
        Engine.Run(ctx, 1);
        b.GetComponent<SphereCollider>()!.enabled = true;
        Engine.Run(ctx, 1);
        // One contact from the start, one after the object was switched off and on, and one after
        // only its collider was.
        Assert.Equal(3, a.triggers);
    }

    [Fact]
    public void ContactsReachEveryBehaviourThatHandlesThem_AndOnlyThose()
    {
        using var ctx = TestContext.Create(1);
        var log = new CallLog();
        var a = Body(ctx, "A", log, Vector3.Zero, Sphere);
        // A second probe on the same object, writing to the same log, so one contact with the wall
        // must produce two entries. The wall has no handler of its own.
        a.gameObject.AddComponent<Probe>().log = log;
        var wall = new GameObject("Wall");
        wall.AddComponent<BoxCollider>();
        wall.transform.localPosition = new Vector3(0.5f, 0, 0);
        ctx.Scenes.Active.Add(wall);
        Engine.Run(ctx, 1);
        Assert.Equal(2, log.CountOf("A.Trigger:Wall"));
    }

    private static void Box(GameObject go) => go.AddComponent<BoxCollider>();

    /// <summary>
    /// The height includes the round ends, so this capsule reaches 1 from its centre, not 1.5.
    /// </summary>
    private static void Capsule(GameObject go)
    {
        var c = go.AddComponent<CapsuleCollider>();
        c.radius = 0.5f;
        c.height = 2f;
    }

    /// <summary>
    /// Any word other than "sphere" and "box" gives a capsule.
    /// </summary>
    private static Action<GameObject> ShapeOf(string kind) => kind switch
    {
        "sphere" => Sphere,
        "box" => Box,
        _ => Capsule,
    };

    /// <summary>Unit shapes: spheres of radius 0.5, boxes of side 1, a capsule of height 2 along y.</summary>
    [Theory]
    [InlineData("sphere", 1.01f, 0f, "sphere", 0f, 0f, false)]
    [InlineData("sphere", 0.99f, 0f, "sphere", 0f, 0f, true)]
    [InlineData("sphere", 0.99f, 0f, "box", 0f, 0f, true)]
    [InlineData("sphere", 0.9f, 0.9f, "box", 0f, 0f, false)]
    [InlineData("sphere", 1.2f, 0f, "box", 45f, 0f, true)]
    [InlineData("box", 1.01f, 0f, "box", 0f, 0f, false)]
    [InlineData("box", 1.2f, 0f, "box", 45f, 0f, true)]
    [InlineData("box", 0.9f, 0.9f, "box", 0f, 45f, false)]
    [InlineData("box", 0.7f, 0.7f, "box", 0f, 0f, true)]
    [InlineData("capsule", 0f, 1.4f, "box", 0f, 0f, true)]
    [InlineData("capsule", 1.01f, 0f, "box", 0f, 0f, false)]
    [InlineData("capsule", 0.9f, 0f, "capsule", 0f, 90f, true)]
    public void Overlap_MatchesTheShapes(string kind, float x, float y, string otherKind, float otherYaw, float otherRoll, bool touching)
    {
        using var ctx = TestContext.Create(1);
        var a = Body(ctx, "A", null, new Vector3(x, y, 0), ShapeOf(kind));
        var b = Body(ctx, "B", null, Vector3.Zero, ShapeOf(otherKind));
        // A box turned by 45 degrees reaches 0.707 along x. A sphere at 1.2 is therefore 0.493
        // away, within its radius of 0.5. The box at (0.9, 0.9) against the rolled one is the
        // opposite case: their bounds overlap, but along the diagonal the nearest corner is 0.566
        // out and the turned face only 0.5, so they are apart.
        b.transform.localEulerAngles = new Vector3(0, otherYaw, otherRoll);
        Engine.Run(ctx, 1);
        Assert.Equal(touching ? 1 : 0, a.triggers);
    }

    private const int GroundLayer = 8;

    /// <summary>Ground on its layer at y = 0 (top face), a crate on the default layer above it, a hidden crate higher up.</summary>
    private static void Landscape(EngineContext ctx)
    {
        var ground = new GameObject("Ground") { layer = GroundLayer };
        ground.AddComponent<BoxCollider>().size = new Vector3(20, 1, 20);
        ground.transform.localPosition = new Vector3(0, -0.5f, 0);
        var crate = new GameObject("Crate");
        crate.AddComponent<BoxCollider>();
        crate.transform.localPosition = new Vector3(0, 2, 0);
        var hidden = new GameObject("Hidden");
        hidden.AddComponent<SphereCollider>();
        hidden.transform.localPosition = new Vector3(0, 5, 0);
        // Hidden is the highest of the three and would be the first thing a ray from above meets,
        // so hitting the crate shows that inactive objects are skipped.
        hidden.SetActive(false);
        foreach (var go in new[] { ground, crate, hidden }) ctx.Scenes.Active.Add(go);
    }

    [Theory]
    [InlineData(1 << GroundLayer, 100f, "Ground", 0f)]
    [InlineData(~0, 100f, "Crate", 2.5f)]
    [InlineData(1 << 3, 100f, null, 0f)]
    [InlineData(~0, 7f, null, 0f)]
    public void Raycast_HitsTheNearestColliderOnTheMaskedLayers(int mask, float maxDistance, string? expected, float hitY)
    {
        using var ctx = TestContext.Create(1);
        Landscape(ctx);
        // From y = 10 the crate's top at 2.5 is 7.5 away, so a limit of 7 hits nothing. With only
        // the ground's layer in the mask, the ray passes through the crate and lands at y = 0
        // after 10.
        var ray = new Ray(new Vector3(0, 10, 0), -Vector3.UnitY);

        bool any = Physics.Raycast(ray, out var hit, maxDistance, mask);

        Assert.Equal(expected is not null, any);
        if (expected is null) return;
        Assert.Equal(expected, hit.collider.gameObject.name);
        Assert.Equal(hitY, hit.point.Y, 4);
        Assert.Equal(10f - hitY, hit.distance, 4);
        Assert.Equal(Vector3.UnitY, hit.normal);
    }

    [Fact]
    public void Raycast_FollowsAMovedCollider()
    {
        using var ctx = TestContext.Create(1);
        Landscape(ctx);
        var crate = ctx.Scenes.Active.Find("Crate")!;
        // No frame runs between the move and the cast, so the ray must use the collider's current
        // position. At x = 3 the crate's old place would be missed and the ground hit instead.
        crate.transform.localPosition = new Vector3(3, 2, 0);
        Assert.True(Physics.Raycast(new Ray(new Vector3(3, 10, 0.2f), -Vector3.UnitY), out var hit, 100f, ~0));
        Assert.Equal("Crate", hit.collider.gameObject.name);
    }
}
