/*
 * Runs LayoutCheck on the shipped levels as they are, then on copies with one marker or bay moved
 * towards a road, and lastly asks LayoutView directly whether a thing shows whole. The moved
 * copies are made by replacing text in a shipped file, which is read again and put alone on a
 * shelf, so the messages call it level 1.
 */
using Pathline.Content.Levels;
using Pathline.Content.Scenes;
using Pathline.Generated.Verify;
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Generation.Verify;

/// <summary>The layout check opens each level on a 540×960 screen, as the window frames it, and names what a
/// player could not see or reach safely.</summary>
public class LayoutCheckTests
{
    [Fact]
    public void ShippedLevels_ShowEverythingBelowTheHud_AndKeepPickupsClearOfTheRoads()
    {
        Assert.Empty(LayoutCheck.Problems(LevelShelf.Read()));
    }

    [Theory]
    [InlineData("box-pass-03", "[-1.4, 0.8], [1.6", "[-1.4, 2.2], [1.6",
        "level 1 'BoxPass03': a parcel marker at [-1.4, 2.2] is 0.00 from the kerb of 'Road B', needs more than 0.53")]
    [InlineData("box-pass-03", "\"bay\": [0, 6.3]", "\"bay\": [0, 4]",
        "level 1 'BoxPass03': the bay at [0, 4] is 0.00 from the kerb of 'Road B', needs more than 0.53")]
    [InlineData("safe-open-02", "[0, 6]]", "[0, 4.3]]",
        "level 1 'SafeOpen02': a key or safe marker at [0, 4.3] is 0.18 from the kerb of 'Road B', needs more than 0.53")]
    public void APickupNearARoad_IsNamedWithHowCloseItLies(string file, string from, string to, string expected)
    {
        var text = File.ReadAllText(System.IO.Path.Combine(LevelShelf.DefaultFolder, file + ".json"));
        // If the shipped file no longer holds this text, the replacement would change nothing, so
        // the test stops here.
        Assert.Contains(from, text);
        var world = LevelFileReader.Read(file + ".json", text.Replace(from, to));
        var shelf = LevelShelf.Of("", [new ShelvedLevel(new CatalogueEntryData(file, 3, 3, HelpTagEnum.none, ""), world)]);
        // Expects exactly one problem, so a row must move its thing to a place that breaks no
        // second rule.
        Assert.Equal([expected], LayoutCheck.Problems(shelf, 1));
    }

    /// <summary>
    /// Null means the thing shows whole. The other rows push it up under the HUD, off to the side,
    /// and off the near end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, null)]
    [InlineData(0f, 5f, 9f, "reaches under the HUD")]
    [InlineData(9f, 0f, 0f, "lies partly outside the view")]
    [InlineData(0f, 0f, -12f, "lies partly outside the view")]
    public void TheView_SaysWhetherAThingShowsWhole(float x, float height, float z, string? expected)
    {
        using var ctx = TestContext.Create(1);
        var camera = Stage.CameraRig().GetComponent<Camera>()!;
        var view = new LayoutView(camera, hudBottom: 860);
        Assert.Equal(expected, view.Fault(new Vector3(x, 0, z), new Vector2(0.5f), height));
    }
}
