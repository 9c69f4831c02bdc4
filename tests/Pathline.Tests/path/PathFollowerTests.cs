/*
 * Checks how a follower walks a list of points, in its two kinds: MoveInPath, which goes by scaled
 * game time, and MoveInPath_unScale, which goes by real time. MoveData takes the points, a speed
 * in units per second and two optional callbacks, and calls the start one at once. From then on
 * the follower moves only when MoveAction is called, once per frame after the clocks have
 * advanced. It passes the points in order, turning to face its way, and calls the end callback on
 * the last.
 */
using Pathline.Path;
using Pathline.Tests.Shared;
using static Pathline.Tests.Shared.VectorAssert;

namespace Pathline.Tests.Path;

public class PathFollowerTests
{
    /// <summary>
    /// Counts callbacks and doesn't merely note them, so a second start or end shows up.
    /// </summary>
    private sealed class Calls
    {
        public int starts, ends;
        public void Start() => starts++;
        public void End() => ends++;
    }

    private static T Follower<T>(EngineContext ctx) where T : PathFollower, new()
    {
        // Followers begin at the origin, and the tests measure their distances from there.
        var go = new GameObject("Walker");
        ctx.Scenes.Active.Add(go);
        return go.AddComponent<T>();
    }

    /// <summary>Advances the clocks one frame and lets the follower walk it, as its owner would.</summary>
    private static void Frame(EngineContext ctx, PathFollower follower, float dt = Engine.FixedStep)
    {
        // The clock goes first, because MoveAction works out its step from the time of the frame
        // just begun.
        Engine.Step(ctx, default, dt);
        follower.MoveAction();
    }

    /// <summary>Points much closer together than one frame's step are snapped through only as far as the step reaches.</summary>
    [Fact]
    public void A_dense_path_is_walked_at_the_followers_speed_and_not_in_one_leap()
    {
        using var ctx = TestContext.Create(1);
        var f = Follower<MoveInPath>(ctx);
        // Ten units of path in steps of 0.01. At speed 6 a frame covers 0.1, so ten frames should
        // end near x = 1; the range leaves room for the snapping. A leap through all the points
        // would end at 10 with isMove false.
        f.MoveData([.. Enumerable.Range(1, 1000).Select(i => new Vector3(i * 0.01f, 0f, 0f))], 6f, null, null);

        for (int i = 0; i < 10; i++) Frame(ctx, f);

        Assert.InRange(f.transform.position.X, 0.9f, 1.2f);
        Assert.True(f.isMove);
    }

    [Theory]
    [InlineData(false, 1f, 2f / 60f)]
    [InlineData(false, 0f, 2f / 60f)]
    [InlineData(true, 1f, 2f / 60f)]
    [InlineData(true, 0.25f, 0.5f / 60f)]
    [InlineData(true, 0f, 0f)]
    public void Game_time_followers_slow_with_the_time_scale_and_real_time_ones_do_not(bool scaled, float timeScale, float moved)
    {
        using var ctx = TestContext.Create(1);
        PathFollower f = scaled ? Follower<MoveInPath>(ctx) : Follower<MoveInPath_unScale>(ctx);
        // At speed 2 a full frame moves 2/60. Scaled by 0.25 that is 0.5/60, and at scale 0 the
        // scaled walker stands still while the other keeps its pace.
        f.MoveData([new Vector3(10f, 0f, 0f)], 2f, null, null);
        ctx.Time.timeScale = timeScale;

        Frame(ctx, f);

        Assert.Equal(moved, f.transform.position.X, 5);
    }

