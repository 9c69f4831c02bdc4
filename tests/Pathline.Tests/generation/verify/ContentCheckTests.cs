using Pathline.Characters;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Generated.Verify;
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.Traffic;

namespace Pathline.Tests.Generation.Verify;

/// <summary>Every shipped level's world provides what the game relies on, and a world that lacks it is named.</summary>
public class ContentCheckTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int i = 1; i <= ShippedLevels.Count; i++) data.Add(i);
        return data;
    }

    [Fact]
    public void Catalogue_OpensWithTheFourLessons_AndMixesAllThreeKinds()
    {
        using var ctx = new EngineContext();
        var lib = new ContentLibrary();
        var levels = lib.Catalogue.levels;
        Assert.True(levels.Count >= 14, $"{levels.Count} levels");
        Assert.Equal([HelpTagEnum.intersection, HelpTagEnum.box1, HelpTagEnum.box2, HelpTagEnum.safe1],
            levels.Take(4).Select(l => l.helpTag));
        Assert.Equal([LevelEnum.roadPass, LevelEnum.boxPass, LevelEnum.boxPass, LevelEnum.safeOpen],
            levels.Take(4).Select(l => l.levelType));
        Assert.True(levels.Count(l => l.levelType == LevelEnum.boxPass) >= 3);
        Assert.True(levels.Count(l => l.levelType == LevelEnum.safeOpen) >= 3);
        Assert.True(levels.Count(l => l.levelType == LevelEnum.roadPass) >= 6);
        Assert.DoesNotContain(ContentCheck.Problems(lib.Catalogue), p => p.StartsWith("help tag", StringComparison.Ordinal));
        var spawner = new GameObject("VehicleManager").AddComponent<VehicleManager>();
        spawner.vehiclePrefs = [.. lib.VehicleTemplates];
        Assert.Empty(VehicleManager.Validate(spawner));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryWorld_ProvidesWhatItsLevelKindNeeds(int number)
    {
        using var ctx = new EngineContext();
        var lib = new ContentLibrary();
        var level = lib.Catalogue.levels[number - 1];
        var problems = ContentCheck.Problems(level);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData(1, "drop the way back", "help tag intersection needs a demonstration road from red to blue")]
    [InlineData(2, "drop the spots", "help tag box1 needs numbered spots for the hand and the world has none")]
    [InlineData(3, "drop the roads", "help tag box2 needs demonstration roads and the world has none")]
    [InlineData(8, "tag it band1", "help tag band1 needs demonstration roads and the world has none")]
    public void A_lesson_whose_world_lacks_what_its_help_tag_demonstrates_is_reported(int number, string change, string expected)
    {
        using var ctx = new EngineContext();
        var level = new ContentLibrary().Catalogue.levels[number - 1];
        var world = level.worldPrefab!;
        switch (change)
        {
            case "drop the way back": world.tutorialRoads.RemoveAll(t => t.startColor == ColorEnum.red); break;
            case "drop the spots": world.handPoints.Clear(); break;
            case "drop the roads": world.tutorialRoads.Clear(); break;
            default: level.helpTag = HelpTagEnum.band1; break;
        }

        Assert.Contains(ContentCheck.Problems(level), p => p.EndsWith(expected, StringComparison.Ordinal));
    }

    /// <summary>Road levels the file reader accepts but no player could play as meant, each named by the check.</summary>
    [Theory]
    [InlineData("""{ "color": "blue", "at": [-2, -4] }, { "color": "red", "at": [2, 5], "facesUp": false }""", """[{ "color": "green", "at": [0, 5] }]""",
        "target 'Target_green' is for colour green, which has no home")]
    [InlineData("""{ "color": "blue", "at": [0, -4] }, { "color": "red", "at": [0, -4] }, { "color": "green", "at": [4, -4] }""", "[]",
        "the blue and red houses stand 0 apart, so they overlap (keep houses at least 1.5 apart)")]
    [InlineData("""{ "color": "blue", "at": [-2, -4] }""", "[]",
        "has one colour, but a road level's characters step out of another colour's home: it needs at least two")]
    public void A_road_level_no_player_could_play_as_meant_is_named(string homes, string targets, string expected)
    {
        using var ctx = new EngineContext();
        string json = $$"""
            { "format": 1, "name": "T", "kind": "roadPass", "homes": [{{homes}}], "targets": {{targets}},
              "roads": [{ "name": "Road A", "traffic": 1, "handles": [[-9, 0.6], [9, 0.6]] }] }
            """;
        var entry = new CatalogueEntryData("t", 2, 3, HelpTagEnum.none, "x");
        var lib = new ContentLibrary(LevelShelf.Of("", [new ShelvedLevel(entry, LevelFileReader.Read("t.json", json))]));

        Assert.Equal(["level 1 'T': " + expected], ContentCheck.Problems(lib.Catalogue));
    }
}
