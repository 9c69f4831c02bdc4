using Pathline.Content;
using Pathline.Generated;
using Pathline.Generated.Verify.Bot;
using Pathline.Level;
using Pathline.Tests.Generation.Verify.Bot;

namespace Pathline.Tests.Generation;

/// <summary>Proof before offer on the easiest levels, each proven in a second or two: the first fair seed, the
/// proofs kept for the run, and the generated catalogue built from them. The cache is the process's, so each test
/// asks for levels of a seed or a day no other run of it has asked for.</summary>
public class ProofTests
{
    private static int FreshSeed() => System.Random.Shared.Next(1_000_000, int.MaxValue / 2);

    /// <summary>A Monday a few centuries on, whose level no other test asks for.</summary>
    private static DateOnly FreshMonday()
    {
        var day = new DateOnly(2200, 1, 1).AddDays(System.Random.Shared.Next(0, 100_000));
        return day.AddDays(((int)DayOfWeek.Monday - (int)day.DayOfWeek + 7) % 7);
    }

    [Fact]
    public void A_proof_keeps_the_first_fair_seed_with_the_games_a_person_played_on_it()
    {
        int seed = FreshSeed();
        var proven = LevelProof.Find(seed, LevelEnum.roadPass, 0f);

        Assert.InRange(proven.tries, 1, LevelProof.MaxTries);
        Assert.Equal(seed + proven.tries - 1, proven.level.seed);
        Assert.Equal((LevelEnum.roadPass, 0f), (proven.level.kind, proven.level.difficulty));
        Assert.True(proven.trial.Fair, $"{proven.trial}");
        Assert.Equal(Enumerable.Range(1, LevelProof.Seeds), proven.trial.Runs.Select(r => r.seed));
        Assert.True(proven.took > TimeSpan.Zero);
        Assert.Equal(proven.trial.Runs, LevelProof.Try(proven.level)!.Runs);
    }

    /// <summary>A person's game on seed 1 of this level waits long at the kerb, so it runs past several stretches.</summary>
    [Fact]
    public void A_trial_played_a_stretch_at_a_time_has_the_games_played_in_one_go_and_a_persons_unless_told()
    {
        var game = SmallLevels.Game("parcels");

        var person = LevelProof.Trial(game);
        Assert.Equal(BotTrial.Run(game, LevelProof.Seeds, LevelProof.MaxFrames, BotSkill.Human).Runs, person.Runs);
        Assert.Contains(person.Runs, r => r.frames > 3 * 1800);
        Assert.Equal(BotTrial.Run(game, LevelProof.Seeds, LevelProof.MaxFrames).Runs, LevelProof.Trial(game, BotSkill.Perfect).Runs);
    }

    [Fact]
    public void A_trial_of_a_bot_that_never_waits_on_the_hardest_level_is_unfair()
    {
        var trial = LevelProof.Trial(SmallLevels.Game("hardest", missions: 5, lives: 1), new BotSkill { MarginSeconds = -1000 });
        Assert.False(trial.Fair);
        Assert.True(trial.Runs.Count(r => !r.won) > LevelProof.Seeds - 8, $"{trial}");
    }

    [Fact]
    public void A_proof_is_made_once_and_kept_for_the_run()
    {
        var request = new GeneratedOrder.Request(FreshSeed(), LevelEnum.roadPass, 0);
        Assert.False(ProofCache.IsStarted(request) || ProofCache.IsReady(request));

        var proven = ProofCache.Get(request);

        Assert.True(ProofCache.IsStarted(request) && ProofCache.IsReady(request));
        Assert.Same(proven, ProofCache.Get(request));
        Assert.Equal(LevelGenerator.Generate(request.seed + proven.tries - 1, request.kind, 0f).Text, proven.level.Text);
    }

    [Fact]
    public void The_catalogue_offers_nothing_beyond_an_empty_catalogue()
    {
        using var ctx = new EngineContext();
        var catalogue = new GeneratedCatalogue(new ContentLibrary(), () => FreshMonday());
        Assert.Null(catalogue.Beyond(1, 0));
    }

    /// <summary>Level 18 after 17 entries is the first endless level, a road level at 0.2; one catalogue builds it
    /// once, with the words of every generated road level.</summary>
    [Fact]
    public void An_endless_level_is_built_from_its_proof_once_with_the_generated_words()
    {
        using var ctx = new EngineContext();
        int count = 1_000 + System.Random.Shared.Next(0, 1_000_000);
        var catalogue = new GeneratedCatalogue(new ContentLibrary());
        catalogue.PrepareAhead(endlessNum: 0, catalogueCount: count);

        var level = catalogue.Beyond(count + 1, count)!;

        var request = GeneratedOrder.Endless(count + 1, count);
        Assert.Equal((LevelEnum.roadPass, 20), (request.kind, request.percent));
        Assert.Equal(LevelEnum.roadPass, level.levelType);
        Assert.Equal("start.generated.roadPass", level.startTextKey);
        Assert.Equal("Take each character home", level.startText);
        Assert.Equal(ProofCache.Get(request).level.world.name, level.worldPrefab!.gameObject.name);
        Assert.Same(level, catalogue.Beyond(count + 1, count));
        Assert.False(ProofCache.IsStarted(GeneratedOrder.Endless(count + 2, count)), "no proof ahead unless asked");
    }

    [Fact]
    public void The_level_of_the_day_says_today_in_its_words_and_is_the_day_chosen_last()
    {
        using var ctx = new EngineContext();
        var monday = FreshMonday();
        var catalogue = new GeneratedCatalogue(new ContentLibrary(), () => monday);
        Assert.Equal(GeneratedOrder.DayKey(monday), catalogue.Today);

        var today = catalogue.Daily()!;
        var request = GeneratedOrder.Daily(monday);
        Assert.Equal("start.today." + request.kind, today.startTextKey);
        Assert.StartsWith("Today: ", today.startText, StringComparison.Ordinal);
        Assert.True(char.IsLower(today.startText["Today: ".Length]), today.startText);
        Assert.Equal(ProofCache.Get(request).level.world.name, today.worldPrefab!.gameObject.name);

        // A day chosen earlier is the one played, even on another day.
        var earlier = monday.AddDays(-7);
        DailyResult.Begin(GeneratedOrder.DayKey(earlier));
        Assert.Equal(ProofCache.Get(GeneratedOrder.Daily(earlier)).level.world.name, catalogue.Daily()!.worldPrefab!.gameObject.name);
    }
}