    /// <summary>Local +X ends up along the horizontal heading; positive yaw turns +X toward −Z.</summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, -1f, 90f)]
    [InlineData(0f, 1f, -90f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(1f, -1f, 45f)]
    public void A_walker_faces_its_direction_of_travel(float x, float z, float yaw)
    {
        using var ctx = TestContext.Create(1);
        var f = Follower<MoveInPath_unScale>(ctx);
        // The walker starts tilted, so the test also shows that pitch and roll are cleared and
        // only the yaw remains.
        f.transform.rotation = Rotation.Euler(30f, 0f, 20f);
        var heading = new Vector3(x, 0f, z);

        f.MoveData([heading * 10f], 1f, null, null);
        Frame(ctx, f);

        AssertRotation(Rotation.Euler(0f, yaw, 0f), f.transform.rotation);
        AssertNear(Vector3.Normalize(heading), Vector3.Transform(Vector3.UnitX, f.transform.rotation));
    }

    [Fact]
    public void A_long_frame_snaps_through_every_point_and_ends_once_on_the_last()
    {
        using var ctx = TestContext.Create(1);
        var f = Follower<MoveInPath_unScale>(ctx);
        var calls = new Calls();
        List<Vector3> path = [new(0.1f, 0f, 0f), new(0.1f, 0f, 0f), new(0.2f, 0f, 0f), new(0.2f, 0f, 0.3f)];

        // Speed 60 gives a reach of one unit per frame, and the whole path is 0.5 long, its
        // repeated point adding nothing. The first frame therefore finishes it, and the second
        // shows that the end isn't called again.
        f.MoveData(path, 60f, calls.Start, calls.End);
        Assert.Equal((1, 0), (calls.starts, calls.ends));
        Frame(ctx, f);
        Frame(ctx, f);

        Assert.Equal((1, 1), (calls.starts, calls.ends));
        Assert.False(f.isMove);
        // The index stays on the last point, 3, and doesn't run past the list.
        Assert.Equal(3, f.GetPointIndex());
        Assert.Equal(path[3], f.transform.position);
    }

    [Fact]
    public void Walking_counts_points_reached_and_arrives_in_the_frame_the_last_is_within_a_step()
    {
        using var ctx = TestContext.Create(1);
        var f = Follower<MoveInPath_unScale>(ctx);
        var calls = new Calls();
        // A quarter unit per frame, exactly representable, so landings are exact.
        f.MoveData([new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 2f)], 4f, calls.Start, calls.End);

        for (int i = 0; i < 3; i++) Frame(ctx, f, 1f / 16f);
        AssertRotation(Rotation.Euler(0f, -90f, 0f), f.transform.rotation);
        Frame(ctx, f, 1f / 16f);
        // Landed exactly on the point: not yet reached, and a zero heading faces yaw 0.
        Assert.Equal((0, new Vector3(0f, 0f, 1f)), (f.GetPointIndex(), f.transform.position));
        AssertRotation(Quaternion.Identity, f.transform.rotation);
        Frame(ctx, f, 1f / 16f);
        Assert.Equal(1, f.GetPointIndex());
        // The last point works like the first. Two units take eight quarter steps, and only the
        // ninth frame ends the walk.
        for (int i = 0; i < 3; i++) Frame(ctx, f, 1f / 16f);
        Assert.Equal((true, 0), (f.isMove, calls.ends));
        Frame(ctx, f, 1f / 16f);
        Assert.Equal((false, 1), (f.isMove, calls.ends));
        Assert.Equal(new Vector3(0f, 0f, 2f), f.transform.position);
    }

    [Fact]
    public void An_empty_path_changes_nothing_and_a_new_path_drops_the_old_end()
    {
        using var ctx = TestContext.Create(1);
        var f = Follower<MoveInPath_unScale>(ctx);
        var first = new Calls();
        var second = new Calls();
        f.MoveData([new Vector3(5f, 0f, 0f)], 3f, first.Start, first.End);
        Frame(ctx, f);

        f.MoveData([], 1f, second.Start, second.End);
        // The empty path is turned away as a whole: the old walk goes on at speed 3, not 1, and
        // the new start isn't called.
        Assert.Equal((true, 3f, 0), (f.isMove, f.speed, second.starts));

        f.MoveData([new Vector3(0f, 0f, 0.2f)], 3f, second.Start, second.End);
        // Thirty frames at 0.05 each cover 1.5 units, far more than the way left. The first walk's
        // end stays uncalled, because its callback went with its path.
        for (int i = 0; i < 30; i++) Frame(ctx, f);
        Assert.Equal((1, 0), (first.starts, first.ends));
        Assert.Equal((1, 1), (second.starts, second.ends));
        // The follower's own list handed back restarts the same walk instead of emptying it.
        f.MoveData(f.pathPoints, 3f, null, null);
        Assert.Single(f.pathPoints);
        // Walks a frame with both callbacks null, which must not throw.
        Frame(ctx, f);
    }

    [Fact]
    public void At_speed_zero_a_walker_never_moves_nor_finishes()
    {
        using var ctx = TestContext.Create(1);
        var f = Follower<MoveInPath>(ctx);
        var calls = new Calls();
        // The step is zero in each frame, so the distance never closes and the walk stays open
        // without an end call.
        f.MoveData([new Vector3(1f, 0f, 0f)], 0f, calls.Start, calls.End);

        for (int i = 0; i < 10; i++) Frame(ctx, f);

        Assert.Equal(Vector3.Zero, f.transform.position);
        Assert.Equal((true, 0), (f.isMove, calls.ends));
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. A dot product
    /// above 0.9999 allows the two to differ by about 1.6°.
    /// </summary>
    private static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");
}
