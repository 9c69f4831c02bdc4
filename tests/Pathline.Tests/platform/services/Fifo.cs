using System.Diagnostics;

namespace Pathline.Tests.Platform.Services;

/// <summary>Named pipes for the tests, and a guard for code that might wait on one: what opens a pipe with no
/// one at the other end waits for ever, so a test that finds it waiting opens the far end itself and fails.</summary>
public static class Fifo
{
    public static string Make(string path)
    {
        using var mk = Process.Start(new ProcessStartInfo("mkfifo", [path]) { RedirectStandardError = true })!;
        mk.WaitForExit();
        Assert.Equal(0, mk.ExitCode);
        return path;
    }

    /// <summary>The result of <paramref name="act"/>, which must not wait on the pipes at <paramref name="pipes"/>.</summary>
    public static T NotWaitingOn<T>(Func<T> act, params string[] pipes)
    {
        var run = Task.Run(act);
        if (run.Wait(TimeSpan.FromSeconds(20))) return run.Result;
        // Opening both ends at once never waits, and lets the stuck reader or writer go.
        foreach (var pipe in pipes)
            using (new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite)) { }
        run.Wait(TimeSpan.FromSeconds(5));
        Assert.Fail($"waited on a named pipe ({string.Join(", ", pipes)})");
        return default!;
    }

    public static bool IsPipe(string path) => FileKind.NotAFile(path) == "a named pipe";
}
