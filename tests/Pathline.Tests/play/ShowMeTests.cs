/*
 * Plays the hint feature from end to end through a LevelHarness: losses are forced with parked
 * vehicles, the hint is asked for on the lose or pause card, and the game's snapshot is read for
 * its hint state, panels and buttons. The state goes from thinking to shown or nowin, and back to
 * none when the hint is over. One test runs a second timing bot on its own and compares its
 * strokes with the ghost's path. ShowMe.HintShown is followed separately, since it outlives the
 * card.
 */
using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Content.Snapshot;
using Pathline.Generated.Verify.Bot;
using Pathline.Hint;
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>"Show me": offered on the lose card after two losses in a row and on the pause card at any time, it
/// pauses the game while the timing bot plays the same level and seed, then lays the bot's plan for the current
/// character on the ground as a ghost, or says that it found no win.</summary>
public class ShowMeTests
{
    /// <summary>Parks a vehicle on every character as it steps out, so the lose card opens.</summary>
    private static void LoseTheLevel(LevelHarness game)
    {
        // The pattern also holds while no LosePanel is found, so the loop ends only on a panel
        // that exists and is open. The step after each crash gives the card a frame to open before
        // this is tested again.
        while (game.Find<LosePanel>() is not { isOpen: true })
        {
            var walker = game.WaitForCharacter();
            var danger = game.PlaceVehicleFixture(walker.transform.position with { Y = 0 });
            game.StepUntil(() => !walker.isAlive, what: "a crash");
            game.Step();
            // Taken away so that the next character does not step out into the same vehicle.
            EngineObject.Destroy(danger);
        }
    }

    /// <summary>
    /// Goes by the button names in the snapshot, not by the panel's own fields, so a button that
    /// the snapshot leaves out counts as not offered.
    /// </summary>
    private static bool Offered(LevelHarness game, string button) => game.State().engine.buttons.Any(b => b.name == button);

    /// <summary>The strokes the bot draws for its first character on <paramref name="game"/>'s level and seed,
    /// with that character standing where the player's stands.</summary>
    private static List<float[]> BotPath(LevelHarness game)
    {
        var roster = game.Roster!;
        // A harness with its own shelf gives that shelf's first level. Otherwise the number picks
        // from the full shelf, where level 1 is at index 0.
        var source = game.Setup.Shelf?.Levels[0] ?? LevelShelf.Read().Levels[WorldManager.levelNum - 1];
        var path = new List<Vector3>();
        // Read into locals on the calling thread, so the bot's thread takes the character, seed
        // and level number from here and not from the running game.
        var (colour, station, seed, at) = (roster.originalInfo!.type, roster.sideInfo!.type, game.Ctx.Seed, WorldManager.levelNum);
        var thread = new Thread(() =>
        {
            CharacterPack? first = null;
            // Declared before it is assigned because the bot's own callback captures it.
            TimingBot? bot = null;
            bot = new TimingBot(BotGame.Single(source.world, source.entry, at), seed)
            {
                Moved = m =>
                {
                    var walker = bot!.Context.Scenes.Active.AllObjects().Select(o => o.GetComponent<CharacterManager>()).OfType<CharacterManager>().First().GetCharacter_current();
                    // The character of the first reported move, of whatever kind, is kept, and
                    // moves reported for later characters are dropped.
                    first ??= walker;
                    if (m.what == BotMove.Hold || walker != first) return;
                    // Strokes that join share a point, which is added once: A, B followed by B, C
                    // gives A, B, C. Only the last point is compared, so a path that comes back to
                    // an earlier place keeps both visits.
                    foreach (var p in m.points)
                        if (path.Count == 0 || path[^1] != p) path.Add(p);
                },
            };
            using (bot)
            {
                // Has to come before Run, so that the bot's first character has the colour and
                // station of the player's.
                CharacterManager.PickFirst(colour, station);
                bot.Run(HintSearch.MaxFrames);
            }
        });
        thread.Start();
        // The list is filled on the other thread, so it is complete only after this returns.
        thread.Join();
        // Height is dropped to give x, z pairs, the form of the snapshot's hint path.
        return [.. path.Select(p => new[] { p.X, p.Z })];
    }

