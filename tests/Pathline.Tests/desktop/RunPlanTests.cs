/*
 * Cuts a row of 300 scenery meshes into pieces with RunPlan and checks how the cuts and keys
 * respond when one member changes. The tests edit the shared lists and call Cut again, comparing
 * the pieces before and after. A piece's key stands for its content, so an unchanged key means
 * that its merged mesh can be kept.
 */
using Pathline.Desktop;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Desktop;

/// <summary>How the settled scenery is cut into pieces to merge: whole, never too long, and cut so that a change in
/// one place leaves the other pieces (and their merged meshes) as they were.</summary>
public sealed class RunPlanTests : IDisposable
{
    /// <summary>
    /// The field initializer runs before the constructor body, so the context exists by the time
    /// the game objects are created.
    /// </summary>
    private readonly EngineContext _ctx = TestContext.Create(1);
    /// <summary>
    /// This list and the two below run in parallel: index i means the same mesh in each, so they
    /// must keep the same length.
    /// </summary>
    private readonly List<(MeshRenderer renderer, Matrix4x4 world)> _meshes = new();
    private readonly List<bool> _settled = new();
    private readonly List<ulong> _placed = new();

    public RunPlanTests()
    {
        for (int i = 0; i < 300; i++)
        {
            _meshes.Add((new GameObject("Scenery " + i).AddComponent<MeshRenderer>(), Matrix4x4.Identity));
            _settled.Add(true);
            // Each member gets a different value, so no two start out with the same placement.
            _placed.Add((ulong)i * 7919);
        }
    }

    public void Dispose() => _ctx.Dispose();

    private List<(int from, int to, ulong key)> Cut()
    {
        var pieces = new List<(int from, int to, ulong key)>();
        RunPlan.Cut(_meshes, _settled, _placed, pieces);
        return pieces;
    }

    [Fact]
    public void The_pieces_cover_the_settled_meshes_once_each_ending_at_a_chosen_member_or_the_longest()
    {
        // A neighbouring pair and a single member are taken out, so gaps of both widths must split
        // the pieces.
        _settled[40] = _settled[41] = _settled[200] = false;
        var pieces = Cut();

        var covered = pieces.SelectMany(p => Enumerable.Range(p.from, p.to - p.from)).ToList();
        // The range of a piece excludes its end. Comparing in order catches a gap, an overlap and
        // a wrong sequence alike.
        Assert.Equal(Enumerable.Range(0, 300).Where(i => _settled[i]), covered);
        Assert.All(pieces, p => Assert.InRange(p.to - p.from, 1, RunPlan.MostInPiece));
        // A member that ends a piece may stand only in last place, so the loop stops one short of
        // it.
        foreach (var (from, to, _) in pieces)
            for (int i = from; i < to - 1; i++) Assert.False(RunPlan.EndsPiece(_meshes[i].renderer), $"piece {from}-{to} runs past {i}");
        // The upper bound of 75 keeps the pieces from becoming too small to be worth merging.
        Assert.InRange(pieces.Count, 300 / RunPlan.MostInPiece, 300 / 4);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(150)]
    [InlineData(296)]
    public void A_member_that_starts_moving_changes_only_the_pieces_around_it(int moving)
    {
        var before = Cut();
        _settled[moving] = false;
        var after = Cut().Select(p => p.key).ToHashSet();

        // Past the first member after it that ends a piece, the cuts fall as before.
        int resync = Enumerable.Range(moving, 300 - moving).FirstOrDefault(i => RunPlan.EndsPiece(_meshes[i].renderer), 300);
        // Pieces that end at or before the moving member, or start after the resync point, must
        // survive. Those in between may be cut differently and are not checked, except for the one
        // that held the member, whose key must be gone.
        var kept = before.Where(p => p.to <= moving || p.from > resync).ToList();
        Assert.NotEmpty(kept);
        Assert.All(kept, p => Assert.Contains(p.key, after));
        Assert.DoesNotContain(before.Single(p => p.from <= moving && moving < p.to).key, after);
    }

    [Fact]
    public void A_member_moved_or_redrawn_changes_its_piece_alone()
    {
        var before = Cut();
        // Flipping the lowest bit turns 791900 into 791901, the smallest possible change, and the
        // key must still notice it.
        _placed[100] ^= 1;
        var after = Cut();

        // Equal boundaries are established first, because the Zip below pairs the pieces by
        // position.
        Assert.Equal(before.Select(p => (p.from, p.to)), after.Select(p => (p.from, p.to)));
        var changed = before.Zip(after).Where(pair => pair.First.key != pair.Second.key).Select(pair => pair.First).ToList();
        var piece = Assert.Single(changed);
        Assert.InRange(100, piece.from, piece.to - 1);
    }
}
