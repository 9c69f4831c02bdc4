using Pathline.Content.Scenes;
using Pathline.Files;
using Pathline.Generated;
using Pathline.Level;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Files;

/// <summary>Level files that get as far as the bot, on the tiny level, whose ten games take a fraction of a second:
/// the offer's words and buttons, "Play it" and the file's level in a fresh scene apart from the save, and the
/// refusals the checks and the bot's games write.</summary>
public class LevelFileOfferTests
{
    private static string Write(TempFolder folder, string name, string text)
    {
        File.WriteAllText(folder.File(name), text);
        return folder.File(name);
    }

    [Fact]
    public void A_level_the_bot_wins_is_offered_with_its_record_and_Play_it_opens_it_apart_from_the_save()
    {
        using var folder = new TempFolder();
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("PlayerMoney", 140);
        using var game = TinyLevel.Game(prefs: prefs);
        var before = prefs.Snapshot();
        var card = game.Find<LevelFileCard>()!;

        card.Check(Write(folder, "tiny.json", TinyLevel.Text(missions: 3)));
        Assert.Equal(FileCardStage.checking, card.stage);
        game.Step();

        Assert.Equal((FileCardStage.offered, true, true, true), (card.stage, card.isOpen, Application.isPaused, card.verdict!.Offered));
        var trial = card.verdict!.trial!;
        Assert.Equal((10, 10), (trial.Wins, trial.Runs.Count));
        Assert.Equal((3, "Tiny"), (card.verdict.level!.entry.missions, card.verdict.level.world.name));
        Assert.Equal((LevelFileCard.OfferTitleKey, LevelFileCard.OfferTitle, ShowMeUi.Tone), (card.title!.key, card.title.text, card.title.color));
        Assert.Equal(TextWrap.Lines("Tiny — the bot won 10 of 10 games. It does not count toward your own levels.", LevelFileUi.LineWidth), card.body!.text);
        Assert.Equal((true, true, false), (card.playButton!.activeSelf, card.cancelButton!.activeSelf, card.okButton!.activeSelf));

        var scene = game.Ctx.Scenes.Active;
        card.Play();
        Assert.False(card.isOpen);
        Assert.NotNull(FilePlay.Current);
        Assert.NotSame(prefs, game.Ctx.Prefs);
        game.WaitForReload(scene);

        Assert.Equal(3, game.Level().missionCount_max);
        Assert.Equal(InGamePanel.FileTitle, game.State().hud.levelText);
        Assert.False(game.Panels().start);
        Assert.False(Application.isPaused);
        PlayerPrefs.SetInt("PlayerMoney", 0);
        Assert.Equal(before, prefs.Snapshot());
        FilePlay.End();
        Assert.Same(prefs, game.Ctx.Prefs);
    }

    [Fact]
    public void Not_now_on_an_offer_closes_the_card_and_play_goes_on_in_the_same_scene()
    {
        using var folder = new TempFolder();
        using var game = TinyLevel.Game();
        var card = game.Find<LevelFileCard>()!;
        var scene = game.Ctx.Scenes.Active;

        // Of two files dropped at once the card takes the last.
        game.Drop(Write(folder, "notes.txt", "a level?"), Write(folder, "tiny.json", TinyLevel.Text()));
        Assert.Equal(FileCardStage.offered, card.stage);
        card.Close();
        game.Step();

        Assert.Equal((FileCardStage.none, false, false), (card.stage, card.isOpen, Application.isPaused));
        Assert.Same(scene, game.Ctx.Scenes.Active);
        Assert.Null(FilePlay.Current);
    }

    /// <summary>Refusals after the file was read: the checks' lines named by the file and the level, and the bot's
    /// record when it cannot win the level fairly (with no life to spare, the first walk home ends the game).</summary>
    public static TheoryData<string, string> Refused => new()
    {
        // the tiny level's text with a change, the line that refuses it
        { TinyLevel.Text().Replace("[0, -3]", "[0, 0.8]"), "^tiny\\.json \\(Tiny\\): the green station at \\[0, 1\\.1\\] faces no road: turn its house$" },
        { TinyLevel.Text().Replace("[0, -3]", "[0, 0.8]").Replace("\"Tiny\",", "\"Lucy's Lane\","), "^tiny\\.json \\(Lucy's Lane\\): the green station at \\[0, 1\\.1\\] faces no road: turn its house$" },
        { TinyLevel.Text(missions: 2, lives: 0), "^tiny\\.json: the bot won 0 of its ([1-9]|10) games, too few to call the level fair$" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_level_the_checks_or_the_bot_refuse_is_refused_in_one_line(string text, string line)
    {
        using var folder = new TempFolder();

        var verdict = FileLevelProof.Check(Write(folder, "tiny.json", text));

        Assert.False(verdict.Offered);
        Assert.Matches(line, verdict.refusal);
        Assert.Equal((null, null), (verdict.level, verdict.trial));
    }

    [Fact]
    public void A_file_that_is_there_but_cannot_be_read_says_so()
    {
        using var folder = new TempFolder();
        string pipe = Fifo.Make(folder.File("pipe.json"));

        var verdict = Fifo.NotWaitingOn(() => FileLevelProof.Check(pipe), pipe);

        Assert.Equal($"pipe.json: cannot be read ('{pipe}' is a named pipe, not a file)", verdict.refusal);
    }

    [Fact]
    public void In_the_window_the_card_says_it_is_checking_while_the_bot_plays_and_then_offers_the_level()
    {
        using var folder = new TempFolder();
        using var game = TinyLevel.Game();
        game.Ctx.Headless = false;
        var card = game.Find<LevelFileCard>()!;

        card.Check(Write(folder, "tiny.json", TinyLevel.Text()));
        game.Step();
        // Ten games take the bot far longer than a frame.
        Assert.Equal((FileCardStage.checking, LevelFileCard.CheckingTitle), (card.stage, card.title!.text));
        Assert.Equal(TextWrap.Lines("tiny.json: reading it, checking it and letting the bot play it.", LevelFileUi.LineWidth), card.body!.text);
        game.StepUntil(() => card.stage != FileCardStage.checking, maxFrames: 1_000_000, what: "the proof");

        Assert.Equal(FileCardStage.offered, card.stage);
    }

    [Fact]
    public void A_file_given_while_another_is_checked_is_left_alone()
    {
        using var folder = new TempFolder();
        using var game = TinyLevel.Game();
        var card = game.Find<LevelFileCard>()!;

        card.Check(Write(folder, "tiny.json", TinyLevel.Text()));
        card.Check(Write(folder, "notes.txt", "a level?"));
        game.Step();

        Assert.Equal(FileCardStage.offered, card.stage);
        Assert.Equal("Tiny", card.verdict!.level!.world.name);
    }

    [Fact]
    public void A_check_that_fails_on_its_way_refuses_the_file_with_the_failure()
    {
        using var ctx = TestContext.Create(1);
        ctx.Headless = true;
        var card = GameObject.CreateUi("FileCard").AddComponent<LevelFileCard>();
        card.content = GameObject.CreateUi("Content");
        card.body = GameObject.CreateUi("Body").AddComponent<Text>();
        ctx.Scenes.Active.Add(card.gameObject);
        Engine.Run(ctx, 1);

        // No file system takes a name with a null character in it.
        card.Check("bad\0name.json");
        Engine.Run(ctx, 1);

        Assert.Equal(FileCardStage.refused, card.stage);
        Assert.StartsWith("the level could not be checked: ", card.verdict!.refusal);
        Assert.True(card.verdict.refusal!.Length > "the level could not be checked: ".Length);
    }
}
