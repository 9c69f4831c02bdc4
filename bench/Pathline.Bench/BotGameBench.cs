using BenchmarkDotNet.Attributes;
using Pathline.Generated;
using Pathline.Generated.Verify.Bot;
using Pathline.Level;

namespace Pathline.Bench;

/// <summary>What a generated level costs before it is offered: one look of the timing bot at a game under way,
/// one whole bot game, and the level's proof (ten bot games side by side, as a player's machine runs them),
/// on a generated level of each kind.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class BotGameBench
{
    private GeneratedLevel _level = null!;
    private TimingBot _looker = null!;

    [Params(LevelEnum.roadPass, LevelEnum.boxPass, LevelEnum.safeOpen)]
    public LevelEnum Kind { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _level = LevelGenerator.Generate(1000, Kind, 0.5f);
        _looker = new TimingBot(Game, 1);
        // Far into a game, so a look sees a long log and many sounds.
        _looker.Run(maxFrames: 6000);
    }

    [GlobalCleanup]
    public void Cleanup() => _looker.Dispose();

    private BotGame Game => BotGame.Single(_level.world, _level.entry);

    [Benchmark(OperationsPerInvoke = 1000)]
    public void Look()
    {
        for (int i = 0; i < 1000; i++) _looker.Look();
    }

    [Benchmark]
    public BotRun OneGame() => TimingBot.Play(Game, 1, LevelProof.MaxFrames);

    [Benchmark]
    public BotTrial? Proof() => LevelProof.Try(_level);
}
