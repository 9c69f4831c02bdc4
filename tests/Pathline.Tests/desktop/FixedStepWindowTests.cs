using Pathline.Tests.Shared;

namespace Pathline.Tests.Desktop;

/// <summary>With <c>--fixed-step</c> a window run repeats itself, so two builds' pictures can be set side by side;
/// <c>--frame-log</c> writes the run's frames for finding a stutter. The runs are compared by the state they end
/// in, which the picture is drawn from: the tests' windows share one screen and may cover each other.</summary>
[Collection(AloneCollection.Name)]
public sealed class FixedStepWindowTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [WindowFact]
    public void Two_runs_at_a_fixed_step_end_in_the_same_state_and_log_every_frame()
    {
        var first = Run("a");
        var second = Run("b");

        Assert.Equal(StateOf(first.dump), StateOf(second.dump));
        string[] lines = File.ReadAllLines(first.log);
        Assert.Equal("frame,step_ms,update_ms,drawing_ms,showing_ms,collections,collector_ms", lines[0]);
        Assert.Equal(Frames, lines.Length - 1);
        Assert.StartsWith($"{Frames - 1},", lines[^1]);
    }

    private const int Frames = 90;

    /// <summary>The dump without the log, whose lines give the frames' real times.</summary>
    private static string StateOf(string dump)
    {
        var state = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(dump))!.AsObject();
        Assert.True(state.Remove("log"), "the dump has no log to leave out");
        return state.ToJsonString();
    }

    private (string dump, string log) Run(string name)
    {
        string prefs = _dir.File(name), dump = _dir.File(name + ".json"), log = _dir.File(name + ".csv");
        Directory.CreateDirectory(prefs);
        File.WriteAllText(System.IO.Path.Combine(prefs, "window.json"), """{"width":270,"height":480}""");
        var (code, output) = DesktopProgram.Run("--fixed-step", "--fps", "0", "--seed", "3", "--frames", $"{Frames}",
            "--dump", dump, "--frame-log", log, "--prefs", prefs);
        Assert.True(code == 0, $"exit {code}:\n{output}");
        return (dump, log);
    }
}
