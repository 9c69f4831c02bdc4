/*
 * Runs ContentCheck.Problems on the shipped levels, which must come back without complaint, and on
 * levels that are spoiled in memory or written as JSON, whose fault must be named. Each test opens
 * an EngineContext first and then builds a ContentLibrary, whose level and world objects it may
 * change directly. The check is called in two ways: with one level, for what that level lacks, and
 * with the whole catalogue, which also reports what concerns several levels, such as a help tag
 * used twice. Levels written here go through LevelFileReader and a one-level LevelShelf, so they
 * reach the check by the same reader as a level file.
 */
using Pathline.Characters;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Generated.Verify;
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.Traffic;
using Pathline.Tutorial;

namespace Pathline.Tests.Generation.Verify;

/// <summary>Every shipped level's world provides what the game relies on, and a world that lacks it is named.</summary>
public class ContentCheckTests
{
    public static TheoryData<int> Levels()
    {
        // Numbers start at 1, as players and messages count levels; the test takes one off to
        // index the catalogue, so a count larger than the catalogue would throw there.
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
        // The three minimums by kind below add up to 12, so a catalogue of 14 has room for two
        // more of whichever kind.
        Assert.True(levels.Count >= 14, $"{levels.Count} levels");
        // The sequences are compared in order, so moving a lesson fails even if the four stay
        // together. Other tests here rely on this order: they take levels 1 to 3 for these tags,
        // and Plain skips the first four.
        Assert.Equal([HelpTagEnum.intersection, HelpTagEnum.box1, HelpTagEnum.box2, HelpTagEnum.safe1],
            levels.Take(4).Select(l => l.helpTag));
        Assert.Equal([LevelEnum.roadPass, LevelEnum.boxPass, LevelEnum.boxPass, LevelEnum.safeOpen],
            levels.Take(4).Select(l => l.levelType));
        Assert.True(levels.Count(l => l.levelType == LevelEnum.boxPass) >= 3);
        Assert.True(levels.Count(l => l.levelType == LevelEnum.safeOpen) >= 3);
        Assert.True(levels.Count(l => l.levelType == LevelEnum.roadPass) >= 6);
        // Complaints about one level begin with "level" and its number, so this prefix picks out
        // those made about the catalogue as a whole.
        Assert.DoesNotContain(ContentCheck.Problems(lib.Catalogue), p => p.StartsWith("help tag", StringComparison.Ordinal));
        var spawner = new GameObject("VehicleManager").AddComponent<VehicleManager>();
        // The spawner takes the library's own vehicle templates, so a template that VehicleManager
        // would refuse shows up here and not first in play.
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
        // Joins the problems into the failure message, so one run shows everything wrong with the
        // level.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The number picks a shipped lesson whose help tag the first test pins: 1 is intersection, 2
    /// is box1 and 3 is box2. Level 8 is given band1 by the test itself.
    /// </summary>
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
            // Takes away just the roads that start at red and leaves the others, so the complaint
            // must be about the missing direction and not about having no roads.
            case "drop the way back": world.tutorialRoads.RemoveAll(t => t.startColor == ColorEnum.red); break;
            case "drop the spots": world.handPoints.Clear(); break;
            case "drop the roads": world.tutorialRoads.Clear(); break;
            // Other change texts end up here, so a new kind of change needs a case of its own or
            // it will tag the level band1 instead.
            default: level.helpTag = HelpTagEnum.band1; break;
        }

        // Matches the end because the message opens with the level's number and name, and looks
        // through the list because the change may cause further complaints.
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
    [InlineData("""{ "color": "blue", "at": [0, -4] }, { "color": "red", "at": [1, -3.2] }, { "color": "green", "at": [0, 5], "facesUp": false }""", "[]",
        "the blue and red houses stand 1.28 apart, so they overlap (keep houses at least 1.5 apart)")]
    public void A_road_level_no_player_could_play_as_meant_is_named(string homes, string targets, string expected)
    {
        using var ctx = new EngineContext();
        // With two dollar signs a single brace is plain JSON and a double one inserts a value. The
        // homes come without their outer brackets and the targets with them, so rows must keep to
        // that form.
        string json = $$"""
            { "format": 1, "name": "T", "kind": "roadPass", "homes": [{{homes}}], "targets": {{targets}},
              "roads": [{ "name": "Road A", "traffic": 1, "handles": [[-9, 0.6], [9, 0.6]] }] }
            """;
        var entry = new CatalogueEntryData("t", 2, 3, HelpTagEnum.none, "x");
        var lib = new ContentLibrary(LevelShelf.Of("", [new ShelvedLevel(entry, LevelFileReader.Read("t.json", json))]));

        // The whole list is compared, so a row's layout must have one fault and no other. The
        // distance is straight across the ground: homes at (0, -4) and (1, -3.2) are √(1 + 0.64) ≈
        // 1.28 apart, short of 1.5.
        Assert.Equal(["level 1 'T': " + expected], ContentCheck.Problems(lib.Catalogue));
    }

