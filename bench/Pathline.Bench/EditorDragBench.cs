using BenchmarkDotNet.Attributes;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Editor;

namespace Pathline.Bench;

/// <summary>What one frame of dragging a road handle costs the editor: the move merged into the drag, the level
/// built again for the preview, and the checks run on it (which the editor leaves until the drop). The busiest
/// shipped level, so the figures are the worst the catalogue gives.</summary>
[MemoryDiagnoser]
public class EditorDragBench
{
    private EngineContext _ctx = null!;
    private ContentLibrary _lib = null!;
    private LevelDocument _doc = null!;
    private LevelChecker _checker = null!;
    private CatalogueEntryData _entry = null!;
    private readonly object _drag = new();
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _ctx = new EngineContext();
        _lib = new ContentLibrary(LevelShelf.Of("", []));
        _doc = LevelDocument.Open(System.IO.Path.Combine(LevelShelf.DefaultFolder, "road-cross-07.json"));
        _checker = new LevelChecker(_lib);
        _entry = PlayTestEntry.Plain("road-cross-07", _doc.Data);
    }

    [GlobalCleanup]
    public void Cleanup() => _ctx.Dispose();

    [Benchmark]
    public bool Move() => _doc.Execute(MoveItemsCommand.Create(_doc.Data, [ItemRef.Handle(0, 1)], new Vector2(0, (_step++ % 20) * 0.05f), GroundGrid.Standard, _drag));

    [Benchmark]
    public void Preview() => EngineObject.DestroyImmediate(LevelKit.Build(_lib, _doc.Data).gameObject);

    [Benchmark]
    public int Check() => _checker.Check(_doc, _entry).Count;
}
