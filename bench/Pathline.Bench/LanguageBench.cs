using BenchmarkDotNet.Attributes;
using Pathline.App;
using Pathline.Content;

namespace Pathline.Bench;

/// <summary>What the languages cost: a frame of the level scene in which the player picks another language (every
/// keyed label, shown or hidden, says itself again) beside a plain frame, and the fit rule setting a German
/// settings row that must shrink and one that must break onto two lines.</summary>
[MemoryDiagnoser]
public class LanguageBench
{
    private GameSession _session = null!;
    private bool _german;

    [GlobalSetup]
    public void Setup()
    {
        _session = new GameSession(new RunOptions { Headless = true, Seed = 1 }, new AtStoredLevel(new PathlineSetup(), 14), null, null);
        for (int i = 0; i < 120; i++) _session.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainFrame() => _session.Step();

    [Benchmark]
    public void FrameThatSwitchesLanguage()
    {
        _german = !_german;
        _session.Context.Strings.Use(_german ? "de" : "ru");
        _session.Step();
    }

    /// <summary>A font where a character is as wide as half the size: near enough to the shipped one's average.</summary>
    private static float Measure(ReadOnlySpan<char> line, float size) => line.Length * size * 0.55f;

    [Benchmark]
    public TextSetting FitShrunk() => TextLayout.Fit("Weniger Bewegung: aus", 290f, 40f, 27.5f, 22f, Measure);

    [Benchmark]
    public TextSetting FitWrapped() => TextLayout.Fit("Achte auf den Verkehr und versuch’s noch mal.", 410f, 60f, 28.75f, 23f, Measure);
}
