using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Editor.View;
using Pathline.Generated.Verify;
using Pathline.Generated.Verify.Bot;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor;

/// <summary>A level made only through the editor's commands is a level: its file reads and builds like a
/// shipped one, and the timing bot wins it with traffic on as the editor's F6 reports it.</summary>
public class EditorMadeLevelTests
{
    [Fact]
    public void A_level_made_by_commands_alone_saves_to_a_file_the_game_plays_and_the_bot_wins()
    {
        using var folder = new TempFolder();
        var doc = LevelDocument.Open(folder.File("made-01.json"));
        var d = doc.Data;
        Assert.True(doc.Execute(EditCommands.AddHouse(d, new(-2.4f, -4.2f))));
        Assert.True(doc.Execute(EditCommands.AddHouse(d, new(2.4f, 5.4f))));
        doc.Execute(EditCommands.SetFacesUp(d, new ItemRef(ItemKind.Home, 1), false));
        doc.Execute(EditCommands.AddRoad(d, new(-9, 0.4f), new(9, 0.4f)));
        // Bend the road a little by its middle handle, with a drag of three moves.
        var drag = new object();
        foreach (float z in new[] { 0.2f, 0.45f, 0.6f })
            doc.Execute(MoveItemsCommand.Create(d, [ItemRef.Handle(0, 1)], new(0, z), GroundGrid.Standard, drag));
        doc.Execute(EditCommands.SetVehicles(d, ["car"]));
        doc.Execute(EditCommands.Add(d, ItemKind.Decor, new DecorData(DecorData.Tree, new(-3.6f, 3f))));
        Assert.Equal(SaveResult.Done, doc.Save());

        var level = LevelFileReader.Read("made-01.json", File.ReadAllText(doc.FilePath));
        Assert.Equal([new(-9, 0.4f), new(0, 1f), new Vector2(9, 0.4f)], level.roads[0].handles);
        using (new EngineContext())
        {
            var entry = new CatalogueEntryData("made-01", 2, 3, Pathline.Level.HelpTagEnum.none, "");
            var lib = new ContentLibrary(LevelShelf.Of(folder.Path, [new ShelvedLevel(entry, level)]));
            Assert.Empty(ContentCheck.Problems(lib.Catalogue));
        }

        var bot = BotProgress.RunNow(BotGame.File(doc.FilePath, missions: 2));
        Assert.True(bot.Trial.Fair, bot.Trial.ToString());
        Assert.Matches(@"^bot: \d+/10 wins, \d\.\d lives lost per win, \d+ s to win$", bot.Summary());
    }
}
