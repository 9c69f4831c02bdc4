using System.Text.Json;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Desktop;

/// <summary>Opens the real program's window on the demo scene, and checks it drew something and kept its size.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("pathline-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void DemoDrawsAScreenshotInTheRememberedWindowShape()
    {
        string prefs = System.IO.Path.Combine(_dir, "prefs"), shot = System.IO.Path.Combine(_dir, "shot.png");
        Directory.CreateDirectory(prefs);
        // A shape other than the default, so a window that forgets its size shows in the picture.
        File.WriteAllText(System.IO.Path.Combine(prefs, "window.json"), """{"width":400,"height":640}""");

        var (code, output) = DesktopProgram.Run("--demo", "--frames", "30", "--screenshot", shot, "--prefs", prefs);

        Assert.True(code == 0, $"exit {code}:\n{output}");
        var png = PngPixels.Read(shot);
        Assert.InRange(png.Width / (double)png.Height, 0.61, 0.64);
        Assert.True(DistinctColours(png) > 50, "the screenshot is (nearly) one flat colour");
        using var stored = JsonDocument.Parse(File.ReadAllText(System.IO.Path.Combine(prefs, "window.json")));
        Assert.Equal((png.Width, png.Height), (stored.RootElement.GetProperty("width").GetInt32(), stored.RootElement.GetProperty("height").GetInt32()));
        Assert.Contains("screenshot saved", File.ReadAllText(System.IO.Path.Combine(prefs, "pathline.log")));
    }

    [Fact]
    public void WithoutADisplay_TheWindowedProgramSaysSoInsteadOfCrashing()
    {
        var (code, output) = DesktopProgram.Run(new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null },
            "--frames", "5", "--prefs", System.IO.Path.Combine(_dir, "prefs"));
        Assert.Equal(1, code);
        Assert.Contains("no display", output);
    }

    [Fact]
    public void OnADisplayNoServerAnswers_TheWindowedProgramSaysSoInsteadOfCrashing()
    {
        // Raylib carries on into OpenGL when its window library cannot open the display, and dies at address 0.
        var (code, output) = DesktopProgram.Run(new Dictionary<string, string?> { ["DISPLAY"] = UnusedDisplay(), ["WAYLAND_DISPLAY"] = null },
            "--frames", "5", "--prefs", System.IO.Path.Combine(_dir, "prefs"));
        Assert.True(code == 1, $"exit {code}:\n{output}");
        Assert.Contains("cannot open the window: no X server answers", output);
    }

    /// <summary>A display number with no X server's socket or lock file.</summary>
    private static string UnusedDisplay()
    {
        int n = 7300;
        while (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) n++;
        return $":{n}";
    }

    private static int DistinctColours(PngPixels png)
    {
        var seen = new HashSet<uint>();
        for (int y = 0; y < png.Height; y += 4)
            for (int x = 0; x < png.Width; x += 4)
                seen.Add(png.At(x, y));
        return seen.Count;
    }
}
