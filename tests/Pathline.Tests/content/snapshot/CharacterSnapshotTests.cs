using System.Text.Json;
using Pathline.App;
using Pathline.Characters;
using Pathline.Content.Snapshot;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Content.Snapshot;

public class CharacterSnapshotTests
{
    private static readonly ISnapshotSection[] Sections =
        [new CharactersSection(), new StationsSection(), new TargetsSection(), new LineSection()];

    [Fact]
    public void The_snapshot_lists_characters_stations_targets_and_the_line()
    {
        using var ctx = TestContext.Create(4);
        var f = new PathLevel();
        f.Wait(0.35f);
        var walker = f.Current!;
        f.TargetOnCurrent(ColorEnum.all).transform.position = new Vector3(9f, 0f, 9f);
        f.Stroke(PathLevel.Line(walker.transform.position, 3, 0.5f));

        using var doc = JsonDocument.Parse(SnapshotWriter.Json(ctx, Sections));
        var root = doc.RootElement;

        var characters = root.GetProperty("characters").EnumerateArray().ToArray();
        Assert.Equal(2, characters.Length);
        var placed = characters.Single(c => c.GetProperty("color").ValueKind == JsonValueKind.Null);
        Assert.False(placed.GetProperty("current").GetBoolean());
        var current = characters.Single(c => c.GetProperty("current").GetBoolean());
        Assert.Equal(walker.GetInfo()!.type.ToString(), current.GetProperty("color").GetString());
        Assert.True(current.GetProperty("alive").GetBoolean());
        Assert.True(current.GetProperty("active").GetBoolean());
        Assert.True(current.GetProperty("walking").GetBoolean());
        Assert.Equal(walker.GetPointIndex(), current.GetProperty("pointIndex").GetInt32());
        Assert.Equal(walker.transform.position.X, current.GetProperty("position")[0].GetSingle());

        var stations = root.GetProperty("stations").EnumerateArray().Select(s => s.GetProperty("color").GetString());
        Assert.Equal(["blue", "red"], stations);
        var target = Assert.Single(root.GetProperty("targets").EnumerateArray().ToArray());
        Assert.Equal("all", target.GetProperty("color").GetString());
        Assert.Equal(9f, target.GetProperty("position")[2].GetSingle());
        Assert.Equal(13, root.GetProperty("line").GetProperty("positionCount").GetInt32());
    }
}
