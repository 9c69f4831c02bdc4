/*
 * Pins down the level file reader and the catalogue reader through the exact text of their errors.
 * A valid road level is assembled as JSON text by RoadLevel, one part of it is spoiled, and the
 * tables pair each spoiled text with the one line the reader must give. Level files fail by
 * exception: LevelFileReader.Read throws LevelFileException at a fault and returns no data. The
 * catalogue reader instead returns its good entries together with a list of problems. The name
 * passed to Read need not exist on disk, since the reader works on the text it is handed and uses
 * the name to begin the message.
 */
using Pathline.Content.Levels;

namespace Pathline.Tests.Content.Levels;

/// <summary>A level file that cannot be used says, in one line, which file, which field and what is wrong.</summary>
public class LevelFileReaderTests
{
    /// <summary>
    /// Road and Home are the smallest valid parts: one road in stream 1 with the two handles a road
    /// needs at least, and one home in a known colour. Bad cases copy them with a single change, so
    /// that no other fault can be reported first.
    /// </summary>
    private const string Road = """{ "name": "Road A", "traffic": 1, "handles": [[-9, 0], [9, 0]] }""";
    private const string Home = """{ "color": "blue", "at": [0, -4] }""";

    /// <summary>
    /// Builds a complete road level around the given parts. The homes and roads arguments are the
    /// insides of the arrays, so an empty string gives an empty list and "a, b" gives two elements.
    /// The extra text lands straight after the closing bracket of roads, so it has to begin with a
    /// comma, as in ", \"vehicles\": [\"bus\"]". With no arguments the result is a valid file.
    /// </summary>
    private static string RoadLevel(string extra = "", string homes = Home, string roads = Road) =>
        $$"""{ "format": 1, "name": "T", "kind": "roadPass", "homes": [{{homes}}], "roads": [{{roads}}]{{extra}} }""";