    /// <summary>The catalogue's levels by kind: the first plain road level, parcel level and safe level after the
    /// four lessons.</summary>
    private static LevelClass Plain(ContentLibrary lib, LevelEnum kind) =>
        lib.Catalogue.levels.Skip(4).First(l => l.levelType == kind && l.helpTag == HelpTagEnum.none);

    /// <summary>
    /// Each row holds the fault to plant, the kind of plain level to plant it in, and part of the
    /// expected message, where {0} stands for the colour of the world's first home. The two rows
    /// for a missing box or safe manager start from a road level on purpose, since its world has
    /// neither.
    /// </summary>
    public static TheoryData<string, LevelEnum, string> Faults() => new()
    {
        { "no world", LevelEnum.roadPass, "has no world" },
        { "no missions", LevelEnum.roadPass, "needs at least one mission" },
        { "negative lives", LevelEnum.roadPass, "has a negative number of lives" },
        { "an unknown kind", LevelEnum.roadPass, "is of kind 99, which this build has no worlds for" },
        { "no colours", LevelEnum.boxPass, "has no colours, so no character can appear" },
        { "a colour without a station", LevelEnum.boxPass, "colour {0} has no station" },
        { "a colour without its material", LevelEnum.boxPass, "colour {0} lacks a material" },
        { "a colour listed twice", LevelEnum.boxPass, "colour {0} is listed 2 times" },
        { "no traffic", LevelEnum.boxPass, "has no road with traffic" },
        { "no flag for a colour", LevelEnum.roadPass, "colour {0} has no target to reach" },
        { "an untagged flag", LevelEnum.roadPass, "is not tagged \"sideColor\"" },
        { "five parcels", LevelEnum.boxPass, "needs 5 parcels, more than one character can carry (4)" },
        { "five keys", LevelEnum.safeOpen, "needs 5 keys, more than one character can carry (4)" },
        { "a parcel level without parcels", LevelEnum.roadPass, "has no box manager" },
        { "a safe level without a safe", LevelEnum.roadPass, "has no safe manager" },
        { "a lesson road without a road", LevelEnum.roadPass, "a demonstration road entry names no road" },
        { "a lesson road without waypoints", LevelEnum.roadPass, "has no waypoints" },
        { "a numbered spot without a marker", LevelEnum.boxPass, "numbered spot 'x' has no marker" },
    };

