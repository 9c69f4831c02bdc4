/*
 * Queries the physics world of a context directly: ray reach, choice of hit, layer masks, the
 * number of live colliders and the delivery of contacts. Box puts unit boxes on the x axis and
 * most tests cast AlongX at them, so hits follow from the boxes' x positions. Rays and
 * ColliderCount reflect changes to colliders without a frame being run, while contacts and the
 * destruction of an object are checked after one.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Collision;

public class PhysicsWorldTests
{
    /// <summary>A unit box at (x, 0, 0) on a layer.</summary>
    private static BoxCollider Box(EngineContext ctx, string name, float x, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.localPosition = new Vector3(x, 0, 0);
        // The object is in the scene before it gets its collider, so the collider is live as soon
        // as this returns.
        ctx.Scenes.Active.Add(go);
        return go.AddComponent<BoxCollider>();
    }

    /// <summary>A ray from (-5, 0, 0) along +x: it reaches the near face of a box at x = 0 after 4.5.</summary>
    private static readonly Ray AlongX = new(new Vector3(-5, 0, 0), Vector3.UnitX);

    [Theory]
    [InlineData(4.5f, true)]
    [InlineData(4.49f, false)]
    [InlineData(0f, false)]
    public void ARay_ReachesAsFarAsItsMaximumDistance(float maxDistance, bool hits)
    {
        using var ctx = TestContext.Create(1);
        Box(ctx, "A", 0);
        // The limit is inclusive: 4.5 just reaches the face, 4.49 falls short.
        Assert.Equal(hits, ctx.Physics.Raycast(AlongX, out _, maxDistance, ~0));
    }

    [Fact]
    public void ARay_ReportsTheNearestHit_AndTheFirstAddedOfTwoAsNear()
    {
        using var ctx = TestContext.Create(1);
        // Far is added first to show that distance outranks order. Near and Twin share a place, so
        // there order decides. Behind lies at -9, at the back of the ray's origin at -5, and must
        // not count.
        Box(ctx, "Far", 3);
        var near = Box(ctx, "Near", 0);
        Box(ctx, "Twin", 0);
        Box(ctx, "Behind", -9);

        Assert.True(ctx.Physics.Raycast(AlongX, out var hit, 100f, ~0));
        Assert.Same(near, hit.collider);
        Assert.Same(near.transform, hit.transform);
        Assert.Equal(4.5f, hit.distance);
        Assert.True(Physics.Raycast(AlongX, out var anyLayer));
        Assert.Same(near, anyLayer.collider);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("contact");
    }

    [Fact]
    public void AContactHandlerThatThrows_IsReported_AndTheOtherSideStillHearsTheContact()
    {
        using var ctx = new EngineContext(1);
        var a = Box(ctx, "A", 0);
        a.gameObject.AddComponent<Thrower>();
        var b = Box(ctx, "B", 0.5f);
        var probe = b.gameObject.AddComponent<Pathline.Tests.Shared.Probe>();

        // The handler's exception must not escape from here: its message goes to the log, and the
        // probe on the other box still gets its one contact.
        Engine.Run(ctx, 1);

        Assert.Equal(1, probe.triggers);
        Assert.Contains(ctx.Log.Lines, l => l.Contains("contact", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1 << 3, "Three")]
    [InlineData((1 << 3) | (1 << 7), "Three")]
    [InlineData(1 << 7, "Seven")]
    [InlineData(1 << 4, null)]
    public void ARay_HitsOnlyTheLayersOfItsMask(int mask, string? expected)
    {
        using var ctx = TestContext.Create(1);
        Box(ctx, "Three", 0, 3);
        Box(ctx, "Seven", 2, 7);
        // Both boxes are on the ray's path, with Three in front. A mask holding only layer 7 must
        // let the ray pass through Three and reach Seven.
        bool any = ctx.Physics.Raycast(AlongX, out var hit, 100f, mask);
        Assert.Equal(expected, any ? hit.collider.gameObject.name : null);
    }

    [Fact]
    public void SwitchedOffColliders_AreNeitherCountedNorHit()
    {
        using var ctx = TestContext.Create(1);
        var a = Box(ctx, "A", 0);
        var b = Box(ctx, "B", 2);
        Assert.Equal(2, ctx.Physics.ColliderCount);

        a.enabled = false;
        b.gameObject.SetActive(false);
        b.enabled = false;
        // Enabling a collider whose object is inactive must not bring it back into the count.
        b.enabled = true;
        Assert.Equal(0, ctx.Physics.ColliderCount);
        Assert.False(ctx.Physics.Raycast(AlongX, out _, 100f, ~0));

        a.enabled = true;
        // The second, redundant enable must not count the collider twice.
        a.enabled = true;
        Assert.Equal(1, ctx.Physics.ColliderCount);
        // The reverse of the case above: activating the object does not revive a collider that is
        // itself disabled, so only A is counted.
        b.enabled = false;
        b.gameObject.SetActive(true);
        Assert.Equal(1, ctx.Physics.ColliderCount);
        EngineObject.Destroy(a.gameObject);
        Engine.Run(ctx, 1);
        Assert.Equal(0, ctx.Physics.ColliderCount);
    }

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0 }, 1)]
    [InlineData(new[] { 3, 5 }, 40)]
    [InlineData(new[] { 2, 2 }, 4)]
    [InlineData(new[] { 31 }, int.MinValue)]
    public void LayerMask_IsOneBitPerLayer(int[] layers, int value)
    {
        // Layers 3 and 5 give 8 + 32 = 40, a repeated layer sets its bit once, and layer 31 sets
        // the sign bit, hence int.MinValue.
        var m = LayerMask.Of(layers);
        Assert.Equal(value, (int)m);
        for (int layer = 0; layer < 32; layer++) Assert.Equal(layers.Contains(layer), m.Contains(layer));
        Assert.True(LayerMask.Everything.Contains(31));
    }
}
