using System.CommandLine;
using System.CommandLine.Parsing;

namespace Pathline.App;

/// <summary>The program's entry point, shared by the desktop program and tests: parses the command line,
/// loads the script, opens the session and runs it headless or hands it to the window host.
/// Every check that can fail on bad input runs before the session exists, so a run that stops on bad
/// arguments writes nothing in the preferences folder.</summary>
public static class AppMain
{
    /// <summary>Exit status of a run that stopped on bad input.</summary>
    public const int UsageError = 2;

    /// <summary>Exit status of a run that could not write its outputs.</summary>
    public const int OutputError = 1;

    /// <param name="setupFor">The game (or demo) to run for the options given.</param>
    /// <param name="windowHost">Runs a windowed session frame by frame until the window closes or
    /// <see cref="GameSession.Finished"/>, saves <see cref="RunOptions.ScreenshotFile"/> if asked, and returns
    /// the exit status. The record and the dump are written afterwards, here. Null in builds without a window.</param>
    /// <param name="tools">Extra commands offered under <c>tools</c>.</param>
    public static int Run(string[] args, Func<RunOptions, IGameSetup> setupFor, Func<GameSession, int>? windowHost,
        TextWriter? stdout = null, TextWriter? stderr = null, IEnumerable<Command>? tools = null, Func<string, EditorStart>? editor = null)
    {
        var output = stdout ?? Console.Out;
        var error = stderr ?? Console.Error;
        var options = new CommandLineOptions();
        var root = options.Build(tools);
        root.SetAction(parse => Start(options.Read(parse), setupFor, windowHost, error));
        if (editor is not null) root.Subcommands.Add(Edit(options, editor, windowHost, error));
        root.Subcommands.Add(Play(options, setupFor, windowHost, error));
        var result = root.Parse(args);
        // --help wins over mistakes next to it, as the library intends.
        if (result.Errors.Count > 0 && result.Action is not { ClearsParseErrors: true })
            return Usage(error, FirstError(result) + " (see --help)");
        return result.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }

    /// <summary><c>edit FILE</c>: the editor's session with the run options of the game. A file that cannot be
    /// opened is named in one line before anything runs.</summary>
    private static Command Edit(CommandLineOptions options, Func<string, EditorStart> editor, Func<GameSession, int>? windowHost, TextWriter error)
    {
        var file = new Argument<string>("FILE") { Description = "The level file to edit; one that does not exist yet starts from empty ground" };
        var command = new Command("edit", "Open the level editor on a level file") { file };
        foreach (var option in options.RunOptionsOf) command.Options.Add(option);
        command.SetAction(parse =>
        {
            string path = parse.GetValue(file)!;
            var start = editor(path);
            if (start.Problem is { } problem) return Usage(error, problem);
            return Start(options.Read(parse) with { EditFile = path }, _ => start.Setup!, windowHost, error);
        });
        return command;
    }

    /// <summary><c>play FILE</c>: the game, which checks the level file as it opens and offers it or refuses it on
    /// a card, as it does a file dropped onto the window. A path with no file at all is named before anything runs.</summary>
    private static Command Play(CommandLineOptions options, Func<RunOptions, IGameSetup> setupFor, Func<GameSession, int>? windowHost, TextWriter error)
    {
        var file = new Argument<string>("FILE") { Description = "A level file someone gave you (.json), played apart from your own levels" };
        var command = new Command("play", "Play a level file, once the game has checked it and its bot has won it") { file };
        foreach (var option in options.RunOptionsOf) command.Options.Add(option);
        command.SetAction(parse =>
        {
            string path = parse.GetValue(file)!;
            if (!File.Exists(path)) return Usage(error, $"play: no level file at '{path}'");
            return Start(options.Read(parse) with { PlayFile = System.IO.Path.GetFullPath(path) }, setupFor, windowHost, error);
        });
        return command;
    }

    private static int Start(RunOptions options, Func<RunOptions, IGameSetup> setupFor, Func<GameSession, int>? windowHost, TextWriter error)
    {
        if (options.Headless && options.Frames is null && options.ScriptFile is null)
            return Usage(error, "a headless run needs --frames N or --script FILE to know when to stop");
        if (!options.Headless && windowHost is null)
            return Usage(error, "this build has no window; run with --headless");
        InputScript? script = null;
        if (options.ScriptFile is { } file)
        {
            try { script = InputScript.Load(file); }
            catch (ScriptFormatException e) { return Usage(error, e.Message); }
            // A replay stops where its record ends, so it reaches the recorded state and no further.
            if (options.Frames is null) options = options with { Frames = script.Length };
        }
        if (OutputProblem(options) is { } problem) return Usage(error, problem);
        GameSession session;
        try { session = new GameSession(options, setupFor(options), script, options.PrefsDir ?? ServiceFolder.Default()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Usage(error, OutputFile.Problem("--record", options.RecordFile ?? "", e));
        }
        using (session)
        {
            // The window shows notices too, but whoever started the run from a shell or a script hears it here.
            session.Context.Notices.AnnounceTo(text => error.WriteLine(OneLine("pathline: " + text)));
            int status = options.Headless ? RunHeadless(session) : windowHost!(session);
            var problems = session.WriteOutputs();
            foreach (var p in problems) error.WriteLine(OneLine("pathline: " + p));
            return problems.Count > 0 ? OutputError : status;
        }
    }

    /// <summary>The first output the run could not write, found before the first frame rather than after the
    /// last. Headless runs take no screenshot, so its path does not matter there.</summary>
    private static string? OutputProblem(RunOptions options)
    {
        var outputs = new List<(string option, string? path)> { ("--record", options.RecordFile), ("--dump", options.DumpFile) };
        if (!options.Headless) outputs.Add(("--screenshot", options.ScreenshotFile));
        foreach (var (option, path) in outputs)
            if (path is not null && OutputFile.Check(path) is { } why) return $"{option} '{path}' cannot be written ({why})";
        if (options.RecordFile is { } record && options.DumpFile is { } dump
            && System.IO.Path.GetFullPath(record) == System.IO.Path.GetFullPath(dump))
            return $"--record and --dump name the same file '{record}'; each needs its own";
        return null;
    }

    private static int RunHeadless(GameSession session)
    {
        if (session.Options.ScreenshotFile is not null)
            session.Context.Log.System("--screenshot needs the window; this headless run saves no screenshot");
        while (!session.Finished) session.Step();
        return 0;
    }

    /// <summary>The error to show: one about an option's value goes first, since a value that is missing
    /// or wrong also leaves the tokens after it unmatched, and that follow-on error says less.</summary>
    private static string FirstError(ParseResult result) =>
        result.Errors.OrderBy(e => e.SymbolResult is CommandResult ? 1 : 0).First().Message;

    private static int Usage(TextWriter error, string message)
    {
        error.WriteLine(OneLine("pathline: " + message));
        return UsageError;
    }

    private static string OneLine(string s) => s.ReplaceLineEndings(" ");
}
