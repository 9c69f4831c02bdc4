/*
 * Holds every level file in the default folder to three promises: it is in the catalogue, it
 * survives a read and write unchanged, and the world built from it matches it. For the last,
 * LevelKit.Build makes the world, Describe turns the standing objects back into a LevelData, and
 * both are written as text and compared. A new field in the level format therefore needs a
 * matching step in Describe, or files that use it will fail here.
 */
using Pathline.Characters;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Level;
using Pathline.Traffic;

namespace Pathline.Tests.Content.Levels;

/// <summary>The shipped level files: each is read without a fault, written back unchanged, and builds a world
/// in which everything stands where its file says.</summary>
public class ShippedLevelFileTests
{
    public static TheoryData<string> Files() => new(FileNames());

    /// <summary>
    /// The catalogue lies in the same folder but is not a level, so it is left out. Ordinal sorting
    /// gives the same order on every machine.
    /// </summary>
    private static List<string> FileNames() =>
        [.. Directory.GetFiles(LevelShelf.DefaultFolder, "*.json").Select(f => System.IO.Path.GetFileName(f))
            .Where(f => f != CatalogueFileReader.FileName).Order(StringComparer.Ordinal)];

    [Fact]
    public void TheShippedShelf_HasNoProblems_AndEveryLevelFileIsInTheCatalogue()
    {
        var shelf = LevelShelf.Read();
        Assert.Empty(shelf.Problems);
        // The shelf is in playing order, so it is sorted the same way before comparing. A file
        // missing from the catalogue fails this, and so does one listed twice.
        Assert.Equal(FileNames(),
            shelf.Levels.Select(l => l.entry.world + ".json").Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void AFile_WrittenBack_IsUnchanged(string file)
    {
        string text = File.ReadAllText(System.IO.Path.Combine(LevelShelf.DefaultFolder, file));
        // Compares the text character for character, so a shipped file must also keep the writer's
        // own spacing, field order and number format.
        Assert.Equal(text, LevelFileWriter.Write(LevelFileReader.Read(file, text)));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void AFile_BuildsTheWorldItDescribes(string file)
    {
        using var ctx = new EngineContext();
        var data = LevelFileReader.Read(file, File.ReadAllText(System.IO.Path.Combine(LevelShelf.DefaultFolder, file)));
        var world = LevelKit.Build(new ContentLibrary(), data);
        var seen = Describe(world);
        // Describe does not fill in this text, so it is carried over from the file and is not
        // tested here.
        seen.about = data.about;
        Assert.Equal(LevelFileWriter.Write(data), LevelFileWriter.Write(seen));
    }

    /// <summary>Reads a built world back into level data from the objects that stand in it.</summary>
    private static LevelData Describe(WorldPack world)
    {
        // Walks the direct children of the world's root for houses and targets, then asks the
        // managers, roads and props for the rest. Items are added in the order in which they are
        // found, and the written lists keep that order, so the build must place them in the file's
        // order.
        var root = world.gameObject;
        var d = new LevelData { name = root.name, kind = world.levelType, vehicles = [.. world.vehicleKinds] };
        foreach (var child in root.transform.Children)
        {
            var go = child.gameObject;
            if (go.name.StartsWith("House_", StringComparison.Ordinal))
            {
                var station = child.Find("Station")!;
                // The colour is what follows the six characters of "House_", so "House_blue" gives
                // blue; a name that is no colour throws. A station with a WorldHelper_Color makes
                // the house a home, and one without makes it a plain station.
                var house = new HouseData(Enum.Parse<ColorEnum>(go.name[6..]), Ground(child.localPosition), station.localPosition.Z > 0);
                (station.gameObject.GetComponent<WorldHelper_Color>() is null ? d.stations : d.homes).Add(house);
            }
            else if (go.GetComponent<WorldHelper_Color>() is { } target)
            {
                d.targets.Add(new TargetData(target.colorType, Ground(child.localPosition)));
            }
        }
        // The bay's place is that of the delivery points' parent, and the slot count is the number
        // of points under it.
        if (root.GetComponentInChildren<BoxManager>(true) is { } boxes)
            d.boxes = new BoxesData(Ground(boxes.deliveryPoint_parent!.parent!.localPosition), boxes.deliveryPoint_parent.Children.Count,
                [.. boxes.pos_spawns.Select(s => Ground(s.localPosition))]);
        if (root.GetComponentInChildren<SafeManager>(true) is { } safe)
            d.safe = new SafeData([.. safe.points_side0.Select(s => Ground(s.localPosition))], [.. safe.points_side1.Select(s => Ground(s.localPosition))]);
        // A road found in roadList2 is in traffic stream 2, and any other counts as stream 1. Its
        // handles are the ground positions of the road's objects.
        foreach (var road in root.transform.Find("Roads")!.Children.Select(c => c.gameObject.GetComponent<VehicleRoad>()!))
            d.roads.Add(new RoadData(road.gameObject.name, world.roadList2.Contains(road) ? 2 : 1, [.. road.objects.Select(h => Ground(h.localPosition))]));
        foreach (var t in world.tutorialRoads)
            d.tutorialRoads.Add(new TutorialRoadData(t.road!.gameObject.name, t.startColor, t.endColor, [.. t.road.objects.Select(h => Ground(h.localPosition))]));
        foreach (var h in world.handPoints) d.handPoints.Add(new HandPointData(h.text, Ground(h.point!.localPosition)));
        // Size and area are read back from the scale: X for a tree, X and Z for a lawn. Any prop
        // not named Tree or Bush is taken for a lawn, so a new kind of decoration needs its own
        // case.
        foreach (var prop in root.transform.Find("Props")!.Children)
            d.decor.Add(prop.gameObject.name switch
            {
                "Tree" => new DecorData(DecorData.Tree, Ground(prop.localPosition), prop.localScale.X),
                "Bush" => new DecorData(DecorData.Bush, Ground(prop.localPosition)),
                _ => new DecorData(DecorData.Lawn, Ground(prop.localPosition), area: new Vector2(prop.localScale.X, prop.localScale.Z)),
            });
        return d;
    }

    /// <summary>
    /// Drops the height: (3, 0.2, 7) becomes (3, 7), the [x, z] form that level files use.
    /// </summary>
    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
