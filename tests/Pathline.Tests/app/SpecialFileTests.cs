/*
 * Puts named pipes and symbolic links where the program expects ordinary files, then runs its
 * readers, its writers and the command line against them. The reader and writer tables pair each
 * file name with a delegate, and one theory per table sets up the folder, runs the delegate
 * through Fifo.NotWaitingOn and checks that the pipe is still there. Links are followed instead:
 * the data must land in the file at the end of the chain while the links stay. The tests need a
 * system with named pipes and symbolic links.
 */
using System.Text.Json;
using Pathline.App;
using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Editor.View;
using Pathline.Tests.Editor;
using Pathline.Tests.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.App;

/// <summary>A named pipe, a device or a link where the program reads or writes a file: every reader answers in one
/// line instead of waiting on the pipe, and every writer leaves what stands there as it was (or, through a link,
/// writes the file the link leads to).</summary>
public class SpecialFileTests
{
    /// <summary>Each reader with a pipe where its file goes, and the one line it answers with.</summary>
    public static TheoryData<string, string, Func<TempFolder, string>> Readers => new()
    {
        { "the script", "s.json", dir => Assert.Throws<ScriptFormatException>(() => InputScript.Load(dir.File("s.json"))).Message },
        { "the preferences", ServiceFolder.PrefsFileName, dir => Logged(dir, ctx => FilePreferenceStore.Open(dir.Path, ctx.Log)) },
        { "unwritable preferences", ServiceFolder.PrefsFileName, dir => Logged(dir, ctx => FilePreferenceStore.Open(dir.Path, ctx.Log, writable: false)) },
        { "the analytics", ServiceFolder.AnalyticsFileName, dir => Logged(dir, ctx => new FileAnalytics(dir.Path, ctx.Log).NewProgressionEvent(ProgressionStatus.Start, "1")) },
        { "the log", ServiceFolder.LogFileName, dir => Logged(dir, ctx => FileServices.Attach(ctx, dir.Path).Dispose()) },
        { "the window", WindowState.FileName, dir => Logged(dir, ctx => WindowState.Load(dir.Path, ctx.Log)) },
        { "a level", "road-cross-01.json", dir => Assert.Single(LevelShelf.Read(dir.Path).Problems) },
        { "the catalogue", CatalogueFileReader.FileName, dir => Assert.Single(LevelShelf.Read(dir.Path).Problems) },
        { "the editor's file", "edit.json", dir => EditorSetup.For(dir.File("edit.json")).Problem! },
    };

    [Theory]
    [MemberData(nameof(Readers))]
    public void A_reader_finding_a_pipe_answers_in_one_line_naming_it(string what, string file, Func<TempFolder, string> read)
    {
        using var dir = new TempFolder();
        // Lists road-cross-01, so that the row for a level has a catalogue entry leading to the
        // pipe. The other rows do not depend on it.
        File.WriteAllText(dir.File(CatalogueFileReader.FileName), """{ "format": 1, "levels": [ { "world": "road-cross-01", "missions": 2, "lives": 3, "startText": "go" } ] }""");
        // Clears the place for the pipe. This matters for the catalogue row, whose file was
        // written just above; for the others there is nothing to delete, which File.Delete
        // accepts.
        File.Delete(dir.File(file));
        string pipe = Fifo.Make(dir.File(file));

        // Opening a pipe to read normally blocks until something opens the other end, so a reader
        // that simply opened its file would hang here.
        string line = Fifo.NotWaitingOn(() => read(dir), pipe);

        Assert.Contains("is a named pipe, not a file", line);
        Assert.Contains(file, line);
        Assert.DoesNotContain("\n", line);
        // The reader must not have removed or replaced the pipe. The otherwise unused name of the
        // case serves as the failure message.
        Assert.True(Fifo.IsPipe(pipe), what);
    }

    /// <summary>The one line <paramref name="act"/> logged about the pipe.</summary>
    private static string Logged(TempFolder dir, Action<EngineContext> act)
    {
        // A fresh context per call, so its log holds only what this act caused.
        using var ctx = new EngineContext(1);
        act(ctx);
        // Exactly one line may mention the pipe: silence fails, and so does reporting it twice.
        // Other log lines are ignored.
        return Assert.Single(ctx.Log.Lines, l => l.Contains("named pipe"));
    }

    /// <summary>Writers of the program's files with a pipe where the file goes: none replaces it, none waits on it.</summary>
    public static TheoryData<string, string, Action<TempFolder>> Writers => new()
    {
        { "the preferences", ServiceFolder.PrefsFileName, dir => FilePreferenceStore.Open(dir.Path, new GameLog()).SetInt("levelNum", 2) },
        { "the window", WindowState.FileName, dir => new WindowState().Save(dir.Path, new GameLog()) },
        { "a dump", "dump.json", dir => Assert.Throws<IOException>(() => OutputFile.Write(dir.File("dump.json"), "{}")) },
        { "a record", "rec.json", dir => Assert.Throws<IOException>(() => InputRecorder.Open(dir.File("rec.json"))) },
        { "the editor", "edit.json", EditorSavesOverAPipe },
    };

