using BenchmarkDotNet.Attributes;
using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Generated;
using Pathline.Generated.Verify.Bot;
using Pathline.Hint;

namespace Pathline.Bench;

/// <summary>How long a player waits for "Show me": the timing bot's game on the busiest levels of the catalogue
/// ("The busiest crossing in town" and the three-road level after it, four colours each, in the full traffic of
/// their places), from a character of each of two colours, as the hint plays it on its worker thread. The hint
/// must answer within <see cref="ShowMe.Budget"/>; each result also says whether the bot got the character home.</summary>
[MemoryDiagnoser]
[SimpleJob(warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class HintBench
{
    private BotGame _game = null!;
    private (ColorEnum colour, ColorEnum station) _pick;

    [Params("road-cross-07", "road-cross-09")]
    public string World { get; set; } = "";

    [Params(1, 2)]
    public int Seed { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        LevelShelf shelf;
        using (new EngineContext()) shelf = LevelShelf.Read();
        int place = shelf.Levels.Select(l => l.entry.world).ToList().IndexOf(World);
        var level = shelf.Levels[place];
        _game = BotGame.Single(level.world, level.entry, place + 1);
        var colours = level.world.homes.Select(h => h.color).ToList();
        // A different colour and station on each seed, as the characters come.
        _pick = (colours[Seed % colours.Count], colours[(Seed + 1) % colours.Count]);
        var answer = HintSearch.Find(_game, Seed, _pick.colour, _pick.station);
        Console.WriteLine($"// {World} seed {Seed}: {(answer.plan is null ? "no win found" : "plan of " + answer.plan.path.Count + " points")}, " +
            $"bot game {answer.run.ending} after {answer.run.frames} frames, {answer.took.TotalMilliseconds:0} ms");
    }

    [Benchmark]
    public HintAnswer Answer() => HintSearch.Find(_game, Seed, _pick.colour, _pick.station);

    /// <summary>The same with the proof of a generated level running beside it, as on the start card.</summary>
    [Benchmark]
    public HintAnswer AnswerBesideAProof()
    {
        var proof = Task.Run(() => LevelProof.Try(LevelGenerator.Generate(1000, Level.LevelEnum.roadPass, 0.5f)));
        var answer = HintSearch.Find(_game, Seed, _pick.colour, _pick.station);
        proof.Wait();
        return answer;
    }
}
