using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Pathline.Content;
using Pathline.Content.Levels;

namespace Pathline.Bench;

/// <summary>Reading and building the largest level a level file may hold: every list full, the roads as long as
/// they may run together, the points at the edge of the world, the biggest trees and lawns. The bounds are there so
/// a file from someone else cannot run the game or the tools out of memory; this shows what the worst file costs
/// (about 80 ms and 73 MB allocated, where 256 roads across the world, refused now, took the content check 5 GB).</summary>
[MemoryDiagnoser]
public class LevelAtBoundsBench
{
    private EngineContext _ctx = null!;
    private ContentLibrary _lib = null!;
    private string _json = "";

    [GlobalSetup]
    public void Setup()
    {
        _ctx = new EngineContext(1);
        _lib = new ContentLibrary();
        _json = LargestLevel();
    }

    [GlobalCleanup]
    public void Cleanup() => _ctx.Dispose();

    [Benchmark]
    public int ReadAndBuild()
    {
        var world = LevelKit.Build(_lib, LevelFileReader.Read("bounds.json", _json));
        int roads = world.roadList.Count + world.roadList2.Count;
        EngineObject.DestroyImmediate(world.gameObject);
        return roads;
    }

    /// <summary>A parcel level at every bound of the reader.</summary>
    private static string LargestLevel()
    {
        int n = LevelLimits.Items;
        float reach = LevelLimits.Reach, step = 2 * reach / n;
        string P(float x, float z) => string.Create(CultureInfo.InvariantCulture, $"[{x}, {z}]");
        string Points(Func<int, string> point) => string.Join(", ", Enumerable.Range(0, n).Select(point));
        // Two roads of a full list of handles, each just short of half the length the roads may run together.
        float span = LevelLimits.RoadLength / 2f * 0.95f;
        string Road(int i) => $$"""{ "name": "Road {{i}}", "traffic": {{i + 1}}, "handles": [{{Points(k => P(-span / 2 + k * span / n, i * 400 + k % 2))}}] }""";
        var json = new StringBuilder();
        json.Append($$"""{ "format": 1, "name": "Bounds", "kind": "boxPass", "stations": [""");
        json.Append(string.Join(", ", new[] { "blue", "green", "red", "yellow" }.Select((c, i) => $$"""{ "color": "{{c}}", "at": {{P(-900 + i * 600, -reach)}} }""")));
        json.Append($$"""], "targets": [{{Points(i => $$"""{ "color": "all", "at": {{P(-reach + i * step, reach)}} }""")}}]""");
        json.Append($$""", "roads": [{{Road(0)}}, {{Road(1)}}]""");
        json.Append($$""", "boxes": { "bay": {{P(0, reach)}}, "slots": {{LevelLimits.Slots}}, "markers": [{{Points(i => P(-reach + i * step, -990))}}] }""");
        json.Append($$""", "tutorialRoads": [{{Points(i => $$"""{ "name": "T{{i}}", "from": "blue", "to": "blue", "handles": [{{P(-reach + i * step, -990)}}, {{P(-reach + i * step, 990)}}] }""")}}]""");
        json.Append($$""", "decor": [{{Points(i => i % 2 == 0
            ? $$"""{ "kind": "tree", "at": {{P(-reach + i * step, reach)}}, "size": {{LevelLimits.DecorSize}} }"""
            : $$"""{ "kind": "lawn", "at": {{P(-reach + i * step, reach)}}, "area": {{P(reach, reach)}} }""")}}] }""");
        return json.ToString();
    }
}