    /// <summary>Each fault planted in a shipped level that has none, and found by the check, named with the level.</summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_planted_in_a_whole_level_is_named(string fault, LevelEnum kind, string expected)
    {
        using var ctx = new EngineContext();
        var lib = new ContentLibrary();
        var level = Plain(lib, kind);
        var world = level.worldPrefab!;
        // Read before the switch, because the fault "no world" removes the world; the check then
        // names the level itself, and that case replaces this name.
        string name = world.gameObject.name;
        // Also read before the switch: "no colours" empties the list, yet the first home's colour
        // is still needed to fill in the expected message.
        var first = world.characterBases[0];
        switch (fault)
        {
            case "no world": name = level.name; level.worldPrefab = null; break;
            case "no missions": level.missionCount_max = 0; break;
            case "negative lives": level.liveCount_max = -1; break;
            // A cast accepts a number the enum doesn't define, which gives the check a kind it
            // cannot know.
            case "an unknown kind": level.levelType = (LevelEnum)99; break;
            case "no colours": world.characterBases.Clear(); break;
            case "a colour without a station": first.station = []; break;
            case "a colour without its material": first.deadMat = null; break;
            // Adds the same object again, so its colour counts twice while its station and
            // materials stay complete.
            case "a colour listed twice": world.characterBases.Add(first); break;
            // Roads can stand in either list, so both are emptied to leave the world without
            // traffic.
            case "no traffic": world.roadList.Clear(); world.roadList2.Clear(); break;
            case "no flag for a colour":
                // Recolours the first home's flags to the second home's colour instead of removing
                // them: the world keeps its flags, but none is left for the first colour. This
                // needs a world with at least two homes.
                foreach (var t in world.Targets().Where(t => t.colorType == first.type)) t.colorType = world.characterBases[1].type;
                break;
            case "an untagged flag": world.Targets()[0].gameObject.tag = "Untagged"; break;
            // One more than ContentCheck.CarryMarkers. The two faults share the change, and the
            // level's kind decides whether the message speaks of parcels or keys.
            case "five parcels": case "five keys": level.missionCount_max = 5; break;
            // Changes the kind but leaves the road world in place, so the level now asks for a
            // manager its world doesn't have.
            case "a parcel level without parcels": level.levelType = LevelEnum.boxPass; break;
            case "a safe level without a safe": level.levelType = LevelEnum.safeOpen; break;
            case "a lesson road without a road":
                // The tag band1 calls for demonstration roads, and the one entry added below
                // leaves its road unset.
                level.helpTag = HelpTagEnum.band1;
                world.tutorialRoads.Add(new TutorialRoadClass());
                break;
            case "a lesson road without waypoints":
                level.helpTag = HelpTagEnum.band1;
                // The road component is newly made and gets no waypoints, so the entry does name a
                // road, but one that leads nowhere.
                world.tutorialRoads.Add(new TutorialRoadClass { road = new GameObject("Lesson road").AddComponent<VehicleRoad>() });
                break;
            default:
                // The tag box1 calls for numbered spots. The demonstration road added with it is a
                // real one from this world, so the spot, which has text but no marker, is the part
                // that fails.
                level.helpTag = HelpTagEnum.box1;
                world.tutorialRoads.Add(new TutorialRoadClass { road = world.roadList[0] });
                world.handPoints.Add(new HandPointSpot { text = "x" });
                break;
        }

        var problems = ContentCheck.Problems(level);

        // The start must carry the level's number and name, and the rest need only contain the
        // expected text, because one planted fault may bring other complaints with it. Rows
        // without {0} pass through the formatting unchanged.
        Assert.Contains(problems, p => p.StartsWith($"level {level.numInList} '{name}': ", StringComparison.Ordinal)
            && p.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, expected, first.type), StringComparison.Ordinal));
    }

    [Fact]
    public void A_help_tag_on_two_levels_is_named_once_for_the_catalogue()
    {
        using var ctx = new EngineContext();
        var lib = new ContentLibrary();
        // The second lesson already carries box1 and Plain skips the lessons, so this makes two
        // levels with the tag. The level may now also lack what the tag needs, hence the search
        // for one message.
        Plain(lib, LevelEnum.boxPass).helpTag = HelpTagEnum.box1;
        Assert.Contains("help tag box1 is on 2 levels", ContentCheck.Problems(lib.Catalogue));
    }

    /// <summary>Houses exactly a roof's width apart, and four parcels or keys, one character's load, are fine.</summary>
    [Theory]
    [InlineData(LevelEnum.boxPass)]
    [InlineData(LevelEnum.safeOpen)]
    public void A_level_at_the_limits_the_check_sets_passes(LevelEnum kind)
    {
        using var ctx = new EngineContext();
        var lib = new ContentLibrary();
        var level = Plain(lib, kind);
        // Four is the largest load that passes; the planted fault of five above is the first that
        // is refused.
        level.missionCount_max = ContentCheck.CarryMarkers;
        Assert.Empty(ContentCheck.Problems(level));
        // Blue at x = 0 and red at x = 1.5 share the same depth, so they stand exactly 1.5 apart,
        // the least distance the check accepts. Green across the road gives the level no further
        // fault. This half is the same for both kinds.
        string json = """
            { "format": 1, "name": "T", "kind": "roadPass", "homes": [{ "color": "blue", "at": [0, -4] }, { "color": "red", "at": [1.5, -4] },
              { "color": "green", "at": [0, 5], "facesUp": false }], "roads": [{ "name": "Road A", "traffic": 1, "handles": [[-9, 0.6], [9, 0.6]] }] }
            """;
        var entry = new CatalogueEntryData("t", 2, 3, HelpTagEnum.none, "x");
        Assert.Empty(ContentCheck.Problems(new ContentLibrary(LevelShelf.Of("", [new ShelvedLevel(entry, LevelFileReader.Read("t.json", json))])).Catalogue));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_road_of_either_stream_without_waypoints_is_named(bool second)
    {
        using var ctx = new EngineContext();
        var level = Plain(new ContentLibrary(), LevelEnum.boxPass);
        var world = level.worldPrefab!;
        // Joins the world's own roads, so the level still has traffic and the empty road is
        // reported by name.
        var road = new GameObject("Empty road").AddComponent<VehicleRoad>();
        (second ? world.roadList2 : world.roadList).Add(road);
        Assert.Contains(ContentCheck.Problems(level), p => p.EndsWith("road 'Empty road' has no waypoints", StringComparison.Ordinal));
    }
}
