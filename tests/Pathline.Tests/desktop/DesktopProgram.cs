using System.Diagnostics;
using System.Reflection;

namespace Pathline.Tests.Desktop;

/// <summary>Runs the real desktop program as a separate process and captures what it printed.</summary>
internal static class DesktopProgram
{
    public static (int code, string output) Run(params string[] args) => Run(new Dictionary<string, string?>(), args);

    public static (int code, string output) Run(Dictionary<string, string?> environment, params string[] args)
    {
        using var p = Start(environment, args);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "the program did not finish within 90 s");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Starts the program and leaves it running; the caller reads its output and ends it.</summary>
    public static Process Start(Dictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        start.ArgumentList.Add(Path());
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    /// <summary>The desktop program's assembly, as the build recorded it.</summary>
    private static string Path()
    {
        string? path = typeof(DesktopProgram).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(a => a.Key == "DesktopProgram")?.Value;
        Assert.False(string.IsNullOrEmpty(path), "the build did not record where the desktop program is");
        Assert.True(File.Exists(path), $"the desktop program is not built at '{path}'");
        return path;
    }
}
