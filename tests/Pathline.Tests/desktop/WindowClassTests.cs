using Pathline.Tests.Shared;

namespace Pathline.Tests.Desktop;

/// <summary>The real window carries the class the release's desktop entry names, which is how a desktop shows
/// the running game under its icon in the menu rather than as an unknown program.</summary>
public sealed class WindowClassTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [WindowFact]
    public void The_windows_class_is_the_StartupWMClass_of_the_desktop_entry()
    {
        string entryClass = File.ReadLines(Repository.File("release/linux/pathline.desktop"))
            .Single(l => l.StartsWith("StartupWMClass=", StringComparison.Ordinal))["StartupWMClass=".Length..];
        using var program = DesktopProgram.Start(new Dictionary<string, string?>(), "--demo", "--frames", "900", "--fps", "60",
            "--prefs", _dir.File("prefs"));
        var output = program.StandardError.ReadToEndAsync();
        _ = program.StandardOutput.ReadToEndAsync();
        List<string> classes = [];
        try
        {
            var until = DateTime.UtcNow.AddSeconds(60);
            while (classes.Count == 0 && !program.HasExited && DateTime.UtcNow < until)
            {
                Thread.Sleep(100);
                classes = XWindowClasses.Of(program.Id);
            }
        }
        finally
        {
            if (!program.HasExited) program.Kill(entireProcessTree: true);
            program.WaitForExit();
        }

        Assert.True(classes.Count > 0, $"the program showed no window:\n{output.Result}");
        Assert.All(classes, c => Assert.Equal(entryClass, c));
    }
}
