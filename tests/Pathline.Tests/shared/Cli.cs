/*
 * Runs the whole command line in-process: the shorter Run overloads fill in a new TinyGame and
 * null tools, and the last passes in-memory writers to AppMain.Run.
 */
using Pathline.App;

namespace Pathline.Tests.Shared;

/// <summary>Runs the command line the way the desktop program does, without a window, and captures its output.</summary>
public static class Cli
{
    public readonly record struct Result(int code, string stdout, string stderr)
    {
        /// <summary>
        /// Splits on '\n' alone, so "a\n\nb\n" gives two entries and a '\r' stays on its line.
        /// </summary>
        public string[] ErrorLines => stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public static Result Run(params string[] args) => Run(null, args);

    public static Result Run(IEnumerable<System.CommandLine.Command>? tools, params string[] args) =>
        Run(() => new TinyGame(), tools, args);

    public static Result Run(Func<IGameSetup> game, IEnumerable<System.CommandLine.Command>? tools, params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = AppMain.Run(args, _ => game(), windowHost: null, stdout, stderr, tools);
        return new Result(code, stdout.ToString(), stderr.ToString());
    }
}
