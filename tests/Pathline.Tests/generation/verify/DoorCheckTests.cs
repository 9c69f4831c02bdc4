/*
 * Swaps the text of one house in the shipped road-cross-01 file and runs LayoutCheck on a shelf
 * holding just that level. Problems on other subjects are filtered out, so they don't affect the
 * result.
 */
using Pathline.Content.Levels;
using Pathline.Generated.Verify;
using Pathline.Level;

namespace Pathline.Tests.Generation.Verify;

/// <summary>A house whose pad faces no road sends its walkers round the back: the layout check names it.</summary>
public class DoorCheckTests
{
    [Theory]
    [InlineData("\"color\": \"red\", \"at\": [1.6, 5.2], \"facesUp\": false", null)]
    [InlineData("\"color\": \"red\", \"at\": [1.6, 5.2]", "level 1 'RoadCross01': the red station at [1.6, 5.5] faces no road: turn its house")]
    public void A_pad_that_faces_no_road_is_named(string house, string? expected)
    {
        const string shipped = "\"color\": \"red\", \"at\": [1.6, 5.2], \"facesUp\": false";
        var text = File.ReadAllText(System.IO.Path.Combine(LevelShelf.DefaultFolder, "road-cross-01.json"));
        // Replacing text that isn't there changes nothing, so this fails first if the shipped file
        // is edited. The first row puts the same text back and shows the level unspoiled.
        Assert.Contains(shipped, text);
        var world = LevelFileReader.Read("road-cross-01.json", text.Replace(shipped, house));
        var shelf = LevelShelf.Of("", [new ShelvedLevel(new CatalogueEntryData("road-cross-01", 3, 3, HelpTagEnum.none, ""), world)]);
        var doors = LayoutCheck.Problems(shelf, 1).Where(p => p.Contains("faces no road")).ToList();
        Assert.Equal(expected is null ? [] : [expected], doors);
    }
}
