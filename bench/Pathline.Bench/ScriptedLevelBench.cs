using BenchmarkDotNet.Attributes;

namespace Pathline.Bench;

/// <summary>Headless play of the busiest level by the scripted player, proofs of generated levels off: the time
/// of one frame, averaged over a minute of play. 400 times real time is 24,000 frames a second, 41.7 µs a frame;
/// <c>-- headless</c> prints the frames a second of whole runs.</summary>
[MemoryDiagnoser]
public class ScriptedLevelBench
{
    private const int MinuteOfPlay = 3600;
    private ScriptedPlayer _player = null!;

    [GlobalSetup]
    public void Setup()
    {
        _player = new ScriptedPlayer();
        for (int i = 0; i < MinuteOfPlay; i++) _player.Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _player.Dispose();

    [Benchmark(OperationsPerInvoke = MinuteOfPlay)]
    public void MinuteOfScriptedPlay()
    {
        for (int i = 0; i < MinuteOfPlay; i++) _player.Frame();
    }
}
