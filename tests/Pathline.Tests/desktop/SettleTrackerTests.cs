/*
 * Steps a SettleTracker frame by frame over a hand-made list of renderers and checks two results:
 * which renderers count as settled, and whether the returned fingerprint changes. Each test builds
 * a Scene, steps it until everything has settled, takes a fingerprint, alters one thing and
 * compares the next one. Scene owns the state that Step passes to the tracker: the mesh list, the
 * settled flags and the frame number. The flags describe the list as it was at the last Step, so a
 * test must step after editing Meshes and before asking who is settled.
 */
using Pathline.Desktop;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Desktop;

/// <summary>Which renderers the window merges into the scenery's one mesh, and when it must make that mesh again.</summary>
public class SettleTrackerTests
{
    /// <summary>
    /// Frames a renderer must stand unchanged. One first seen at frame 0 is still moving at frames
    /// 0 to 4 and settled at frame 5, so settling takes Settle + 1 steps, which is why the warm-up
    /// loops run with i &lt;= Settle.
    /// </summary>
    private const int Settle = 5;

    public sealed class Scene : IDisposable
    {
        private readonly EngineContext _ctx = TestContext.Create(1);
        public readonly List<(MeshRenderer renderer, Matrix4x4 world)> Meshes = new();
        /// <summary>
        /// Filled by Sort and matched to Meshes by index. It is empty before the first Step, so
        /// asking for the settled renderers of a filled scene then would throw.
        /// </summary>
        private readonly List<bool> _settled = new();
        private readonly SettleTracker _tracker = new(Settle);
        /// <summary>
        /// Shared by the renderers made through Add, so changing its colour or unlit flag touches
        /// the whole scene and not just one renderer.
        /// </summary>
        public readonly Material Paint = new("paint", Color.white);
        public int Frame;

        public MeshRenderer Add(string name, params MeshPart[] parts)
        {
            var r = new GameObject(name).AddComponent<MeshRenderer>();
            r.materials = [Paint];
            r.parts.AddRange(parts);
            Meshes.Add((r, Matrix4x4.Identity));
            return r;
        }

        /// <summary>
        /// Each call is one frame: the number passed rises by one every time, and the tracker
        /// measures stillness against it.
        /// </summary>
        public ulong Step() => _tracker.Sort(Meshes, _settled, Frame++);

        public List<MeshRenderer> SettledNow() => Meshes.Where((_, i) => _settled[i]).Select(m => m.renderer).ToList();

        public List<MeshRenderer> MovingNow() => Meshes.Where((_, i) => !_settled[i]).Select(m => m.renderer).ToList();

        public void Dispose() => _ctx.Dispose();
    }

    private static readonly MeshPart Body = new(MeshKind.Cube, Vector3.Zero, Vector3.One);

    [Fact]
    public void A_renderer_joins_once_it_has_stood_still_and_then_the_set_keeps_its_fingerprint()
    {
        using var scene = new Scene();
        var house = scene.Add("House", Body);
        var tree = scene.Add("Tree");

        for (int i = 0; i < Settle; i++)
        {
            scene.Step();
            Assert.Empty(scene.SettledNow());
            Assert.Equal([house, tree], scene.MovingNow());
        }
        ulong key = scene.Step();
        Assert.Equal([house, tree], scene.SettledNow());
        Assert.Empty(scene.MovingNow());
        // The fingerprint must hold from the very first settled frame, since a change in it is the
        // signal to build the merged mesh again.
        for (int i = 0; i < 20; i++) Assert.Equal(key, scene.Step());
    }