    /// <summary>A level opened in the editor, its file then replaced by a pipe, saved.</summary>
    private static void EditorSavesOverAPipe(TempFolder dir)
    {
        // The calling test has already made a pipe under this name; it has to go before a regular
        // level can be opened there.
        File.Delete(dir.File("edit.json"));
        var doc = EditorLevels.Open(dir, EditorLevels.RoadLevel);
        // The level is now in memory, so its file can give way to a pipe that only the save will
        // meet.
        File.Delete(dir.File("edit.json"));
        Fifo.Make(dir.File("edit.json"));
        var result = doc.Save();
        // The editor reports the refusal in its result, where the dump and the record throw an
        // IOException.
        Assert.Contains("is a named pipe, not a file", result.Problem);
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_writer_leaves_a_pipe_where_its_file_goes_as_it_was(string what, string file, Action<TempFolder> write)
    {
        using var dir = new TempFolder();
        string pipe = Fifo.Make(dir.File(file));

        // The 0 is a filler: NotWaitingOn is handed a function with a result, and a writer has
        // none.
        Fifo.NotWaitingOn(() => { write(dir); return 0; }, pipe);

        Assert.True(Fifo.IsPipe(pipe), what);
        // Nothing else may remain in the folder, such as a temporary file from a write that was
        // given up.
        Assert.Equal([file], dir.Contents());
    }

    [Fact]
    public void A_write_through_a_link_replaces_the_file_it_leads_to_and_keeps_the_link()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("real"));
        File.WriteAllText(dir.File("real/prefs.json"), """{"levelNum": 3}""");
        File.CreateSymbolicLink(dir.File("prefs.json"), dir.File("real/prefs.json"));
        // Builds a chain of two links: hop.json leads to prefs.json, which leads to
        // real/prefs.json.
        File.CreateSymbolicLink(dir.File("hop.json"), dir.File("prefs.json"));

        AtomicFile.WriteAllBytes(dir.File("hop.json"), """{"levelNum": 4}"""u8);

        // LinkTarget gives only the next step of a chain, so each link is checked on its own. Had
        // the write replaced a link with a regular file, its target would be null.
        Assert.Equal((dir.File("prefs.json"), dir.File("real/prefs.json")),
            (new FileInfo(dir.File("hop.json")).LinkTarget, new FileInfo(dir.File("prefs.json")).LinkTarget));
        Assert.Equal("""{"levelNum": 4}""", File.ReadAllText(dir.File("real/prefs.json")));
        // The real folder holds the one file and no leftover from the replacement.
        Assert.Equal(["prefs.json"], dir.Contents("real"));
    }

    /// <summary>Output paths that are neither a regular file nor nothing, refused in one line before the run.</summary>
    [Theory]
    [InlineData("--dump", "{pipe}", "it is a named pipe, not a file")]
    [InlineData("--record", "{pipe}", "it is a named pipe, not a file")]
    [InlineData("--dump", "{link to pipe}", "it is a named pipe, not a file")]
    [InlineData("--record", "{loop}", "Too many levels of symbolic links")]
    public void An_output_that_is_no_file_is_refused_before_the_run(string option, string path, string why)
    {
        using var dir = new TempFolder();
        string pipe = Fifo.Make(dir.File("pipe"));
        File.CreateSymbolicLink(dir.File("link"), pipe);
        // A link to itself never resolves, which the system reports as too many levels of links.
        File.CreateSymbolicLink(dir.File("loop"), dir.File("loop"));
        // The paths are known only once the folder exists, so the rows carry marks that are filled
        // in here.
        path = path.Replace("{pipe}", pipe).Replace("{link to pipe}", dir.File("link")).Replace("{loop}", dir.File("loop"));

        var r = Fifo.NotWaitingOn(() => Cli.Run("--headless", "--frames", "3", "--prefs", dir.File("prefs"), option, path), pipe);

        Assert.Equal(2, r.code);
        Assert.StartsWith($"pathline: {option} '{path}' cannot be written (", Assert.Single(r.ErrorLines));
        Assert.Contains(why, r.stderr);
        // The preferences folder was never created, which shows that the refusal came before the
        // run began.
        Assert.False(Directory.Exists(dir.File("prefs")));
        Assert.True(Fifo.IsPipe(pipe));
    }

    [Fact]
    public void A_device_is_no_place_for_an_output() =>
        // Checked on its own: a run that got past the check would, as root, replace the system's /dev/null.
        Assert.Equal("it is a character device, not a file", OutputFile.Check("/dev/null"));

    [Fact]
    public void A_dump_and_a_record_through_links_land_in_the_files_the_links_lead_to()
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File("out"));
        // Both links dangle at first: the out folder exists but the files do not, so the run has
        // to create them at the far end.
        File.CreateSymbolicLink(dir.File("dump.json"), dir.File("out/d.json"));
        File.CreateSymbolicLink(dir.File("rec.json"), dir.File("out/r.json"));

        var r = Cli.Run("--headless", "--frames", "3", "--prefs", dir.File("prefs"), "--dump", dir.File("dump.json"), "--record", dir.File("rec.json"));

        Assert.Equal((0, ""), (r.code, r.stderr));
        Assert.Equal(dir.File("out/d.json"), new FileInfo(dir.File("dump.json")).LinkTarget);
        Assert.Equal(3, JsonDocument.Parse(File.ReadAllText(dir.File("out/d.json"))).RootElement.GetProperty("frame").GetInt32());
        // The record holds one element per frame, even though this run had no scripted input.
        Assert.Equal(3, JsonDocument.Parse(File.ReadAllText(dir.File("out/r.json"))).RootElement.GetArrayLength());
        Assert.Equal(["d.json", "r.json"], dir.Contents("out"));
    }
}
