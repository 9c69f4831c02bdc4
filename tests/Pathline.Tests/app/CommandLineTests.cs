/*
 * Runs the command line end to end in a fresh temporary folder and checks the exit code, both
 * output streams and the files left behind. Headless cases mostly go through Cli.Run; windowed
 * ones call AppMain.Run with a callback in the window's place, which receives the prepared session
 * and returns the exit code. Input refused before the run gives 2, an output that fails at the end
 * gives 1, and a finished run gives 0. Many tests click the tiny game's "Go" button from a script
 * and read the "clicks" preference back from the dump, to see what was played and what was saved.
 */
using System.Text.Json;
using Pathline.App;
using Pathline.Content;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.App;

public class CommandLineTests
{
    /// <summary>
    /// Throws while registering, so the failure comes after the options were accepted and before a
    /// frame has run.
    /// </summary>
    private sealed class BrokenGame : IGameSetup
    {
        public string FirstScene => "Broken";
        public void Register(EngineContext ctx) => throw new InvalidOperationException("broken setup");
    }

    /// <summary>
    /// Each row holds the arguments, the text of s.json (null writes no such file) and the
    /// fragments the error line must contain. Script entries are counted from 0, so "entry 1" is
    /// the second one. The highest frame taken is 2147483645, two below the largest int, so both
    /// 2147483647 and 2147483646 are refused. The rows with "[]" need s.json merely as a file
    /// standing where a folder would have to be, and /dev/zero has no end, so reading it must stop
    /// at a size limit.
    /// </summary>
    [Theory]
    [InlineData("--headless --frames 3 --bogus", null, "--bogus")]
    [InlineData("--headless --frames 3 extra", null, "extra")]
    [InlineData("--headless --frames", null, "--frames")]
    [InlineData("--headless --frames --seed 3", null, "--frames")]
    [InlineData("--headless --frames ten", null, "--frames", "'ten'")]
    [InlineData("--headless --frames -3", null, "--frames")]
    [InlineData("--headless --frames 3 --seed 1.5", null, "--seed", "'1.5'")]
    [InlineData("--headless", null, "--frames N or --script FILE")]
    [InlineData("--frames 3", null, "no window")]
    [InlineData("--headless --script {dir}/none.json", null, "none.json", "not found")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 0,", "s.json", "not valid JSON")]
    [InlineData("--headless --script {dir}/s.json", "{\"frame\": 0}", "s.json", "array")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 0, \"pointer\": \"down\"}, {\"frame\": 1, \"pointer\": \"jump\"}]", "s.json", "entry 1", "jump")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 0, \"pointer\": \"down\"}, {\"pointer\": \"up\"}]", "s.json", "entry 1", "frame")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 4, \"pointer\": \"up\", \"world\": [1]}]", "s.json", "entry 0", "world")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 4, \"click\": \"Go\"}, {\"frame\": 5, \"pointer\": \"up\"}]", "s.json", "entry 1", "frame 5")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 0}, {\"frame\": \"3\"}]", "s.json", "entry 1", "\"frame\"")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": true}]", "s.json", "entry 0", "\"frame\"")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": null}]", "s.json", "entry 0", "\"frame\"")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": [1]}]", "s.json", "entry 0", "\"frame\"")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 2147483647, \"pointer\": \"up\"}]", "s.json", "entry 0", "2147483645")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 2147483646, \"click\": \"Go\"}]", "s.json", "entry 0", "2147483645")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 1, \"pointer\": \"down\"}, {\"frame\": 3, \"pointer\": \"held\", \"world\": [1e300, 0]}]", "s.json", "entry 1", "world")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 3, \"pointer\": \"held\", \"world\": [0, -1e7]}]", "s.json", "entry 0", "world")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 3, \"pointer\": \"tap\", \"screen\": [1e39, 5]}]", "s.json", "entry 0", "screen")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 1, \"size\": [2147483647, 960]}]", "s.json", "entry 0", "size")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 2, \"key\": \"Esc\"}]", "s.json", "entry 0", "\"Esc\"", "Escape")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 2, \"key\": \"Ctrl+\"}]", "s.json", "entry 0", "\"Ctrl+\"")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 2, \"key\": \"Ctrl+Ctrl+Q\"}]", "s.json", "entry 0", "Ctrl+Ctrl+Q")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 2, \"key\": \"3\"}]", "s.json", "entry 0", "\"3\"")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 2, \"wheel\": 1e9}]", "s.json", "entry 0", "\"wheel\"")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 2, \"right\": \"down\"}]", "s.json", "entry 0", "\"right\"")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 2, \"key\": []}]", "s.json", "entry 0", "\"key\"")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 2, \"key\": 7}]", "s.json", "entry 0", "\"key\"")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 2, \"key\": \"P\", \"click\": \"Go\"}]", "s.json", "entry 0", "\"click\"")]
    [InlineData("--headless --script {dir}/s.json", "[3]", "s.json", "entry 0", "expected an object")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 1, \"pointer\": 5}]", "s.json", "entry 0", "pointer action 5")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 1, \"pointer\": \"down\", \"click\": \"Go\"}]", "s.json", "entry 0", "\"pointer\" or \"click\"")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 1, \"pointer\": \"down\", \"world\": [0, 0], \"screen\": [0, 0]}]", "s.json", "entry 0", "\"world\" or \"screen\"")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 1, \"screen\": [0, 0]}]", "s.json", "entry 0", "position needs a \"pointer\"")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 1, \"click\": \"\"}]", "s.json", "entry 0", "\"click\" must name")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 1, \"dt\": -0.01}]", "s.json", "entry 0", "\"dt\"")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 1, \"size\": [0, 960]}]", "s.json", "entry 0", "\"size\"")]
    [InlineData("--headless --script {dir}/s.json", "[{\"frame\": 1, \"notes\": [\"fine\", 1]}]", "s.json", "entry 0", "\"notes\"")]
    [InlineData("--headless --frames 3 --fps -1", null, "--fps")]
    [InlineData("--headless --frames 3 --fps fast", null, "--fps", "'fast'")]
    [InlineData("--headless --script /dev/zero", null, "/dev/zero", "256 MiB")]
    [InlineData("--headless --frames 3 --script ", null, "--script", "empty")]
    [InlineData("--headless --frames 3 --prefs ", null, "--prefs", "empty")]
    [InlineData("--headless --frames 3 --dump ", null, "--dump", "empty")]
    [InlineData("--headless --frames 3 --record ", null, "--record", "empty")]
    [InlineData("--headless --frames 3 --screenshot ", null, "--screenshot", "empty")]
    [InlineData("--headless --frames 100000 --record {dir}/s.json/rec.json", "[]", "--record", "s.json", "is a file")]
    [InlineData("--headless --frames 100000 --dump {dir}/s.json/deeper/dump.json", "[]", "--dump", "s.json", "is a file")]
    [InlineData("--headless --frames 100000 --dump {dir}", null, "--dump", "is a folder")]
    [InlineData("--headless --frames 5 --dump {dir}/same.json --record {dir}/same.json", null, "--record", "--dump", "same file")]
    public void BadInputSaysWhatAndWhereInOneLine_ExitsTwo_AndTouchesNoPrefs(string args, string? script, params string[] fragments)
    {
        using var dir = new TempFolder();
        if (script is not null) File.WriteAllText(dir.File("s.json"), script);
        string prefs = dir.File("prefs");
        // The split keeps empty pieces on purpose: "--prefs " with its trailing space becomes the
        // option followed by an empty argument, which is what the "empty" rows test. The folder is
        // filled in before the split, so its path must hold no space.
        string[] given = args.Replace("{dir}", dir.Path).Split(' ');
        // The outputs every case asks for, unless the case gives that option itself.
        string[] outputs = new[] { ("--prefs", prefs), ("--dump", dir.File("dump.json")), ("--record", dir.File("rec.json")) }
            .Where(o => !given.Contains(o.Item1)).SelectMany(o => new[] { o.Item1, o.Item2 }).ToArray();
        // The row's own arguments go last, so "--headless --frames" really ends the line with its
        // value missing; with the outputs after it, the next option would stand where the value
        // belongs.
        string[] argv = [.. outputs, .. given];

        var r = Cli.Run(argv);

        Assert.Equal(2, r.code);
        // One line in total, even for faults deep in a script, so a caller can show or log it as
        // it is.
        var line = Assert.Single(r.ErrorLines);
        foreach (var f in fragments) Assert.Contains(f, line);
        // This is how a .NET stack trace line begins; its absence shows the fault was reported and
        // did not escape as an exception.
        Assert.DoesNotContain("   at ", r.stderr);
        Assert.Equal("", r.stdout);
        // A folder that was never made shows the refusal came before the preferences were opened.
        // The same holds for the dump and the record below: bad input must not leave half a run's
        // files behind.
        Assert.False(Directory.Exists(prefs));
        Assert.False(File.Exists(dir.File("dump.json")));
        Assert.False(File.Exists(dir.File("rec.json")));
    }

    [Fact]
    public void HelpListsEveryOptionAndToolsAreMounted()
    {
        var tool = new System.CommandLine.Command("hello", "says hello");
        // An exit code the program does not use for itself in these tests, so the last assertion
        // can tell that the tool's own result came through.
        tool.SetAction(_ => 7);

        // Asking for help wins over the unknown option beside it: the status is 0, not 2.
        var help = Cli.Run([tool], "--bogus", "--help");
        Assert.Equal(0, help.code);
        // In the order a reader meets them: what shapes the run first, the demo last, then the commands.
        string[] lines = ["--headless ", "--frames <N> ", "--seed <N> ", "--fps <N> ", "--msaa <0|4> ", "--prefs <DIR> ", "--script <FILE> ", "--record <FILE> ",
            "--dump <FILE> ", "--screenshot <FILE> ", "--demo ", "tools "];
        // The leading line break and two spaces tie each match to the start of a help line, so an
        // option mentioned inside another's description does not count. A missing one gives -1,
        // which the next check catches.
        var at = lines.Select(l => help.stdout.IndexOf("\n  " + l, StringComparison.Ordinal)).ToArray();
        Assert.DoesNotContain(-1, at);
        // The positions equal their own sorted copy only if the options appear in the order listed
        // above.
        Assert.Equal(at.Order(), at);
        Assert.Matches(@"\n  tools +Content-build actions\n", help.stdout);

        // The same command is run as a subcommand of "tools", and its 7 becomes the program's exit
        // code.
        Assert.Equal(7, Cli.Run([tool], "tools", "hello").code);
    }

    /// <summary>
    /// Each row is an option, the name of its value (empty for a plain switch) and the full
    /// description. The texts are compared exactly, so rewording the help means changing the row
    /// too.
    /// </summary>
    [Theory]
    [InlineData("--headless", "", "Run without a window: fixed time step, input from --script only")]
    [InlineData("--frames", "N", "Stop after N frames (a scripted run stops at the script's end)")]
    [InlineData("--seed", "N", "Seed the game's random generator")]
    [InlineData("--fps", "N", "Cap the window's frame rate at N frames a second (0: uncapped; default: the monitor's refresh rate)")]
    [InlineData("--msaa", "0|4", "Smooth the window's edges with 4 samples a pixel, or not (0); default: the settings' \"Smooth edges\"")]
    [InlineData("--prefs", "DIR", "Keep preferences, analytics and the log in DIR instead of the user's config folder")]
    [InlineData("--script", "FILE", "Play recorded or written input (a JSON array of entries)")]
    [InlineData("--record", "FILE", "Write the input of every frame as a script that replays the run")]
    [InlineData("--dump", "FILE", "Write a JSON snapshot of the game state when the run ends")]
    [InlineData("--screenshot", "FILE", "Save the last frame as PNG (window runs)")]
    [InlineData("--lang", "CODE", "Play in this language for the run (en, de, es, fr, pt-BR, ru)")]
    [InlineData("--demo", "", "Open the engine demo scene instead of the game")]
    public void HelpExplainsEachOptionOnItsLine(string option, string value, string description)
    {
        var help = Cli.Run("--help");

        string name = value.Length == 0 ? option : $"{option} <{value}>";
        // The name must open the line and the description must close it, with at least two spaces
        // before the description. A description that wraps onto a second line, or has anything
        // added at its end, fails here.
        Assert.Single(help.stdout.Split('\n'), l => l.StartsWith("  " + name + " ", StringComparison.Ordinal) && l.TrimEnd().EndsWith("  " + description, StringComparison.Ordinal));
        Assert.Contains("Pathline: draw a path from each character to the target of its colour.", help.stdout);
        // No tool commands were handed in, so the help must not offer the group; the test above
        // hands one in and expects it.
        Assert.DoesNotContain("tools", help.stdout);
    }

    [Theory]
    [InlineData("", null)]
    [InlineData("--msaa 0", 0)]
    [InlineData("--msaa=4", 4)]
    public void The_smoothing_asked_for_reaches_the_window_and_left_out_follows_the_setting(string args, int? samples)
    {
        using var dir = new TempFolder();
        // Starts at -1 because null is a valid outcome, meaning the setting decides. A callback
        // that never ran would otherwise pass the first row.
        int? seen = -1;
        // Dropping empty pieces makes the row "" add no argument at all, unlike the rows above
        // that rely on an empty one. The callback stands for the window and returns at once, so no
        // frame is played.
        int code = AppMain.Run(["--prefs", dir.File("prefs"), .. args.Split(' ', StringSplitOptions.RemoveEmptyEntries)], _ => new TinyGame(),
            session => { seen = session.Options.Msaa; return 0; }, new StringWriter(), new StringWriter());

        Assert.Equal((0, samples), (code, seen));
    }

    /// <summary>A language is matched without regard to case and speaks for the run from its first scene on;
    /// left out, the run speaks the saved one.</summary>
    [Theory]
    [InlineData("", null, "en")]
    [InlineData("--lang DE", "de", "de")]
    [InlineData("--lang=pt-br", "pt-BR", "pt-BR")]
    public void The_language_asked_for_reaches_the_run_and_speaks_in_it(string args, string? language, string spoken)
    {
        using var dir = new TempFolder();
        (string?, string)? seen = null;
        // Records both what was asked for and what the context speaks when the window would open.
        // The two differ when nothing is asked: the language is null and the spoken code is "en".
        // For "DE" and "pt-br" the option already carries the tables' spelling, "de" and "pt-BR".
        int code = AppMain.Run(["--prefs", dir.File("prefs"), .. args.Split(' ', StringSplitOptions.RemoveEmptyEntries)], _ => new SpokenTinyGame(),
            session => { seen = (session.Options.Language, session.Context.Strings.Code); return 0; }, new StringWriter(), new StringWriter());

        Assert.Equal((0, (language, spoken)), (code, seen));
    }

    /// <summary><c>play FILE</c> hands the run the file's full path, or names a path with no file before anything runs.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_hands_the_run_a_level_file_or_names_one_that_is_not_there(bool exists)
    {
        using var dir = new TempFolder();
        string file = dir.File("shared.json");
        // An empty object gets as far as the callback, so this case tests the path handed over and
        // not the level's contents.
        if (exists) File.WriteAllText(file, "{}");
        string? seen = null;
        var stderr = new StringWriter();
        // Given relative to the current folder, so that finding the full path in the options shows
        // it was resolved on the way.
        string relative = System.IO.Path.GetRelativePath(Environment.CurrentDirectory, file);

        int code = AppMain.Run(["play", relative, "--prefs", dir.File("prefs")], _ => new TinyGame(),
            session => { seen = session.Options.PlayFile; return 0; }, new StringWriter(), stderr);

        // The two outcomes name the file differently: the run receives the full path, while the
        // error repeats the path as it was typed. In the missing case the callback is not reached,
        // so seen stays null.
        if (exists) Assert.Equal((0, file, ""), (code, seen, stderr.ToString()));
        else Assert.Equal((2, (string?)null, $"pathline: play: no level file at '{relative}'"), (code, seen, stderr.ToString().TrimEnd()));
    }

    /// <summary>Each option reaches the run as given; left out, a count is unset rather than zero.</summary>
    [Theory]
    [InlineData("", null, 0, null, false)]
    [InlineData("--frames 0 --seed -2147483648 --fps 0", 0, int.MinValue, 0, false)]
    [InlineData("--frames 2147483647 --seed +12 --fps 144 --demo", int.MaxValue, 12, 144, true)]
    [InlineData("--frames=7 --seed=-1", 7, -1, null, false)]
    public void AWindowedRunGetsTheOptionsAsGiven(string args, int? frames, int seed, int? fps, bool demo)
    {
        using var dir = new TempFolder();
        RunOptions? seen = null;
        // These four paths are given in every row, so the rows' own options are tested alongside
        // them and not alone.
        string[] files = ["--prefs", dir.File("prefs"), "--record", dir.File("rec.json"), "--dump", dir.File("dump.json"), "--screenshot", dir.File("shot.png")];
        var stderr = new StringWriter();

        // In the first row nothing is added after the paths, which shows the defaults: frames and
        // fps are null, so they can be told from an explicit 0, while the seed is plainly 0. The
        // second and third rows go to the ends of the int range, and "+12" shows that a leading
        // plus is taken.
        int code = AppMain.Run([.. files, .. args.Split(' ', StringSplitOptions.RemoveEmptyEntries)], _ => new TinyGame(),
            session => { seen = session.Options; return 0; }, new StringWriter(), stderr);

        Assert.Equal((0, ""), (code, stderr.ToString()));
        // Comparing the whole object also checks what is not listed here: an option that leaked
        // into another property, or a smoothing value set without being asked for, would make the
        // two unequal.
        Assert.Equal(new RunOptions
        {
            Frames = frames,
            Seed = seed,
            Fps = fps,
            Demo = demo,
            PrefsDir = dir.File("prefs"),
            RecordFile = dir.File("rec.json"),
            DumpFile = dir.File("dump.json"),
            ScreenshotFile = dir.File("shot.png"),
        }, seen);
    }

    /// <summary>
    /// The rows fix the wording after "pathline: ". 2147483648 is one more than an int holds and
    /// gets the same message as a negative count. The --msaa rows name neither frames nor a script,
    /// which a headless run needs, yet the message is about the wrong value, so values are judged
    /// before that demand is made.
    /// </summary>
    [Theory]
    [InlineData("--frames -3", "--frames needs a whole number from 0, not '-3'")]
    [InlineData("--fps 1e3", "--fps needs a whole number from 0, not '1e3'")]
    [InlineData("--msaa 2", "--msaa needs 0 or 4, not '2'")]
    [InlineData("--msaa on", "--msaa needs 0 or 4, not 'on'")]
    [InlineData("--frames 2147483648", "--frames needs a whole number from 0, not '2147483648'")]
    [InlineData("--seed 1.5", "--seed needs a whole number, not '1.5'")]
    [InlineData("--seed 0x10", "--seed needs a whole number, not '0x10'")]
    [InlineData("--frames 3 --prefs ", "--prefs needs a folder name, not an empty one")]
    [InlineData("--frames 3 --script ", "--script needs a file name, not an empty one")]
    [InlineData("--frames 3 --screenshot ", "--screenshot needs a file name, not an empty one")]
    [InlineData("--frames 3 --nope", "Unrecognized command or argument '--nope'.")]
    [InlineData("--frames 3 --lang xx", "--lang needs one of en, de, es, fr, pt-BR, ru, not 'xx'")]
    public void AWrongValueIsToldInTheOneLineAUserReads(string args, string message)
    {
        // The split keeps the empty piece after a trailing space, which is the empty name three of
        // the rows need.
        var r = Cli.Run(["--headless", .. args.Split(' ')]);

        Assert.Equal((2, $"pathline: {message} (see --help)"), (r.code, r.stderr.TrimEnd()));
    }

    /// <summary>Problems found before the first frame: one exact line, and the preferences folder is never made.</summary>
    [Theory]
    [InlineData("--script {dir}/a\nb.json", "pathline: script '{dir}/a b.json': file not found")]
    [InlineData("--script {dir}", "pathline: script '{dir}': cannot be read (Access to the path '{dir}' is denied.)")]
    [InlineData("--dump /proc/pathline-dump.json", "pathline: --dump '/proc/pathline-dump.json' cannot be written (no new file can be made in '/proc' (Could not find file '/proc'.))")]
    [InlineData("--record {long}", "pathline: --record '{long}' cannot be written (the name '{longName}' is too long for a file)")]
    [InlineData("--dump {long}", "pathline: --dump '{long}' cannot be written (the name '{longName}' is too long for a file)")]
    [InlineData("--dump {dir}/{nearly}", "pathline: --dump '{dir}/{nearly}' cannot be written (the name '{nearly}' is too long for a file)")]
    public void AProblemFoundBeforeTheRunIsOneExactLine_AndNoPrefsAreWritten(string args, string expected)
    {
        using var dir = new TempFolder();
        // Too long a name for the file system, though the folder it is in takes new files.
        string tooLong = dir.File(new string('r', 300) + ".json");
        // A name that fits, but not with the spare name the write uses beside it.
        string nearly = new string('n', 250) + ".json";
        // Fills the same marks in the arguments and in the expected line, so both speak of this
        // run's folder. "{long}" does not match inside "{longName}", because the closing brace is
        // part of the mark. The names come to 305 and 255 characters; with the usual limit of 255,
        // the second fits by itself and leaves no room for a suffix.
        string Fill(string s) => s.Replace("{long}", tooLong, StringComparison.Ordinal).Replace("{longName}", System.IO.Path.GetFileName(tooLong), StringComparison.Ordinal)
            .Replace("{nearly}", nearly, StringComparison.Ordinal).Replace("{dir}", dir.Path, StringComparison.Ordinal);

        // Splitting at spaces leaves the line break in "a\nb.json" inside one argument. The
        // expected line shows it as a space, which keeps the report to one line whatever the path
        // holds.
        var r = Cli.Run(["--headless", "--frames", "3", "--prefs", dir.File("prefs"), .. Fill(args).Split(' ')]);

        Assert.Equal((2, Fill(expected)), (r.code, r.stderr.TrimEnd('\n')));
        Assert.False(Directory.Exists(dir.File("prefs")));
        // A refused run must leave no current context behind, or the next run in this process
        // would start with it.
        Assert.False(EngineContext.HasCurrent);
    }

    [Fact]
    public void AGameThatFailsToStartIsNotHiddenBehindAnExitStatus_AndItsRecordIsAWholeEmptyScript()
    {
        using var dir = new TempFolder();

        // The exception reaches the caller instead of becoming an exit code, so a fault in a
        // game's setup keeps its type, message and stack.
        var e = Assert.Throws<InvalidOperationException>(() => Cli.Run(() => new BrokenGame(), null,
            "--headless", "--frames", "3", "--prefs", dir.File("prefs"), "--record", dir.File("rec.json")));

        Assert.Equal("broken setup", e.Message);
        // An array with no entries is still valid JSON: the record is closed properly even though
        // no frame was written to it.
        Assert.Equal("[\n]\n", File.ReadAllText(dir.File("rec.json")));
        Assert.False(EngineContext.HasCurrent);
    }

    [Fact]
    public void TheEditorCommandIsListedAndExplainsItsFile()
    {
        string Help(params string[] args)
        {
            // The standard output is caught and the error output thrown away. No window callback
            // is given and the editor's answer is a refusal, so neither can be what produces the
            // help.
            var stdout = new StringWriter();
            AppMain.Run(args, _ => new TinyGame(), null, stdout, new StringWriter(), editor: _ => new EditorStart(null, "unused"));
            return stdout.ToString();
        }

        Assert.Matches(@"\n  edit <FILE> +Open the level editor on a level file\n", Help("--help"));
        // Help asked for after the command explains that command's argument, so "edit --help"
        // prints without a file being named.
        Assert.Matches(@"\n  <FILE> +The level file to edit; one that does not exist yet starts from empty ground\n", Help("edit", "--help"));
    }

    [Fact]
    public void AnEditorFileThatCannotBeOpenedIsToldInOneLine()
    {
        var stderr = new StringWriter();

        // The editor callback answers with no setup and a message of two lines, as a parser's
        // fault might have.
        int code = AppMain.Run(["edit", "town.json", "--headless", "--frames", "3"], _ => new TinyGame(), null, new StringWriter(), stderr,
            editor: path => new EditorStart(null, $"cannot edit {path}: broken\nat line 2"));

        // The line break in the message comes out as a space, and the status is 2 like other input
        // refused before the run.
        Assert.Equal((2, "pathline: cannot edit town.json: broken at line 2"), (code, stderr.ToString().TrimEnd('\n')));
    }

    [Fact]
    public void WhatARunSavedIsThereForTheNextRunInTheSameFolder()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("click.json"), """[{"frame": 2, "click": "Go"}]""");
        // Both runs share the script and the preferences folder. No frame count is given, so the
        // script's end stops them.
        string[] run = ["--headless", "--script", dir.File("click.json"), "--prefs", dir.File("prefs")];

        var first = Cli.Run(run);
        var second = Cli.Run([.. run, "--dump", dir.File("dump.json")]);

        Assert.Equal((0, 0), (first.code, second.code));
        using var doc = JsonDocument.Parse(File.ReadAllText(dir.File("dump.json")));
        // Each run clicks once. The second reaches 2 only by starting from the 1 the first saved;
        // with nothing saved it would show 1.
        Assert.Equal(2, doc.RootElement.GetProperty("prefs").GetProperty("clicks").GetInt32());
    }

    [Fact]
    public void ProgressMadeWhileThePrefsCouldNotBeWrittenIsSavedAsTheRunEnds_OnceTheyCanBe()
    {
        using var dir = new TempFolder();
        string prefs = dir.File("prefs");
        string file = System.IO.Path.Combine(prefs, ServiceFolder.PrefsFileName);
        // Both names must be blocked: a write that finds the first one taken can still go through
        // the spare.
        string[] blockers = [AtomicFile.TempPathFor(file), AtomicFile.SpareTempPathFor(file)];
        // Folders where the temporary files go: every write of the preferences fails until they are gone.
        foreach (var b in blockers) Directory.CreateDirectory(b);
        File.WriteAllText(dir.File("click.json"), """[{"frame": 2, "click": "Go"}]""");

        int code = AppMain.Run(["--frames", "5", "--script", dir.File("click.json"), "--prefs", prefs], _ => new TinyGame(), session =>
        {
            // Plays the window's part: frames are stepped with no input of their own until the
            // session says it is finished, and the click comes from the script.
            while (!session.Finished) { session.BeginFrame(default, Engine.FixedStep); session.EndFrame(); }
            // Shows the blocking worked. Without this check, a save made during the frames would
            // pass the test without the final save being tried.
            Assert.False(File.Exists(file));
            // The way is cleared after the last frame and before the callback returns, so the file
            // can come only from the save made as the run ends.
            foreach (var b in blockers) Directory.Delete(b);
            return 0;
        }, new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        // The click was made while writing failed, so a 1 here means the value was held in memory
        // and not dropped with the failed write.
        Assert.Equal(1, doc.RootElement.GetProperty("clicks").GetInt32());
    }

    [Fact]
    public void AnEmptyScriptRunsNoFrames()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("empty.json"), "[]");

        var r = Cli.Run("--headless", "--script", dir.File("empty.json"), "--prefs", dir.File("prefs"), "--dump", dir.File("dump.json"));

        Assert.Equal((0, ""), (r.code, r.stderr));
        using var doc = JsonDocument.Parse(File.ReadAllText(dir.File("dump.json")));
        // The script's length sets the length of the run, and an empty one is a valid run of zero
        // frames: it exits with 0 and still writes its dump.
        Assert.Equal(0, doc.RootElement.GetProperty("frame").GetInt32());
    }

    [Fact]
    public void HeadlessRunStepsTheFramesAndDumpsTheSnapshot_IgnoringTheScreenshot()
    {
        using var dir = new TempFolder();
        // The "out" folder does not exist beforehand, so the run has to make it for the dump.
        var r = Cli.Run("--headless", "--frames", "5", "--prefs", dir.File("prefs"),
            "--dump", dir.File("out/dump.json"), "--screenshot", dir.File("shot.png"));

        Assert.Equal(0, r.code);
        Assert.Equal("", r.stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(dir.File("out/dump.json")));
        var root = doc.RootElement;
        string[] keys = ["frame", "time", "unscaledTime", "timeScale", "paused", "keyTarget", "fullScreen", "scene", "prefs", "buttons", "log", "analytics", "sounds", "vibrations"];
        // Checks the names and order of the leading keys and takes no more than that, so keys
        // added after these do not break the test.
        Assert.Equal(keys, root.EnumerateObject().Select(p => p.Name).Take(keys.Length));
        Assert.Equal(5, root.GetProperty("frame").GetInt32());
        Assert.Equal("Tiny", root.GetProperty("scene").GetString());
        Assert.Equal("Go", Assert.Single(root.GetProperty("buttons").EnumerateArray()).GetProperty("name").GetString());
        // The screenshot is declined with one entry in the game's log. The error output stays
        // empty and the status is 0, since the option is harmless without a window.
        Assert.Single(root.GetProperty("log").EnumerateArray(), l => l.GetString()!.Contains("screenshot"));
        Assert.False(File.Exists(dir.File("shot.png")));
    }

    [Fact]
    public void AFolderWhereNothingCanBeSavedIsToldOnceOnStderrAndStaysOnScreen()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("blocker"), "a file where the folder should be");
        // The path leads through a file, so the folder can't be created. For the preferences this
        // does not stop the run, unlike a dump or record path of the same kind, which is refused
        // at the start.
        string folder = System.IO.Path.Combine(dir.File("blocker"), "pathline");
        // Two clicks, at frames 2 and 6, give the run two changes to save, so a notice repeated
        // for each failed save would show up as a second error line.
        File.WriteAllText(dir.File("clicks.json"), """[{"frame": 2, "click": "Go"}, {"frame": 6, "click": "Go"}]""");

        var r = Cli.Run("--headless", "--frames", "10", "--script", dir.File("clicks.json"), "--prefs", folder, "--dump", dir.File("dump.json"));

        Assert.Equal(0, r.code);
        Assert.Equal($"pathline: Progress can't be saved: {folder}", Assert.Single(r.ErrorLines));
        using var doc = JsonDocument.Parse(File.ReadAllText(dir.File("dump.json")));
        // Both clicks count although nothing reached the disk: the game goes on with its values in
        // memory.
        Assert.Equal(2, doc.RootElement.GetProperty("prefs").GetProperty("clicks").GetInt32());
        // The notice appears in the snapshot as well, without the program's name in front, and
        // again just once.
        Assert.Equal([$"Progress can't be saved: {folder}"], doc.RootElement.GetProperty("notices").EnumerateArray().Select(n => n.GetString()));
    }

    [Fact]
    public void ADumpThatFailsAtTheEndIsNamedAsAskedFor_AndTheRecordIsStillWritten()
    {
        using var dir = new TempFolder();
        string dump = dir.File("dump.json");
        // Both temporary names taken by folders: the path checks out, the write cannot happen.
        foreach (var name in new[] { AtomicFile.TempPathFor(dump), AtomicFile.SpareTempPathFor(dump) }) Directory.CreateDirectory(name);

        var r = Cli.Run("--headless", "--frames", "30", "--prefs", dir.File("prefs"), "--dump", dump, "--record", dir.File("rec.json"));

        // The status is 1 and not 2, because the arguments were good and all frames were played
        // before the write failed.
        Assert.Equal(1, r.code);
        var line = Assert.Single(r.ErrorLines);
        Assert.StartsWith($"pathline: --dump '{dump}' cannot be written", line);
        // The write goes through temporary files, but the message must name the path the user
        // typed and not one they have never seen.
        Assert.DoesNotContain(".tmp", line);
        Assert.False(File.Exists(dump));
        // One entry for each of the 30 frames: the failed dump neither stops the record from being
        // written nor cuts it short.
        Assert.Equal(30, JsonDocument.Parse(File.ReadAllText(dir.File("rec.json"))).RootElement.GetArrayLength());
    }

    [Fact]
    public void AWindowedRunChecksTheScreenshotPathBeforeTheWindowOpens()
    {
        using var dir = new TempFolder();
        bool opened = false;
        var stderr = new StringWriter();

        // The temporary folder itself is given as the picture's path, which exists but can't be
        // written as a file.
        int code = AppMain.Run(["--frames", "5", "--prefs", dir.File("prefs"), "--screenshot", dir.Path], _ => new TinyGame(),
            _ => { opened = true; return 0; }, new StringWriter(), stderr);

        // With the callback not called, the player is told at once instead of after a whole
        // session whose last picture could not be saved.
        Assert.Equal((2, false), (code, opened));
        Assert.Equal($"pathline: --screenshot '{dir.Path}' cannot be written (it is a folder)", stderr.ToString().TrimEnd());
        Assert.False(Directory.Exists(dir.File("prefs")));
    }

    [Fact]
    public void ASavedGameWithAKeyThatIsNoTextStartsEveryTime_KeepingTheRest()
    {
        using var dir = new TempFolder();
        string prefs = dir.File("prefs");
        Directory.CreateDirectory(prefs);
        // Written as bytes because 0xFF and 0xFE do not occur in valid UTF-8; a string could not
        // put them into the file. They form the key of the third entry, between two good entries
        // and a readable value.
        File.WriteAllBytes(System.IO.Path.Combine(prefs, ServiceFolder.PrefsFileName),
            [.. "{\"levelNum\":5,\"PlayerMoney\":300,\""u8, 0xFF, 0xFE, .. "\":1}"u8]);

        // ToList makes both runs happen here, in order. They write the same dump file, so the one
        // read below belongs to the second run and shows what the first had saved.
        var runs = Enumerable.Range(0, 2).Select(_ => Cli.Run("--headless", "--frames", "2", "--prefs", prefs, "--dump", dir.File("dump.json"))).ToList();

        Assert.Equal((0, 0), (runs[0].code, runs[1].code));
        // The first start says the key was lost; the second finds the file it wrote back, whole.
        Assert.Equal("pathline: " + SaveNotice.Damaged, Assert.Single(runs[0].ErrorLines));
        Assert.Equal("", runs[1].stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(dir.File("dump.json")));
        var stored = doc.RootElement.GetProperty("prefs");
        // Both good entries survive the loss of the bad key, through the repair and the second
        // start.
        Assert.Equal((5, 300), (stored.GetProperty("levelNum").GetInt32(), stored.GetProperty("PlayerMoney").GetInt32()));
    }

    [Fact]
    public void TheGameOpensADamagedSaveAtTheLevelAndCashItHeld_AndSaysOnceThatPartOfItWasLost()
    {
        using var dir = new TempFolder();
        string prefs = dir.File("prefs");
        Directory.CreateDirectory(prefs);
        // The text breaks off inside a key, as a write cut short would leave it. The two entries
        // before the break are complete and can be recovered.
        File.WriteAllText(System.IO.Path.Combine(prefs, ServiceFolder.PrefsFileName), """{"PlayerMoney": 300, "levelNum": 5, "Sou""");

        // This runs the real game and not the tiny one, because the level shown in the HUD is part
        // of what is checked.
        var r = Cli.Run(() => new PathlineSetup(), null, "--headless", "--frames", "240", "--prefs", prefs, "--dump", dir.File("dump.json"));

        Assert.Equal(0, r.code);
        // The damaged file is kept under a new name beside the save, so what could not be read is
        // not lost when the save is written again.
        Assert.Single(Directory.GetFiles(prefs, ServiceFolder.PrefsFileName + ".damaged-*"));
        string notice = SaveNotice.Damaged;
        Assert.Equal("pathline: " + notice, Assert.Single(r.ErrorLines));
        using var doc = JsonDocument.Parse(File.ReadAllText(dir.File("dump.json")));
        var root = doc.RootElement;
        Assert.Equal([notice], root.GetProperty("notices").EnumerateArray().Select(n => n.GetString()));
        // The recovered number has to reach the screen, not just the store: a game that fell back
        // to its defaults would show another level.
        Assert.Equal("Level 5", root.GetProperty("hud").GetProperty("levelText").GetString());
        Assert.Equal(300, root.GetProperty("prefs").GetProperty("PlayerMoney").GetInt32());
    }

    [Fact]
    public void AHeadlessRunOnAFolderAnotherCopyHoldsPlaysInMemory_AndSaysSoInOneLine()
    {
        using var dir = new TempFolder();
        string prefs = dir.File("prefs");
        File.WriteAllText(dir.File("click.json"), """[{"frame": 2, "click": "Go"}]""");
        using var window = new EngineContext(1);
        // Holds the folder until the test ends, in the place of a second copy of the game.
        // Declared after its context, it is disposed before it.
        using var holder = FileServices.Attach(window, prefs);
        // Has to be in the file before the run starts, since the run counts on from it.
        holder.Prefs.SetInt("clicks", 7);

        var r = Cli.Run("--headless", "--script", dir.File("click.json"), "--prefs", prefs, "--dump", dir.File("dump.json"));

        Assert.Equal((0, "pathline: " + SaveNotice.InUse), (r.code, r.stderr.TrimEnd('\n')));
        using var doc = JsonDocument.Parse(File.ReadAllText(dir.File("dump.json")));
        // The run read the 7 and its click made it 8, in memory alone.
        Assert.Equal(8, doc.RootElement.GetProperty("prefs").GetProperty("clicks").GetInt32());
        // The file still has the holder's 7, byte for byte: a copy that does not hold the folder
        // must not overwrite the progress of the one that does.
        Assert.Equal("{\n  \"clicks\": 7\n}\n", File.ReadAllText(System.IO.Path.Combine(prefs, ServiceFolder.PrefsFileName)));
    }

    /// <summary>The tiny game with the game's string tables, so a run can speak another language.</summary>
    private sealed class SpokenTinyGame : IGameSetup
    {
        /// <summary>
        /// Wrapped and not inherited: the scene and the button stay the tiny game's own, and the
        /// language tables are all that is added.
        /// </summary>
        private readonly TinyGame _game = new();

        public string FirstScene => _game.FirstScene;

        public void Register(EngineContext ctx)
        {
            // The tables go in first, so they are already in the context when the tiny game
            // registers.
            Pathline.Content.Languages.LanguageFiles.AddTo(ctx.Strings);
            _game.Register(ctx);
        }
    }
}
