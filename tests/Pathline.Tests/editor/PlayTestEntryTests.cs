/*
 * Tests PlayTestEntry.Find, which returns the entry a level is played with and the level number it
 * plays at. It looks in the catalogue beside the level for a world named like the level's file
 * without its extension. When listed, the level gets that entry and its place in the list. When
 * the catalogue is missing, unreadable, locked or silent about the level, it gets the plain entry
 * and BotGame.FullTraffic.
 */
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Generated.Verify.Bot;
using Pathline.Level;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor;

/// <summary>The entry a level is play-tested with: the catalogue's own when it lists the level, otherwise three lives
/// and missions that suit the level, at the full traffic of the later levels.</summary>
public class PlayTestEntryTests
{
    /// <summary>
    /// A road level gets a mission for each home here, 2 or 4. A box level goes by its markers, but
    /// five of them still give 4, and without a bay it gets 1. Replace changes nothing when its
    /// fragment is absent, so these rows depend on the exact spelling and spacing of the
    /// EditorLevels texts.
    /// </summary>
    public static TheoryData<string, int> Missions() => new()
    {
        { EditorLevels.RoadLevel, 2 },
        { EditorLevels.RoadLevel.Replace("\"homes\": [", "\"homes\": [{ \"color\": \"green\", \"at\": [0, -5] }, { \"color\": \"yellow\", \"at\": [1, -5] }, "), 4 },
        { EditorLevels.BoxLevel, 2 },
        { EditorLevels.BoxLevel.Replace("[[-2, 1], [2, 1]]", "[[-2, 1], [2, 1], [0, 1], [1, 1], [-1, 1]]"), 4 },
        { EditorLevels.BoxLevel.Replace(EditorLevels.BoxLevelBay, ""), 1 },
        { EditorLevels.BoxLevel.Replace("boxPass", "safeOpen").Replace(EditorLevels.BoxLevelBay, ""), 2 },
    };

    [Theory]
    [MemberData(nameof(Missions))]
    public void A_level_no_catalogue_lists_plays_with_missions_that_suit_it(string file, int missions)
    {
        using var folder = new TempFolder();
        var doc = EditorLevels.Open(folder, file, "street.json");
        var (entry, playsAt) = PlayTestEntry.Find(doc);
        // The world comes from the file name "street.json", while the start text uses the name
        // inside the level.
        Assert.Equal(new CatalogueEntryData("street", missions, 3, HelpTagEnum.none, "Play-test: " + doc.Data.name), entry);
        Assert.Equal(BotGame.FullTraffic, playsAt);
    }

    /// <summary>
    /// The first catalogue is sound but lists another world, and the second breaks off inside its
    /// list and cannot be parsed. Both must end like having no catalogue.
    /// </summary>
    [Theory]
    [InlineData("""{ "format": 1, "levels": [{ "world": "other", "missions": 1, "lives": 1, "startText": "" }] }""")]
    [InlineData("""{ "format": 1, "levels": [""")]
    public void A_catalogue_that_does_not_list_the_level_or_cannot_be_read_leaves_it_a_level_of_its_own(string catalogue)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(CatalogueFileReader.FileName), catalogue);
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel, "street.json");
        Assert.Equal((PlayTestEntry.Plain("street", doc.Data), BotGame.FullTraffic), PlayTestEntry.Find(doc));
    }

    [Fact]
    public void A_catalogue_another_program_holds_locked_leaves_the_level_one_of_its_own()
    {
        using var folder = new TempFolder();
        // This catalogue does list the level, with 3 missions and 1 life. The plain entry has 2
        // and 3, so a lookup that got past the lock would show.
        File.WriteAllText(folder.File(CatalogueFileReader.FileName), """{ "format": 1, "levels": [{ "world": "street", "missions": 3, "lives": 1, "startText": "" }] }""");
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel, "street.json");
        // Locked only after the level is open, so that Find is the call that meets it.
        using var held = new FileStream(folder.File(CatalogueFileReader.FileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        Assert.Equal((PlayTestEntry.Plain("street", doc.Data), BotGame.FullTraffic), PlayTestEntry.Find(doc));
    }

    [Fact]
    public void The_first_level_of_a_catalogue_plays_as_level_one()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(CatalogueFileReader.FileName), """{ "format": 1, "levels": [{ "world": "street", "missions": 3, "lives": 1, "startText": "" }] }""");
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel, "street.json");
        // Places count from 1, not from 0 as list indexes do.
        Assert.Equal(1, PlayTestEntry.Find(doc).playsAt);
    }

    [Fact]
    public void A_listed_level_plays_with_its_entry_at_its_place()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(CatalogueFileReader.FileName), """
            { "format": 1, "levels": [{ "world": "other", "missions": 1, "lives": 1, "startText": "" },
                                     { "world": "street", "missions": 4, "lives": 2, "startText": "Street" }] }
            """);
        var doc = EditorLevels.Open(folder, EditorLevels.RoadLevel, "street.json");
        // The level is second in the list, so it plays as level 2.
        Assert.Equal((new CatalogueEntryData("street", 4, 2, HelpTagEnum.none, "Street"), 2), PlayTestEntry.Find(doc));
    }
}