    [Fact]
    public void The_lose_card_offers_Show_me_on_the_second_loss_in_a_row_on_one_level()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        game.Click("TapToStart");
        LoseTheLevel(game);
        // One loss is not enough; the same check turns true after the second loss below.
        Assert.False(Offered(game, "LoseShowMe"));

        game.Click("QuickRetry");
        game.WaitForLevel();
        LoseTheLevel(game);
        Assert.True(Offered(game, "LoseShowMe"));
        Assert.True(Offered(game, "QuickRetry"));

        Assert.False(game.Find<LosePanel>()!.badge!.activeSelf);
    }

    [Fact]
    public void A_loss_on_another_level_starts_the_count_again()
    {
        var prefs = new MemoryPreferenceStore();
        using var game = new LevelHarness(prefs: prefs);
        game.WaitForLevel();
        game.Click("TapToStart");
        LoseTheLevel(game);
        // The retry reads the saved number and so builds level 2. The next loss is the second in a
        // row, but the first on that level.
        prefs.SetInt(WorldManager.LevelNumKey, 2);
        game.Click("QuickRetry");
        game.WaitForLevel(2);
        LoseTheLevel(game);
        Assert.False(Offered(game, "LoseShowMe"));
        Assert.True(game.Find<LosePanel>()!.badge!.activeSelf);
    }

    [Fact]
    public void Show_me_on_the_lose_card_retries_paused_with_the_bots_own_path_for_the_first_character()
    {
        using var game = new LevelHarness(seed: 4);
        game.WaitForLevel();
        game.Click("TapToStart");
        LoseTheLevel(game);
        game.Click("QuickRetry");
        game.WaitForLevel();
        LoseTheLevel(game);

        // The click reloads the level, so the old scene is kept to tell the new one from it while
        // waiting.
        var lost = game.Ctx.Scenes.Active;
        game.Click("LoseShowMe");
        game.StepUntil(() => game.Ctx.Scenes.Active != lost && game.State().hint?.state == "shown", what: "the hint");

        var state = game.State();
        Assert.True(state.engine.paused);
        Assert.False(state.panels.lose);
        // Full lives show that this is a fresh try and not the lost one reopened.
        Assert.Equal(game.Level().liveCount_max, game.Level().liveCount_remain);
        Assert.Equal(BotPath(game), state.hint!.path);
        var walker = game.Current!;
        // The path runs from the character to its own target: the first point lies within 0.5 of
        // where it stands and the last within 1 of the target.
        Assert.InRange(Vector2.Distance(new(state.hint.path[0][0], state.hint.path[0][1]), new(walker.transform.position.X, walker.transform.position.Z)), 0, 0.5f);
        var home = game.TargetOf(walker.GetInfo()!.type);
        Assert.InRange(Vector2.Distance(new(state.hint.path[^1][0], state.hint.path[^1][1]), new(home.X, home.Z)), 0, 1f);
        Assert.True(ShowMe.HintShown);
        Assert.Equal("ShowMePlay", state.engine.keyTarget);
    }

    [Fact]
    public void From_the_pause_card_the_ghost_lies_on_a_road_level_with_its_wait_and_hold_marks_and_Play_goes_on()
    {
        using var game = LevelHarness.AtLevel(HarnessPlace("road-cross-02"));
        game.WaitForCharacter();
        game.Key("Escape");
        game.Click("PauseShowMe");
        // Read with no step after the click: with the harness left headless, the bot's answer is
        // already there when the click returns.
        var hint = game.State().hint!;

        Assert.Equal("shown", hint.state);
        Assert.True(game.State().engine.paused);
        Assert.False(game.Panels().pause);
        // Two roads to cross: the bot waits at a kerb and holds the traffic on the way.
        Assert.NotNull(hint.waitAt);
        Assert.NotNull(hint.holdFrom);
        // The wait mark has to lie on a point of the drawn path, within 0.01.
        Assert.Contains(hint.path, p => Vector2.Distance(new(p[0], p[1]), new(hint.waitAt![0], hint.waitAt[1])) < 0.01f);
        Assert.Empty(TextFit.Problems(game.Ctx));

        // Escape resumes play but leaves the ghost on the ground. It goes only once its character
        // has died and another has taken over.
        game.Key("Escape");
        Assert.False(game.State().engine.paused);
        Assert.Equal("shown", game.State().hint!.state);
        var walker = game.Current!;
        game.PlaceVehicleFixture(walker.transform.position with { Y = 0 });
        game.StepUntil(() => !walker.isAlive, what: "the crash");
        game.StepUntil(() => game.Current != walker, what: "the next character");
        game.Step();
        Assert.Equal(new HintState("none", [], null, null), game.State().hint);
    }

    [Fact]
    public void In_the_window_the_level_stays_frozen_under_a_filling_bar_while_the_bot_thinks()
    {
        using var game = LevelHarness.AtLevel(HarnessPlace("road-cross-06"));
        // As in the window, where frames go on while the bot plays on its thread.
        game.Ctx.Headless = false;
        var walker = game.WaitForCharacter();
        game.Key("Escape");
        game.Click("PauseShowMe");
        var card = game.Find<ShowMe>()!;
        // Taken before the bot answers and compared exactly afterwards, so any game time or
        // movement during the wait fails the test.
        var (time, at) = (game.Ctx.Time.time, walker.transform.position);

        Assert.Equal("thinking", game.State().hint!.state);
        Assert.Equal(ShowMe.ThinkingTitle, card.title!.text);
        Assert.DoesNotContain(game.State().engine.buttons, b => b.name == "ShowMePlay");
        // The number of frames that pass depends on how fast the bot's thread works, hence the
        // very high limit.
        game.StepUntil(() => game.State().hint!.state != "thinking", maxFrames: 1_000_000, what: "the bot's answer");

        Assert.Equal("shown", game.State().hint!.state);
        Assert.True(game.State().engine.paused);
        Assert.Equal((time, at), (game.Ctx.Time.time, walker.transform.position));
        Assert.Contains(game.State().engine.buttons, b => b.name == "ShowMePlay");
    }

    [Fact]
    public void When_the_bot_finds_no_win_the_card_says_so_the_ground_stays_bare_and_no_hint_counts_as_shown()
    {
        using var game = LevelHarness.AtLevel(HarnessPlace("road-cross-02"));
        game.WaitForCharacter();
        // Thirty frames are too few for the bot to win this level, which forces the nowin answer.
        game.Find<ShowMe>()!.maxFrames = 30;
        game.Tap("PauseButton");
        game.Tap("PauseShowMe");

        var hint = game.State().hint!;
        Assert.Equal(new HintState("nowin", [], null, null), hint);
        var card = game.Find<ShowMe>()!;
        Assert.Equal(ShowMe.NoWinTitle, card.title!.text);
        // The label's text may hold line breaks from wrapping, so they are turned back into spaces
        // before comparing.
        Assert.Equal(ShowMe.NoWinBody, card.body!.text.Replace('\n', ' '));
        Assert.Empty(TextFit.Problems(game.Ctx));
        Assert.False(ShowMe.HintShown);

        game.Tap("ShowMePlay");
        Assert.False(game.State().engine.paused);
        Assert.Equal("none", game.State().hint!.state);
    }

    [Fact]
    public void A_level_won_after_a_hint_keeps_the_flag_until_the_next_level_starts()
    {
        using var game = LevelHarness.AtLevel(1);
        game.WaitForCharacter();
        game.Key("Escape");
        game.Click("PauseShowMe");
        Assert.True(ShowMe.HintShown);
        game.Click("ShowMePlay");
        game.HoldTraffic();
        game.WinEveryMission();
        game.StepUntil(() => game.Panels().victory == true, maxFrames: 600, what: "the victory card");
        // Neither closing the card nor winning clears the flag; the reload after NextLevel does.
        Assert.True(ShowMe.HintShown);

        game.Click("NextLevel");
        game.WaitForReload(game.Ctx.Scenes.Active);
        Assert.False(ShowMe.HintShown);
    }

    private static int HarnessPlace(string world) => LevelHarness.PlaceOf(world);
}
