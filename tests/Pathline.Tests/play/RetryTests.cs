using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>The ways on from the lose card: a quick retry straight into play (its button or R), the slow
/// "Try again" behind the loading cover, and the way back to the start card.</summary>
public class RetryTests
{
    /// <summary>Loses the first level by running every life into a parked vehicle; the lose card is open.</summary>
    private static LevelHarness LostLevel()
    {
        var game = new LevelHarness();
        game.WaitForLevel();
        game.Click("TapToStart");
        while (game.Find<LosePanel>() is not { isOpen: true })
        {
            var walker = game.WaitForCharacter();
            var target = game.TargetOf(walker.GetInfo()!.type);
            var danger = game.PlaceVehicleFixture(Vector3.Lerp(walker.transform.position, target, 0.5f) with { Y = 0 });
            game.DrawTo(target);
            game.StepUntil(() => !walker.isAlive, what: "a crash");
            game.Step();
            EngineObject.Destroy(danger);
        }
        return game;
    }

    public static TheoryData<string, bool, bool> Ways => new()
    {
        // what the player does on the lose card, whether play starts by itself, whether the start card shows
        { "click QuickRetry", true, false },
        { "key R", true, false },
        { "click LoseMenu", false, true },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_quick_ways_on_reload_the_level_in_a_frame(string action, bool plays, bool startCard)
    {
        using var game = LostLevel();
        var lost = game.Ctx.Scenes.Active;
        int before = game.Frame;
        var (verb, name) = (action.Split(' ')[0], action.Split(' ')[1]);
        if (verb == "click") game.Click(name); else game.Key(name);
        game.StepUntil(() => game.Ctx.Scenes.Active != lost, maxFrames: 4, what: "the reload");
        game.Step(2);

        Assert.InRange(game.Frame - before, 1, 6);
        var start = game.Find<StartPanel>()!;
        Assert.Equal(startCard, start.content!.activeSelf);
        if (plays) game.WaitForCharacter();
        var level = game.Level();
        Assert.Equal(level.liveCount_max, level.liveCount_remain);
        Assert.Equal(plays ? 2 : 1, LevelHarness.Analytics(game.Snapshot()).Count(e => e.Item1 == "start"));
    }

    [Fact]
    public void The_lose_card_names_the_quick_retry_and_its_key_and_the_victory_card_its_key()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        var lose = game.Find<LosePanel>()!.transform;
        Assert.Equal("Retry now", lose.Find("Content/Card/QuickRetry/Label")!.GetComponent<Text>()!.text);
        Assert.Equal("R", lose.Find("Content/Card/Key_R/Label")!.GetComponent<Text>()!.text);
        Assert.Equal("Menu", lose.Find("Content/Card/LoseMenu/Label")!.GetComponent<Text>()!.text);
        var victory = game.Find<VictoryPanel>()!.transform;
        Assert.Equal("Enter", victory.Find("Content/Card/Key_Enter/Label")!.GetComponent<Text>()!.text);
    }
}
