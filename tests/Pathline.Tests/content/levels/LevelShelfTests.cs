/*
 * Runs the level shelf, the game and the content check against a temporary folder that holds two
 * good levels, one broken file and a catalogue that also names a file that is not there. The
 * constructor fills the folder, LevelShelf.Read turns it into the playable levels and a list of
 * problems, and the tests follow those same problems to each place that reports them. Tests that
 * need another catalogue delete or overwrite it before they read the shelf.
 */
using Pathline.App;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Content.Snapshot;
using Pathline.Editor.Tools;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Content.Levels;

/// <summary>A broken level file costs its own level: the rest are played, and the game, the content check and
/// the shelf each say which file and what is wrong.</summary>
public sealed class LevelShelfTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has its own folder and
    /// may change it freely.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pathline-levels-").FullName;

    public LevelShelfTests()
    {
        foreach (var f in new[] { "road-cross-01", "box-pass-01" })
            File.Copy(System.IO.Path.Combine(LevelShelf.DefaultFolder, f + ".json"), System.IO.Path.Combine(_folder, f + ".json"));
        // The fault is made by text replacement, so box-pass-01 must contain exactly "slots": 4.
        // If the shipped file changes there, nothing is replaced and this level turns out to be a
        // good one.
        File.WriteAllText(System.IO.Path.Combine(_folder, "broken.json"),
            File.ReadAllText(System.IO.Path.Combine(_folder, "box-pass-01.json")).Replace("\"slots\": 4", "\"slots\": 0"));
        // The two bad entries stand between the good ones, so a reader that stopped at the first
        // fault would lose box-pass-01.
        File.WriteAllText(System.IO.Path.Combine(_folder, CatalogueFileReader.FileName), """
            { "format": 1, "levels": [
              { "world": "road-cross-01", "missions": 2, "lives": 3, "startText": "first" },
              { "world": "broken", "missions": 2, "lives": 3, "startText": "broken" },
              { "world": "gone", "missions": 2, "lives": 3, "startText": "missing" },
              { "world": "box-pass-01", "missions": 3, "lives": 3, "startText": "last" }
            ] }
            """);
    }

    /// <summary>
    /// In catalogue order, which is the order the shelf must report them in.
    /// </summary>
    private string[] Expected => ["broken.json: boxes.slots: must be at least 1", $"gone.json: is missing from {_folder}"];

    [Fact]
    public void TheShelf_KeepsTheGoodLevelsInOrder_AndNamesTheBadFiles()
    {
        var shelf = LevelShelf.Read(_folder);
        Assert.Equal(["road-cross-01", "box-pass-01"], shelf.Levels.Select(l => l.entry.world));
        Assert.Equal(Expected, shelf.Problems);
    }

    [Fact]
    public void WithoutACatalogue_NoLevelIsPlayed_AndTheShelfSaysWhy()
    {
        File.Delete(System.IO.Path.Combine(_folder, CatalogueFileReader.FileName));
        var shelf = LevelShelf.Read(_folder);
        Assert.Empty(shelf.Levels);
        Assert.Equal([$"catalogue.json: is missing from {_folder}"], shelf.Problems);
    }

    [Fact]
    public void TheGame_SkipsABadLevel_SaysSo_AndPlaysTheNextOne()
    {
        var prefs = new MemoryPreferenceStore();
        // Place 2 counts the levels that are left, not the catalogue's lines: the second line is
        // broken, so the second playable level is box-pass-01. The world's name is checked below
        // to show that this level was really built.
        prefs.SetInt("levelNum", 2);
        using var game = new LevelHarness(prefs: prefs, shelf: LevelShelf.Read(_folder));
        game.WaitForLevel(2);
        var snapshot = game.State();
        Assert.Equal("BoxPass01", game.World!.GetWorldCurrent()!.gameObject.name.Replace("(Clone)", ""));
        var log = snapshot.engine.log.Select(l => l).ToList();
        Assert.Equal(Expected.Select(e => "level left out: " + e), log.Where(l => l!.StartsWith("level left out", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheContentCheck_NamesTheBadFiles_AndFails()
    {
        var output = new StringWriter();
        int code = AppMain.Run(["tools", "check", "--levels", _folder], _ => new PathlineSetup(), null, output, new StringWriter(), ContentTools.Commands());
        Assert.Equal(1, code);
        // The check prints one line for each problem and then the count. Carriage returns are
        // trimmed so that the comparison holds with Windows line ends too.
        Assert.Equal([.. Expected, "2 problems"], output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')));
    }

    /// <summary>With nothing to play, the start card says so instead of offering a blank level, and a tap on it
    /// starts nothing.</summary>
    [Theory]
    [InlineData("""{ "format": 1, "levels": [] }""")]
    [InlineData("""{ "format": 1, "levels": [{ "world": "broken", "missions": 2, "lives": 3, "startText": "broken" }] }""")]
    public void WithNoLevelToPlay_TheStartCardSaysSo_AndATapStartsNothing(string catalogue)
    {
        // One case has no entries at all and the other lists only the broken file; both leave the
        // shelf with no levels.
        File.WriteAllText(System.IO.Path.Combine(_folder, CatalogueFileReader.FileName), catalogue);
        using var game = new LevelHarness(shelf: LevelShelf.Read(_folder));
        game.StepUntil(() => game.Ctx.Scenes.Active.name == "MainScene" && game.Find<Pathline.UI.StartPanel>() is not null, what: "the level scene");
        game.Step(5);
        var start = game.Find<Pathline.UI.StartPanel>()!;

        game.Click("TapToStart");
        game.Step(5);

        Assert.Equal(("No levels to play", "pathline.log says why", false), (start.startText!.text, start.hintText!.text, start.tapHand!.activeSelf));
        // The start panel is still up after the tap, and no analytics event was sent, so no level
        // began.
        Assert.True(game.Snapshot().GetProperty("panels").GetProperty("start").GetBoolean());
        Assert.Empty(game.Ctx.Analytics.Sent);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
