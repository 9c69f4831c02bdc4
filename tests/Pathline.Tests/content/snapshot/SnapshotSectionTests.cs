/*
 * Compares the JSON of snapshot sections with exact expected text, first for a scene without level
 * objects and then for a level that has been won. Both tests write through SnapshotWriter, pick
 * out a section by its name and pass it through Compact, so indentation never matters. Property
 * order does matter, because the comparison is between strings.
 */
using System.Text.Json;
using Pathline.App;
using Pathline.Content.Snapshot;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Content.Snapshot;

public class SnapshotSectionTests
{
    private static readonly ISnapshotSection[] Sections = [new LevelSection(), new PanelsSection(), new HudSection()];

    /// <summary>
    /// Parsing and serializing again drops the whitespace but keeps the properties in the order
    /// they were written, so the expected strings must list them in that order.
    /// </summary>
    private static string Compact(string json) => JsonSerializer.Serialize(JsonDocument.Parse(json).RootElement);

    private static Dictionary<string, string> Values(EngineContext ctx)
    {
        using var doc = JsonDocument.Parse(SnapshotWriter.Json(ctx, Sections));
        // Each section is turned into a string of its own before the document is disposed, so the
        // dictionary stays usable after this method returns.
        return Sections.ToDictionary(s => s.Name, s => Compact(doc.RootElement.GetProperty(s.Name).GetRawText()));
    }

    /// <summary>
    /// Absence takes three forms: a section with fixed fields keeps its keys and nulls their
    /// values, a list section gives an empty array, and a section for a single object is null as a
    /// whole.
    /// </summary>
    public static TheoryData<ISnapshotSection, string> EmptySceneDumps => new()
    {
        { new LevelSection(), """{"numInList":null,"world":null,"levelType":null,"helpTag":null,"missionCount_max":null,"missionCount_done":null,"liveCount_max":null,"liveCount_remain":null,"isEndMenu":null}""" },
        { new PanelsSection(), """{"start":null,"victory":null,"lose":null,"gameOver":null,"pause":null,"loading":null,"loadingFill":null}""" },
        { new HudSection(), """{"levelText":null,"kindLabel":null,"kindIcon":null,"missionIconsLit":null,"lifeIconsLit":null}""" },
        { new CharactersSection(), "[]" },
        { new StationsSection(), "[]" },
        { new TargetsSection(), "[]" },
        { new LineSection(), """{"positionCount":null}""" },
        { new RoadsSection(), "[]" },
        { new VehiclesSection(), "[]" },
        { new BoxesSection(), "[]" },
        { new DeliverySlotsSection(), "[]" },
        { new SafeKeySection(), "null" },
        { new SafeBoxSection(), "null" },
    };

    /// <summary>A scene without the level's objects still dumps every section, as empty lists and nulls.</summary>
    [Theory]
    [MemberData(nameof(EmptySceneDumps))]
    public void An_empty_scene_dumps_empty_lists_and_nulls(ISnapshotSection section, string expected)
    {
        using var ctx = TestContext.Create(1);

        // Only the section under test is written, so each row passes or fails on its own.
        using var doc = JsonDocument.Parse(SnapshotWriter.Json(ctx, [section]));

        Assert.Equal(expected, Compact(doc.RootElement.GetProperty(section.Name).GetRawText()));
    }

    [Fact]
    public void A_won_level_dumps_its_own_counters_and_the_open_victory_panel()
    {
        using var ctx = TestContext.Create(1);
        var f = LevelFixture.Build(missions: 1, lives: 2, f =>
        {
            f.entry.numInList = 1;
            f.entry.helpTag = Pathline.Level.HelpTagEnum.intersection;
        });
        Engine.Run(ctx, 1);
        // The fixture has one mission, so a single increase brings the count to 1 of 1 before the
        // finished check runs. That check is called for its effect, as its result is dropped and
        // the dump must then show the end menu and the victory panel. No life is lost, so 2 of 2
        // remain.
        f.world.MissionIncrease(Vector3.Zero);
        f.world.IsMissionFinished();

        var v = Values(ctx);

        Assert.Equal("""{"numInList":1,"world":null,"levelType":"roadPass","helpTag":"intersection","missionCount_max":1,"missionCount_done":1,"liveCount_max":2,"liveCount_remain":2,"isEndMenu":true}""", v["level"]);
        // Null and false are kept apart here: pause is null, while the lose and gameOver panels
        // are false.
        Assert.Equal("""{"start":true,"victory":true,"lose":false,"gameOver":false,"pause":null,"loading":false,"loadingFill":0}""", v["panels"]);
        Assert.Equal("""{"levelText":"Level 1","kindLabel":null,"kindIcon":null,"missionIconsLit":1,"lifeIconsLit":2}""", v["hud"]);
    }
}