    /// <summary>
    /// Pairs of a spoiled file and its whole message. Positions in JSON errors count from 1: the
    /// cut-off text has 15 characters, so the fault is at position 16, just past its end. The
    /// Replace calls rely on the exact spacing in RoadLevel; if that text changes, they match
    /// nothing and the file stays valid. Several rows also fix the order of checks: a boxPass file
    /// with neither stations nor boxes is told about its stations, so the row for the missing boxes
    /// first renames homes to stations.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { "{ \"format\": 1, ", "t.json: is not valid JSON (line 1, position 16)" },
        { "[1, 2]", "t.json: must hold one JSON object { … }" },
        { RoadLevel().Replace("\"format\": 1", "\"format\": 2"), "t.json: format: is 2, but this build reads format 1" },
        { RoadLevel().Replace("\"format\": 1, ", ""), "t.json: format: is missing" },
        { RoadLevel().Replace("roadPass", "pickCoin"), "t.json: kind: unknown level kind \"pickCoin\" (one of: roadPass, boxPass, safeOpen)" },
        { RoadLevel(homes: """{ "color": "purple", "at": [0, -4] }"""), "t.json: homes[0].color: unknown colour \"purple\" (one of: blue, green, red, yellow)" },
        { RoadLevel(homes: """{ "color": "blue", "at": [0] }"""), "t.json: homes[0].at: must be a ground point [x, z]" },
        { RoadLevel(homes: """{ "color": "blue", "at": ["0", 1] }"""), "t.json: homes[0].at[0]: must be a number" },
        { RoadLevel(homes: Home + ", " + Home), "t.json: homes: names the colour \"blue\" twice" },
        { RoadLevel(homes: ""), "t.json: homes: is empty, but a road level needs a home for each colour" },
        { RoadLevel(roads: ""), "t.json: roads: is empty, so no traffic can drive" },
        { RoadLevel(roads: """{ "name": "Road A", "traffic": 3, "handles": [[-9, 0], [9, 0]] }"""), "t.json: roads[0].traffic: is 3, but a road drives in traffic stream 1 or 2" },
        { RoadLevel(roads: """{ "name": "Road A", "traffic": 1, "handles": [[-9, 0]] }"""), "t.json: roads[0].handles: has 1 handles, but a road needs at least 2" },
        { RoadLevel(roads: """{ "name": "Road A", "trafic": 1, "handles": [[-9, 0], [9, 0]] }"""), "t.json: roads[0].trafic: is not a field of this file (known: name, traffic, handles)" },
        { RoadLevel(", \"vehicles\": [\"bus\"]"), "t.json: vehicles[0]: unknown vehicle kind \"bus\" (one of: car, van, truck)" },
        { RoadLevel(", \"decor\": [{ \"kind\": \"tree\", \"at\": [0, 0], \"size\": 0 }]"), "t.json: decor[0].size: must be above 0" },
        { RoadLevel(", \"decor\": [{ \"kind\": \"pond\", \"at\": [0, 0] }]"), "t.json: decor[0].kind: unknown decoration \"pond\" (one of: tree, bush, lawn)" },
        { RoadLevel(", \"boxes\": { \"bay\": [0, 6], \"slots\": 4, \"markers\": [[1, 1]] }"), "t.json: boxes: belong to parcel levels" },
        { RoadLevel().Replace("\"homes\"", "\"stations\"").Replace("roadPass", "boxPass"), "t.json: boxes: is missing, but a parcel level needs its bay and markers" },
        { RoadLevel().Replace("\"homes\"", "\"stations\"").Replace("roadPass", "safeOpen"), "t.json: safe: is missing, but a safe level needs its two sides of markers" },
        { RoadLevel().Replace("roadPass", "boxPass"), "t.json: stations: is empty, but a boxPass level needs a house to start from" },
        { RoadLevel(", \"tutorialRoads\": [{ \"name\": \"Demo\", \"from\": \"blue\", \"to\": \"pink\", \"handles\": [[0, 0], [1, 1]] }]"),
            "t.json: tutorialRoads[0].to: unknown colour \"pink\" (one of: blue, green, red, yellow, all)" },
        { RoadLevel(", \"handPoints\": [{ \"text\": 1, \"at\": [0, 0] }]"), "t.json: handPoints[0].text: must be a text in quotes" },
    };

    /// <summary>Numbers far past anything a level needs, which would run the game and the tools out of memory or
    /// time, each refused at the field that holds it.</summary>
    public static TheoryData<string, string> OutOfBounds() => new()
    {
        { RoadLevel(homes: """{ "color": "blue", "at": [1e30, -4] }"""), "t.json: homes[0].at[0]: is 1E+30, outside the level's world (-1000 to 1000)" },
        { RoadLevel(roads: """{ "name": "Road A", "traffic": 1, "handles": [[-9, 0], [9, -1000.5]] }"""),
            "t.json: roads[0].handles[1][1]: is -1000.5, outside the level's world (-1000 to 1000)" },
        { RoadLevel(", \"decor\": [{ \"kind\": \"lawn\", \"at\": [0, 0], \"area\": [3e38, 2] }]"),
            "t.json: decor[0].area[0]: is 3E+38, outside the level's world (-1000 to 1000)" },
        { RoadLevel(", \"decor\": [{ \"kind\": \"tree\", \"at\": [0, 0], \"size\": 1e6 }]"), "t.json: decor[0].size: is 1000000, but must be at most 100" },
        { RoadLevel(homes: """{ "color": "blue", "at": [-1e39, -4] }"""), "t.json: homes[0].at[0]: is a number too large to hold" },
        { RoadLevel(roads: """{ "name": "Road A", "traffic": 1e12, "handles": [[-9, 0], [9, 0]] }"""), "t.json: roads[0].traffic: is a whole number too large to hold" },
        { RoadLevel(roads: "{ \"name\": \"Road A\", \"traffic\": 1, \"handles\": [" + string.Join(", ", Enumerable.Repeat("[0, 0]", 257)) + "] }"),
            "t.json: roads[0].handles: has 257 items, but a list in a level file holds at most 256" },
        { RoadLevel(", \"decor\": [" + string.Join(", ", Enumerable.Repeat("""{ "kind": "bush", "at": [0, 0] }""", 300)) + "]"),
            "t.json: decor: has 300 items, but a list in a level file holds at most 256" },
        // Every unit of road is built as a mesh the traffic drives: 256 roads across the whole world took 5 GB.
        { RoadLevel(roads: string.Join(", ", Enumerable.Range(0, 3).Select(i => $$"""{ "name": "R{{i}}", "traffic": 1, "handles": [[-1000, {{i}}], [1000, {{i}}]] }"""))),
            "t.json: roads: run 6000 units in all, but a level's roads may run at most 4000" },
    };

    /// <summary>
    /// The message is compared whole, so the limit, the offending value and its printed form are
    /// all part of what is checked. The rows separate two failures: 3e38 still fits in a float and
    /// is refused as outside the world, while -1e39 does not fit and is refused as too large to
    /// hold. In the same way 1e12 is beyond an int. In the last row each road is within the world's
    /// bounds, but three of 2000 units add up to 6000, over the 4000 allowed for all roads
    /// together.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfBounds))]
    public void ANumberPastWhatALevelNeeds_IsRefusedAtItsField(string json, string message)
    {
        // Assert.Throws accepts only this exact exception type, so a parser or overflow exception
        // that escapes the reader fails the test as well.
        var e = Assert.Throws<LevelFileException>(() => LevelFileReader.Read("t.json", json));
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// A null message marks a value that must be accepted. 64 and 65 stand on either side of the
    /// limit, and 2147483647 is the largest int, which parses as a number and so has to be stopped
    /// by the limit itself.
    /// </summary>
    [Theory]
    [InlineData(2147483647, "t.json: boxes.slots: is 2147483647, but must be at most 64")]
    [InlineData(65, "t.json: boxes.slots: is 65, but must be at most 64")]
    [InlineData(64, null)]
    public void ABay_HoldsAtMost64Slots(int slots, string? message)
    {
        // Built by hand instead of through RoadLevel, because a parcel level starts from stations
        // and needs boxes, while RoadLevel writes homes. Everything but the slot count is valid,
        // so a refusal can only come from that count.
        string json = $$"""
            { "format": 1, "name": "P", "kind": "boxPass", "stations": [{{Home}}], "roads": [{{Road}}],
              "boxes": { "bay": [0, 6], "slots": {{slots}}, "markers": [[1, 1]] } }
            """;
        if (message is null) Assert.Equal(slots, LevelFileReader.Read("t.json", json).boxes!.slots);
        else Assert.Equal(message, Assert.Throws<LevelFileException>(() => LevelFileReader.Read("t.json", json)).Message);
    }

    /// <summary>
    /// Each row runs as its own test case. Because the entire line is compared, rewording a message
    /// in the reader, or adding a name to one of its "one of" lists, means changing the matching
    /// rows here.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void ABadFile_IsOneLineNamingFileFieldAndFault(string json, string message)
    {
        var e = Assert.Throws<LevelFileException>(() => LevelFileReader.Read("t.json", json));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void AGoodFile_ReadsWhatItSays()
    {
        // Uses only optional fields on top of the basic level, so the same file shows that
        // required and optional parts are both read.
        var data = LevelFileReader.Read("t.json", RoadLevel(", \"vehicles\": [\"car\", \"van\"], \"handPoints\": [{ \"text\": \"1\", \"at\": [0.5, 2] }]"));
        Assert.Equal(("T", Pathline.Level.LevelEnum.roadPass), (data.name, data.kind));
        // A ground point [x, z] becomes a Vector2 whose Y holds the z value: [0, -4] is read as
        // (0, -4). Assert.Single also fails if the list holds anything besides the one home.
        Assert.Equal(new Vector2(0, -4), Assert.Single(data.homes).at);
        Assert.Equal([new Vector2(-9, 0), new Vector2(9, 0)], Assert.Single(data.roads).handles);
        Assert.Equal(["car", "van"], data.vehicles);
        // The expected hand point is a new object, so this passes only because HandPointData
        // compares by value.
        Assert.Equal(new HandPointData("1", new Vector2(0.5f, 2)), Assert.Single(data.handPoints));
    }

    /// <summary>
    /// Each row is one catalogue entry, not a whole file; the test below puts it first in the list,
    /// which is why the messages all say levels[0]. A row has one fault only, since the test
    /// expects exactly one problem.
    /// </summary>
    public static TheoryData<string, string> BadEntries() => new()
    {
        { """{ "world": "../secret", "missions": 2, "lives": 3, "startText": "x" }""", "catalogue.json: levels[0].world: \"../secret\" is not a level file name (small letters, digits and dashes)" },
        { """{ "world": "a", "missions": 0, "lives": 3, "startText": "x" }""", "catalogue.json: levels[0].missions: must be at least 1" },
        { """{ "world": "a", "missions": 1, "lives": -1, "startText": "x" }""", "catalogue.json: levels[0].lives: must not be negative" },
        { """{ "world": "a", "missions": 1, "lives": 3, "help": "box9", "startText": "x" }""", "catalogue.json: levels[0].help: unknown help tag \"box9\" (one of: none, intersection, box1, box2, safe1, band0, band1, band2)" },
        { """{ "world": "a", "missions": 1, "lives": 3 }""", "catalogue.json: levels[0].startText: is missing" },
        { """{ "world": "a", "missions": 2147483647, "lives": 3, "startText": "x" }""", "catalogue.json: levels[0].missions: is 2147483647, but must be at most 99" },
        { """{ "world": "a", "missions": 1, "lives": 2147483647, "startText": "x" }""", "catalogue.json: levels[0].lives: is 2147483647, but must be at most 99" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void ABadCatalogueEntry_IsReported_AndTheGoodOnesStay(string bad, string message)
    {
        // The good entry comes after the bad one, so it is kept only if the reader goes on past a
        // fault. It has no help field, which shows that help may be left out, and its name uses a
        // digit and a dash, both allowed in a level file name.
        string json = $$"""{ "format": 1, "levels": [{{bad}}, { "world": "b-2", "missions": 1, "lives": 3, "startText": "ok" }] }""";
        var (catalogue, problems) = CatalogueFileReader.Read(json);
        Assert.Equal([message], problems);
        Assert.Equal("b-2", Assert.Single(catalogue.levels).world);
    }
}
