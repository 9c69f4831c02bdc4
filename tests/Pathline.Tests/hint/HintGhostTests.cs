/*
 * Builds a ghost by hand from bare line renderers, gives it plans and reads back what Show and
 * Hide leave: the plan held, the active flags and the points of each line. Each test opens a
 * TestContext before Build makes its game objects. AssertRing then checks a ring against the
 * plan's place for it, where null means the ring must be hidden.
 */
using Pathline.Hint;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Hint;

/// <summary>The plan on the ground: the path as given, and closed rings of 24 steps round the waiting place
/// (radius 0.5) and the holding place (radius 0.28), each ring hidden when the plan has no such place.</summary>
public class HintGhostTests
{
    private static HintGhost Build()
    {
        var ghost = new GameObject("Ghost").AddComponent<HintGhost>();
        ghost.path = new GameObject("Path").AddComponent<LineRenderer>();
        ghost.waitRing = new GameObject("Wait").AddComponent<LineRenderer>();
        ghost.holdRing = new GameObject("Hold").AddComponent<LineRenderer>();
        return ghost;
    }

    /// <summary>
    /// The four pairs cover each place present and absent independently, so a ring driven by the
    /// other ring's place would fail.
    /// </summary>
    public static TheoryData<Vector3?, Vector3?> Places => new()
    {
        { new Vector3(2, 0, 3), new Vector3(-1, 0, 4) },
        { new Vector3(2, 0, 3), null },
        { null, new Vector3(-1, 0, 4) },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Showing_a_plan_draws_its_path_and_a_ring_round_each_place_it_has(Vector3? waitAt, Vector3? holdFrom)
    {
        using var ctx = TestContext.Create(1);
        var ghost = Build();
        // Starting inactive makes the later activeSelf check prove that Show itself turns the
        // ghost on.
        ghost.gameObject.SetActive(false);
        Vector3[] path = [new(0, 0, 0), new(1, 0, 0), new(1, 0, 2)];
        var plan = new HintPlan(path, waitAt, holdFrom);

        ghost.Show(plan);

        Assert.Same(plan, ghost.shown);
        Assert.True(ghost.gameObject.activeSelf);
        Assert.Equal(path, ghost.path!.Positions.ToArray());
        AssertRing(ghost.waitRing!, waitAt, 0.5f);
        AssertRing(ghost.holdRing!, holdFrom, 0.28f);
    }

    private static void AssertRing(LineRenderer ring, Vector3? centre, float radius)
    {
        Assert.Equal(centre is not null, ring.gameObject.activeSelf);
        // A hidden ring's points are not checked, so they may hold anything.
        if (centre is not { } c) return;
        var points = ring.Positions.ToArray();
        // 24 steps of 15 degrees take 25 points, as the starting point is stored again at the end.
        // Round (2, 0, 3) with radius 0.5 the ring starts at (2.5, 0, 3) and reaches (2, 0, 3.5)
        // at step 6.
        Assert.Equal(25, points.Length);
        // A quarter of the way round (step 6) lies on +Z, half way on -X, and the last step closes the ring.
        AssertNear(c + new Vector3(radius, 0, 0), points[0]);
        AssertNear(c + new Vector3(0, 0, radius), points[6]);
        AssertNear(c + new Vector3(-radius, 0, 0), points[12]);
        AssertNear(points[0], points[24]);
        Assert.All(points, p => Assert.Equal(radius, Vector3.Distance(p, c), 4));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} != {actual}");

    [Fact]
    public void Hiding_clears_the_plan_and_the_ghost()
    {
        using var ctx = TestContext.Create(1);
        var ghost = Build();
        ghost.Show(new HintPlan([new(0, 0, 0), new(1, 0, 0)], null, null));

        ghost.Hide();

        Assert.Null(ghost.shown);
        Assert.False(ghost.gameObject.activeSelf);
    }

    [Fact]
    public void A_ghost_without_rings_draws_its_path_alone()
    {
        using var ctx = TestContext.Create(1);
        var ghost = Build();
        (ghost.waitRing, ghost.holdRing) = (null, null);
        Vector3[] path = [new(0, 0, 0), new(1, 0, 0)];

        // The plan has both places, so it is the missing renderers alone that Show has to cope
        // with here.
        ghost.Show(new HintPlan(path, new Vector3(2, 0, 3), new Vector3(-1, 0, 4)));

        Assert.Equal(path, ghost.path!.Positions.ToArray());
    }
}
