/*
 * Plays whole levels across scene reloads to check what carries over and what starts anew. Game
 * builds the shared assets once and registers a builder that makes a new LevelFixture for each
 * load of the scene. Tests act on the current fixture, and Reload presses a panel's button and
 * runs frames until the scene has changed.
 */
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Level;

/// <summary>Levels played one after another through real scene reloads: the catalogue and channels are
/// shared assets, everything else is rebuilt with each "MainScene".</summary>
public class LevelFlowTests
{
    private sealed class Game
    {
        public readonly LevelFixture assets;
        public LevelFixture level = null!;

        public Game(EngineContext ctx)
        {
            assets = LevelFixture.Build(missions: 1, lives: 1);
            assets.stat.levels.Add(new LevelClass { numInList = 2, missionCount_max = 2, liveCount_max = 1, startText = "second" });
            // The builder runs at every load and replaces the level field, so a test that needs
            // the old scene's objects must hold its own reference.
            ctx.Scenes.Register("MainScene", s => level = LevelFixture.BuildIn(s, assets));
            ctx.Scenes.LoadNow("MainScene");
            Engine.Run(ctx, 1);
        }

        public LevelClass Entry => assets.stat.SelectedEntry!;

        /// <summary>Presses a panel button that reloads through the loading panel and waits for the new scene.</summary>
        public void Reload(EngineContext ctx, Action press)
        {
            var old = ctx.Scenes.Active;
            press();
            // The limit turns a reload that never happens into a failed assertion instead of an
            // endless loop.
            for (int i = 0; i < 1000 && ctx.Scenes.Active == old; i++) Engine.Run(ctx, 1);
            Assert.NotSame(old, ctx.Scenes.Active);
            Engine.Run(ctx, 1);
        }
    }

    [Fact]
    public void Winning_leads_through_the_loading_panel_to_the_next_level_and_losing_replays_it_with_full_lives()
    {
        using var ctx = TestContext.Create(1);
        var game = new Game(ctx);
        game.level.start.TapToStart();
        game.level.world.MissionIncrease(Vector3.Zero);
        Assert.True(game.level.world.IsMissionFinished());

        game.Reload(ctx, game.level.victory.NextLevel);
        var second = game.level;
        Assert.Equal((2, 0, 1, false), (game.Entry.numInList, game.Entry.missionCount_done, game.Entry.liveCount_remain, second.world.isEndMenu));
        Assert.Equal(("Level 2", "second"), (second.hud.levelText!.text, second.start.startText!.text));
        Assert.True(second.Shown(second.start));
        Assert.False(second.Shown(second.victory));

        second.start.TapToStart();
        // One of the two missions, so level 2 stays unfinished and can still be lost.
        second.world.MissionIncrease(Vector3.Zero);
        // The single life allows one character; the next request is refused and brings up the lose
        // panel.
        Assert.True(second.world.CanCreateCharacter(1));
        Assert.False(second.world.CanCreateCharacter(1));
        Assert.True(second.Shown(second.lose));
        game.Reload(ctx, second.lose.Button_Restart);

        Assert.Equal((2, 0, 1), (game.Entry.numInList, game.Entry.missionCount_done, game.Entry.liveCount_remain));
        Assert.Equal(2, WorldManager.levelNum);
        // The replayed level is not tapped to start, so no second "start 2" follows the failure.
        Assert.Equal(["start 1", "complete 2", "start 2", "fail 2"], LevelFixture.Reports.Select(r => $"{r.status} {r.progression}"));
    }

    [Fact]
    public void The_victory_channel_shows_only_the_panel_of_the_current_scene()
    {
        using var ctx = TestContext.Create(1);
        var game = new Game(ctx);
        var first = game.level;
        game.level.world.MissionIncrease(Vector3.Zero);
        // Called for its effect on the level; the result is not needed here.
        game.level.world.IsMissionFinished();
        game.Reload(ctx, game.level.victory.NextLevel);

        // The channel outlives the scenes, so a panel left subscribed from the first scene would
        // be reached as well.
        Pathline.Framework.VictoryPanelEvent.ShowPanel();

        Assert.True(game.level.Shown(game.level.victory));
        Assert.True(EngineObject.IsGone(first.victory.gameObject));
    }
}
