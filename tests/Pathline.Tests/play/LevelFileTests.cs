/*
 * Drops level files onto a running game, or names one on the command line, and checks the card
 * that answers, the level it plays and the player's save. Save builds the store, InPlay starts a
 * level over it, and SharedCopy makes a valid file from a shipped world, which some tests then
 * spoil by editing its text. Tests that compare the save take a snapshot of it once play has begun
 * and compare it again at the end. The command-line tests go through AppMain and judge by the exit
 * code, the dump, the error output and the folder left behind.
 */
using System.Text.Json;
using Pathline.App;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Files;
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>A level file dropped onto the window (or named by <c>play FILE</c>): read, checked and proven by the
/// bot before it is offered; a good one plays apart from the player's own levels, a broken one is refused with
/// its fault in one line, and nothing of the player's save changes either way.</summary>
public class LevelFileTests
{
    /// <summary>
    /// The folder the game's own levels are read from, so these tests follow changes made to the
    /// shipped worlds.
    /// </summary>
    private static readonly string Shipped = LevelShelf.DefaultFolder;

    /// <summary>A player well into the game: level 7, some cash, a setting changed.</summary>
    private static MemoryPreferenceStore Save()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(WorldManager.LevelNumKey, 7);
        prefs.SetInt("PlayerMoney", 140);
        prefs.SetInt(Pathline.Tutorial.HoldLesson.Key, 1);
        return prefs;
    }

    /// <summary>
    /// Leaves the game past its start card with a level under way, so that a dropped file has to
    /// interrupt play.
    /// </summary>
    private static LevelHarness InPlay(MemoryPreferenceStore prefs)
    {
        var game = new LevelHarness(prefs: prefs);
        game.WaitForLevel();
        game.Click("TapToStart");
        return game;
    }

    /// <summary>A shipped world as a shared copy, its entry asking for <paramref name="missions"/> missions.</summary>
    private static string SharedCopy(TempFolder folder, string world, int missions, string startText = "From a friend")
    {
        // Reads the world with the game's own reader and writes it back with its own writer, so
        // the copy has the format a player would share. The entry allows 3 lives, and the name
        // gains "-share", which the refusal messages repeat.
        var data = LevelFileReader.Read(world + ".json", File.ReadAllText(System.IO.Path.Combine(Shipped, world + ".json")));
        string path = folder.File(world + "-share.json");
        File.WriteAllText(path, SharedLevelFile.Write(new ShelvedLevel(new CatalogueEntryData(world, missions, 3, HelpTagEnum.none, startText), data)));
        return path;
    }

    /// <summary>
    /// The card may break its text over lines; joining them with spaces lets a message be compared
    /// as one line wherever it wraps.
    /// </summary>
    private static string Said(LevelHarness game) => game.Find<LevelFileCard>()!.body!.text.Replace('\n', ' ');

    [Fact]
    public void A_good_file_is_offered_plays_apart_from_the_save_and_leaves_it_as_it_was()
    {
        using var folder = new TempFolder();
        var prefs = Save();
        using var game = InPlay(prefs);
        // Taken after the level has started, so that anything the game stores on its way there is
        // not counted against the file.
        var before = prefs.Snapshot();
        string path = SharedCopy(folder, "road-cross-02", missions: 2);

        game.Drop(path);
        var card = game.Find<LevelFileCard>()!;
        Assert.Equal(FileCardStage.offered, card.stage);
        Assert.Equal(LevelFileCard.OfferTitle, card.title!.text);
        Assert.StartsWith("RoadCross02 — the bot won", Said(game));
        // The key target is the button Enter would press: for a good file, the one that plays it.
        Assert.Equal("PlayFileLevel", game.State().engine.keyTarget);
        Assert.Empty(TextFit.Problems(game.Ctx));

        game.Click("PlayFileLevel");
        game.WaitForLevel();
        var level = game.Level();
        Assert.Equal(2, level.missionCount_max);
        Assert.Equal("roadPass", level.levelType);
        Assert.Equal(InGamePanel.FileTitle, game.State().hud.levelText);
        Assert.False(game.Panels().start);

        game.WinEveryMission();
        game.StepUntil(() => game.Panels().victory == true, maxFrames: 600, what: "the victory card");
        // The level is won, yet the whole store is equal to the earlier snapshot: no pay, no
        // result and no step to the next level.
        Assert.Equal(before, prefs.Snapshot());

        game.Click("NextLevel");
        game.WaitForReload(game.Ctx.Scenes.Active);
        Assert.Equal("Level 7", game.State().hud.levelText);
        // The very same store object must be in use again, not one with equal contents, or later
        // progress would be saved elsewhere.
        Assert.Same(prefs, game.Ctx.Prefs);
        Assert.Equal(before, prefs.Snapshot());
    }

    /// <summary>
    /// Each row stops at a different check: the JSON itself, the format number, an unknown field, a
    /// value out of range and the file's extension. The torn text is 23 characters long, so
    /// position 24 is the place just past its end, counted from 1. The picture's text is not JSON
    /// either, but its name is refused first.
    /// </summary>
    public static TheoryData<string, string, string> Broken => new()
    {
        // file name, its text, the line the card shows
        { "torn.json", "{ \"format\": 1, \"name\": ", "torn.json: is not valid JSON (line 1, position 24)" },
        { "future.json", "{ \"format\": 2 }", "future.json: format: is 2, but this build reads format 1" },
        { "typo.json", "{ \"format\": 1, \"entry\": { \"missons\": 2, \"lives\": 3 } }", "typo.json: entry.missons: is not a field of this file (known: missions, lives, startText)" },
        { "greedy.json", "{ \"format\": 1, \"entry\": { \"missions\": 500, \"lives\": 3 } }", "greedy.json: entry.missions: is 500, but must be at most 99" },
        { "picture.png", "not a level", "picture.png: is not a level file (a .json file)" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_file_is_refused_with_its_fault_in_one_line_and_play_goes_on(string name, string text, string line)
    {
        using var folder = new TempFolder();
        var prefs = Save();
        using var game = InPlay(prefs);
        var before = prefs.Snapshot();
        // Kept to show that a refusal loads nothing: the same scene must be active once the card
        // is closed.
        var scene = game.Ctx.Scenes.Active;
        File.WriteAllText(folder.File(name), text);

        game.Drop(folder.File(name));
        var card = game.Find<LevelFileCard>()!;
        Assert.Equal(FileCardStage.refused, card.stage);
        Assert.Equal(LevelFileCard.RefusedTitle, card.title!.text);
        Assert.Equal(line, Said(game));
        Assert.Empty(TextFit.Problems(game.Ctx));
        // The level waits while the card is open, and must run again once Enter has pressed its
        // one answer.
        Assert.True(game.State().engine.paused);
        Assert.Equal("FileOk", game.State().engine.keyTarget);

        game.Key("Enter");
        Assert.False(game.State().engine.paused);
        Assert.False(card.isOpen);
        Assert.Same(scene, game.Ctx.Scenes.Active);
        Assert.Equal(before, prefs.Snapshot());
    }

    [Fact]
    public void A_file_the_content_check_refuses_names_the_level_and_its_fault()
    {
        using var folder = new TempFolder();
        var prefs = Save();
        using var game = InPlay(prefs);
        // Edits the shipped text directly, so it relies on how that file spells its "homes" line.
        // If the spelling changed, Replace would find nothing and the unspoilt level would be
        // offered, failing the test.
        string world = File.ReadAllText(System.IO.Path.Combine(Shipped, "road-cross-02.json"));
        // A flag for red, a colour with no home in this town.
        File.WriteAllText(folder.File("red-flag.json"), world.Replace("\"homes\": [", "\"targets\": [{ \"color\": \"red\", \"at\": [0, 0.6] }],\n  \"homes\": ["));

        game.Drop(folder.File("red-flag.json"));
        var card = game.Find<LevelFileCard>()!;
        Assert.Equal(FileCardStage.refused, card.stage);
        // The card must show the verdict's refusal word for word; the next assertion then fixes
        // the words, with both the file's name and the level's.
        Assert.Equal(card.verdict!.refusal, Said(game));
        Assert.Equal("red-flag.json (RoadCross02): target 'Target_red' is for colour red, which has no home", card.verdict.refusal);
    }

    [Fact]
    public void A_level_the_bot_cannot_win_fairly_is_refused_with_its_record()
    {
        using var folder = new TempFolder();
        using var game = InPlay(Save());
        // Ninety-nine walks with no life to spare: the first walk home that leaves walks to do loses the level.
        string path = SharedCopy(folder, "road-quiet-01", missions: 99);
        // SharedCopy writes 3 lives, so the copy is edited afterwards. Its 99 missions are the
        // most the reader accepts, which lets the file pass the field checks and reach the bot.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"lives\": 3", "\"lives\": 0"));

        game.Drop(path);
        var card = game.Find<LevelFileCard>()!;
        Assert.Equal(FileCardStage.refused, card.stage);
        // The pattern fixes the wins at 0 but leaves the number of games open, so the bot may be
        // given more or fewer without a change here.
        Assert.Matches(@"^road-quiet-01-share\.json: the bot won 0 of its \d+ games, too few to call the level fair$", card.verdict!.refusal);
    }

    [Fact]
    public void Play_FILE_on_the_command_line_checks_the_file_as_the_game_opens_and_a_script_plays_it()
    {
        using var folder = new TempFolder();
        string path = SharedCopy(folder, "road-bend-01", missions: 2);
        string script = folder.File("script.json");
        // The offer must be up by frame 200 for the click to find its button. The pointer move at
        // frame 320 presses nothing; it comes 120 frames later, when the level should have loaded.
        File.WriteAllText(script, "[{ \"frame\": 200, \"click\": \"PlayFileLevel\" }, { \"frame\": 320, \"pointer\": \"move\", \"screen\": [5, 5] }]");
        string dump = folder.File("dump.json");
        var stderr = new StringWriter();

        int code = AppMain.Run(["play", path, "--headless", "--script", script, "--dump", dump, "--prefs", folder.File("prefs")],
            options => new PathlineSetup { PlayFile = options.PlayFile }, null, new StringWriter(), stderr);

        Assert.Equal(0, code);
        var snap = JsonDocument.Parse(File.ReadAllText(dump)).RootElement;
        Assert.Equal(InGamePanel.FileTitle, snap.GetProperty("hud").GetProperty("levelText").GetString());
        Assert.Equal(2, snap.GetProperty("level").GetProperty("missionCount_max").GetInt32());
        Assert.StartsWith("RoadBend01", snap.GetProperty("level").GetProperty("world").GetString());
        // The preferences folder is new, so a stored level number here could only have come from
        // playing the file.
        Assert.False(snap.GetProperty("prefs").TryGetProperty(WorldManager.LevelNumKey, out _));
    }

    [Fact]
    public void Play_with_no_file_at_the_path_stops_before_the_game_opens()
    {
        using var folder = new TempFolder();
        var stderr = new StringWriter();
        int code = AppMain.Run(["play", folder.File("nothing.json"), "--headless", "--frames", "5", "--prefs", folder.File("prefs")],
            options => new PathlineSetup { PlayFile = options.PlayFile }, null, new StringWriter(), stderr);

        Assert.Equal(AppMain.UsageError, code);
        Assert.Equal($"pathline: play: no level file at '{folder.File("nothing.json")}'", stderr.ToString().Trim());
        // Nothing in the folder, not even the preferences path named on the command line, shows
        // that the run stopped before it opened a store.
        Assert.Empty(folder.Contents());
    }
}
