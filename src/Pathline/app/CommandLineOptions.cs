/*
 * Declares the options a run accepts and turns a parsed command line into RunOptions. Build hangs
 * the options on a root command, and Read later looks values up through the same Option objects,
 * so both must be called on one instance. Mistyped values are caught during parsing by the custom
 * parsers and validators that the private factories attach; AppMain prints one such error and
 * exits, so Read does not run on them. AppMain also adds the options of RunOptionsOf to its edit
 * and play commands.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Pathline.App;

/// <summary>The options of the command line, the same for headless and windowed runs, and how they turn
/// into <see cref="RunOptions"/>.</summary>
internal sealed class CommandLineOptions
{
    public Option<bool> Headless { get; } = new("--headless")
    {
        Description = "Run without a window: fixed time step, input from --script only",
    };

    /// <summary>
    /// Zero is accepted: GameSession.Finished tests Frame &gt;= Frames, so a headless run with 0
    /// ends before its first Step.
    /// </summary>
    public Option<int> Frames { get; } = WholeNumber("--frames", "N", "Stop after N frames (a scripted run stops at the script's end)", min: 0);
    /// <summary>
    /// The minimum is the lowest int, so the range test refuses nothing and negative seeds pass.
    /// </summary>
    public Option<int> Seed { get; } = WholeNumber("--seed", "N", "Seed the game's random generator", min: int.MinValue);
    public Option<int> Fps { get; } = WholeNumber("--fps", "N", "Cap the window's frame rate at N frames a second (0: uncapped; default: the monitor's refresh rate)", min: 0);
    public Option<bool> FixedStep { get; } = new("--fixed-step")
    {
        Description = "Advance the window's game 1/60 s a frame however long the frame took, so runs of one script repeat exactly",
    };
    public Option<int> Msaa { get; } = new("--msaa")
    {
        Description = "Smooth the window's edges with 4 samples a pixel, or not (0); default: the settings' \"Smooth edges\"",
        HelpName = "0|4",
        CustomParser = ParseSamples,
    };
    public Option<string> Prefs { get; } = Path("--prefs", "DIR", "Keep preferences, analytics and the log in DIR instead of the user's config folder");
    public Option<string> Script { get; } = Path("--script", "FILE", "Play recorded or written input (a JSON array of entries)");
    public Option<string> Record { get; } = Path("--record", "FILE", "Write the input of every frame as a script that replays the run");
    public Option<string> Dump { get; } = Path("--dump", "FILE", "Write a JSON snapshot of the game state when the run ends");
    public Option<string> Screenshot { get; } = Path("--screenshot", "FILE", "Save the last frame as PNG (window runs)");
    public Option<string> FrameLog { get; } = Path("--frame-log", "FILE", "Write each frame's times as CSV when the run ends, to find a stutter (window runs)");

    public Option<string> Lang { get; } = LanguageCode();

    /// <summary>
    /// Kept out of RunOptionsOf, so only the root command offers it; Read gives false for it under
    /// edit and play.
    /// </summary>
    public Option<bool> Demo { get; } = new("--demo")
    {
        Description = "Open the engine demo scene instead of the game",
    };

    /// <summary>The options that shape a run, shared by the game and the editor.</summary>
    public Option[] RunOptionsOf => [Headless, Frames, Seed, Fps, FixedStep, Msaa, Prefs, Lang, Script, Record, Dump, Screenshot, FrameLog];

    /// <summary>The root command with every option; <paramref name="tools"/> are mounted under <c>tools</c>.</summary>
    public RootCommand Build(IEnumerable<Command>? tools)
    {
        var root = new RootCommand("Pathline: draw a path from each character to the target of its colour.");
        foreach (var option in RunOptionsOf.Append(Demo))
            root.Options.Add(option);
        // RootCommand brings its own version option; just its action is replaced here, so its name
        // and help entry stay the library's.
        foreach (var version in root.Options.OfType<VersionOption>()) version.Action = new VersionLine();
        var toolList = tools?.ToList() ?? [];
        // With no tools the command is not added at all, so help does not list an empty group.
        if (toolList.Count == 0) return root;
        var toolsCommand = new Command("tools", "Content-build actions");
        foreach (var tool in toolList) toolsCommand.Subcommands.Add(tool);
        root.Subcommands.Add(toolsCommand);
        return root;
    }

    /// <summary>
    /// Frames, Fps and Msaa test GetResult first because GetValue gives 0 for an absent int option,
    /// and 0 is a real choice there: --fps 0 means uncapped, while null leaves the default to
    /// apply. Seed makes no such distinction, so leaving it out equals --seed 0.
    /// </summary>
    public RunOptions Read(ParseResult parse) => new()
    {
        Headless = parse.GetValue(Headless),
        Frames = parse.GetResult(Frames) is null ? null : parse.GetValue(Frames),
        Seed = parse.GetValue(Seed),
        Fps = parse.GetResult(Fps) is null ? null : parse.GetValue(Fps),
        FixedStep = parse.GetValue(FixedStep),
        Msaa = parse.GetResult(Msaa) is null ? null : parse.GetValue(Msaa),
        PrefsDir = parse.GetValue(Prefs),
        ScriptFile = parse.GetValue(Script),
        RecordFile = parse.GetValue(Record),
        DumpFile = parse.GetValue(Dump),
        ScreenshotFile = parse.GetValue(Screenshot),
        FrameLogFile = parse.GetValue(FrameLog),
        Language = parse.GetValue(Lang) is { } code ? Pathline.UI.Language.Find(code) : null,
        Demo = parse.GetValue(Demo),
    };

    private static Option<string> LanguageCode()
    {
        var codes = string.Join(", ", Pathline.UI.Language.Codes);
        var option = new Option<string>("--lang") { Description = $"Play in this language for the run ({codes})", HelpName = "CODE" };
        option.Validators.Add(r =>
        {
            string code = r.Tokens[0].Value;
            // Read resolves the code with the same Find, so a code accepted here also yields a
            // language there.
            if (Pathline.UI.Language.Find(code) is null) r.AddError($"--lang needs one of {codes}, not '{code}'");
        });
        return option;
    }

    private static Option<int> WholeNumber(string name, string valueName, string description, int min) => new(name)
    {
        Description = description,
        HelpName = valueName,
        CustomParser = r => ParseWhole(r, name, min),
    };

    private static int ParseWhole(ArgumentResult r, string name, int min)
    {
        // The option takes exactly one value, so the parser only ever runs with that one token.
        string text = r.Tokens[0].Value;
        // Only a leading sign is allowed, so "+5" gives 5, while "1.5", "1,000" and numbers beyond
        // int fail to parse. With min 0, "-1" parses but fails the range test.
        if (int.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n) && n >= min)
            return n;
        // The wording knows a lower bound of 0 only; any other minimum that can refuse a number
        // needs its own message.
        r.AddError(min == 0
            ? $"{name} needs a whole number from 0, not '{text}'"
            : $"{name} needs a whole number, not '{text}'");
        // A filler value: the error just added stops the run before it is used.
        return 0;
    }

    private static int ParseSamples(ArgumentResult r)
    {
        string text = r.Tokens[0].Value;
        // Matches the exact text, so "04" and "+4" are refused; '4' - '0' is 52 - 48 = 4.
        if (text is "0" or "4") return text[0] - '0';
        r.AddError($"--msaa needs 0 or 4, not '{text}'");
        return 0;
    }

    /// <summary>
    /// valueName is shown in help and also picks the word in the error: exactly "DIR" says folder,
    /// anything else says file.
    /// </summary>
    private static Option<string> Path(string name, string valueName, string description)
    {
        var option = new Option<string>(name) { Description = description, HelpName = valueName };
        // An empty name is no file at all; every file call would throw on it later. Validators run only on an
        // option given with its one value.
        option.Validators.Add(r =>
        {
            if (r.Tokens[0].Value.Length == 0)
                r.AddError($"{name} needs a {(valueName == "DIR" ? "folder" : "file")} name, not an empty one");
        });
        return option;
    }
}
