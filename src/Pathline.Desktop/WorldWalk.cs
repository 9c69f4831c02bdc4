namespace Pathline.Desktop;

/// <summary>One frame's drawables, gathered by walking the active objects of the active scene and of the
/// objects kept across loads. The lists are kept and refilled, so the walk allocates nothing.</summary>
internal sealed class WorldWalk
{
    public readonly List<(MeshRenderer renderer, Matrix4x4 world)> Meshes = new();
    /// <summary>The meshes also drawn faintly where something hides them.</summary>
    public readonly List<(MeshRenderer renderer, Matrix4x4 world)> SeeThrough = new();
    public readonly List<LineRenderer> Lines = new();
    public readonly List<ParticleSystem> Particles = new();
    public readonly List<Canvas> Canvases = new();
    public Light? Light { get; private set; }

    public void Gather(EngineContext ctx)
    {
        Meshes.Clear(); SeeThrough.Clear(); Lines.Clear(); Particles.Clear(); Canvases.Clear();
        Light = null;
        Walk(ctx.Scenes.Active);
        Walk(ctx.Scenes.Persistent);
        SortCanvases();
    }

    private void Walk(Scene scene)
    {
        var roots = scene.RootObjects;
        for (int i = 0; i < roots.Count; i++)
            if (roots[i].activeSelf) Visit(roots[i].transform, Matrix4x4.Identity);
    }

    private void Visit(Transform t, in Matrix4x4 parentWorld)
    {
        var world = Matrix4x4.CreateScale(t.localScale) * Matrix4x4.CreateFromQuaternion(t.localRotation) *
                    Matrix4x4.CreateTranslation(t.localPosition) * parentWorld;
        var go = t.gameObject;
        for (int i = 0; i < go.componentCount; i++)
        {
            switch (go.GetComponentAtIndex(i))
            {
                case Canvas canvas: Canvases.Add(canvas); return; // the canvas draws its own subtree
                case MeshRenderer { enabled: true } mr:
                    Meshes.Add((mr, world));
                    if (mr.seeThrough) SeeThrough.Add((mr, world));
                    break;
                case LineRenderer { enabled: true } lr: Lines.Add(lr); break;
                case ParticleSystem ps when ps.particleCount > 0: Particles.Add(ps); break;
                case Light light when Light is null: Light = light; break;
            }
        }
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.activeSelf) Visit(t.GetChild(i), world);
    }

    private void SortCanvases()
    {
        // Insertion sort by sorting order: stable (hierarchy order breaks ties) and allocation-free.
        var list = Canvases;
        for (int i = 1; i < list.Count; i++)
        {
            var c = list[i];
            int j = i - 1;
            while (j >= 0 && list[j].sortingOrder > c.sortingOrder) { list[j + 1] = list[j]; j--; }
            list[j + 1] = c;
        }
    }
}
