using BenchmarkDotNet.Attributes;
using Pathline.App;
using Pathline.Content;
using Pathline.UI;

namespace Pathline.Bench;

/// <summary>The levels screen over the shipped catalogue, a player at level 12: opening it (a tile made for
/// every level from the saved results, laid out and linked for the keys) and closing it again, and one frame of
/// the game while it is open and scrolls.</summary>
[MemoryDiagnoser]
public class LevelsScreenBench
{
    private GameSession _session = null!;
    private LevelsPanel _panel = null!;
    private float _wheel = -1f;

    private void Boot()
    {
        _session = new GameSession(new RunOptions { Headless = true, Seed = 1 }, new AtStoredLevel(new PathlineSetup(), 12), null, null);
        for (int i = 0; i < 10 && _session.Context.Scenes.Active.name != "MainScene"; i++) _session.Step();
        foreach (var go in _session.Context.Scenes.Active.AllObjects())
            if (go.GetComponent<LevelsPanel>() is { } panel) _panel = panel;
        for (int i = 0; i < 60; i++) _session.Step();
    }

    [GlobalSetup(Target = nameof(OpenAndClose))]
    public void SetupClosed() => Boot();

    [GlobalSetup(Target = nameof(FrameWhileOpen))]
    public void SetupOpen()
    {
        Boot();
        _panel.Open();
        _session.Step();
        for (int i = 0; i < 3; i++) FrameWhileOpen();
        Console.WriteLine($"// {_panel.Tiles.Count} tiles in {_panel.Columns} columns, scrolled {_panel.scroll!.offset} of {_panel.scroll.maxOffset} units");
    }

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();

    [Benchmark]
    public void OpenAndClose()
    {
        _panel.Open();
        _panel.Close();
    }

    /// <summary>A frame with the wheel turned over the grid, down and back up in turn.</summary>
    [Benchmark]
    public void FrameWhileOpen()
    {
        var scroll = _panel.scroll!;
        if (scroll.offset >= scroll.maxOffset) _wheel = 1f;
        else if (scroll.offset <= 0f) _wheel = -1f;
        var over = UiLayout.ScreenRect((RectTransform)scroll.transform)!.Value.center;
        _session.BeginFrame(new PointerState { position = ScreenSpace.FlipY(over, _session.Context.ScreenHeight), wheel = _wheel }, Engine.FixedStep);
        _session.EndFrame();
    }
}