    /// <summary>
    /// Each row alters one input of the house in place, without telling the tracker, so the next
    /// Step has to find the difference by itself.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer, Scene>> Changes => new()
    {
        { "moved", (r, s) => s.Meshes[0] = (r, Matrix4x4.CreateTranslation(0.01f, 0f, 0f)) },
        { "recoloured", (r, s) => s.Paint.color = new Color(1f, 0.5f, 0.5f) },
        { "made unlit", (r, s) => s.Paint.unlit = true },
        { "given another material", (r, s) => r.materials = [new Material("other", new Color(0.2f, 0.4f, 0.6f))] },
        { "a part grown", (r, s) => r.parts[0] = Body with { scale = new Vector3(1f, 2f, 1f) } },
        { "a part added", (r, s) => r.parts.Add(Body with { position = Vector3.UnitY }) },
        { "its shape changed", (r, s) => r.parts.Clear() },
        { "its generated mesh changed", (r, s) => (r.customMesh ??= new Mesh()).MarkChanged() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_takes_the_renderer_out_until_it_has_stood_still_again(string what, Action<MeshRenderer, Scene> change)
    {
        using var scene = new Scene();
        var house = scene.Add("House", Body);
        var tree = scene.Add("Tree");
        for (int i = 0; i <= Settle; i++) scene.Step();
        // The loop ends at frame 5 with both renderers settled, so this fingerprint, from frame 6,
        // is a steady one.
        ulong before = scene.Step();

        change(house, scene);
        ulong after = scene.Step();

        Assert.NotEqual(before, after);
        Assert.DoesNotContain(house, scene.SettledNow());
        Assert.Contains(house, scene.MovingNow());
        // The change was seen at frame 7, so these five steps reach frame 12, where 12 - 7 = 5
        // settles the house again.
        for (int i = 0; i < Settle; i++) scene.Step();
        Assert.Contains(house, scene.SettledNow());
        // The tree is checked only here because rows that alter the shared Paint may unsettle it
        // too; by now it has had the same time to settle again.
        Assert.True(scene.SettledNow().Contains(tree), what);
    }

    [Fact]
    public void A_renderer_moving_between_two_settled_ones_splits_their_run_until_it_settles_too()
    {
        using var scene = new Scene();
        scene.Add("House", Body);
        var car = scene.Add("Car", Body);
        scene.Add("Ground");
        for (int i = 0; i <= Settle; i++) scene.Step();
        ulong oneRun = scene.Step();

        scene.Meshes[1] = (car, Matrix4x4.CreateTranslation(1f, 0f, 0f));
        ulong split = scene.Step();
        Assert.NotEqual(oneRun, split);
        // The move is seen at frame 7. Frames 8 to 11 keep the split fingerprint, and frame 12
        // lets the car back in, which must change it once more.
        for (int i = 1; i < Settle; i++) Assert.Equal(split, scene.Step());
        Assert.NotEqual(split, scene.Step());
        Assert.Equal(3, scene.SettledNow().Count);
    }

    [Fact]
    public void The_same_settled_renderers_in_one_run_or_in_two_are_told_apart()
    {
        using var scene = new Scene();
        scene.Add("House", Body);
        scene.Add("Ground");
        for (int i = 0; i <= Settle; i++) scene.Step();
        ulong oneRun = scene.Step();

        // A new renderer between them splits the run while the other two stay as they were.
        scene.Meshes.Insert(1, (new GameObject("Car").AddComponent<MeshRenderer>(), Matrix4x4.Identity));
        // The same two renderers are settled before and after, so only their being apart in the
        // list can change the fingerprint. Ground also slides from index 1 to 2 and must stay
        // settled, so stillness cannot be tied to a list position.
        Assert.NotEqual(oneRun, scene.Step());
        Assert.Equal(2, scene.SettledNow().Count);
    }

    [Fact]
    public void A_renderer_that_is_no_longer_drawn_leaves_the_set()
    {
        using var scene = new Scene();
        scene.Add("House", Body);
        var tree = scene.Add("Tree");
        for (int i = 0; i <= Settle; i++) scene.Step();
        ulong both = scene.Step();

        // The tree slides from index 1 to 0 and must still count as settled on the very next step.
        scene.Meshes.RemoveAt(0);
        Assert.NotEqual(both, scene.Step());
        Assert.Equal([tree], scene.SettledNow());
    }
}
