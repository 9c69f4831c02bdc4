/*
 * Checks the game log, the append-only file behind analytics, the files a run leaves in its
 * service folder, and the shake that stands for a vibration. The log tests write numbered lines to
 * a fresh GameLog and compare what it keeps with what its sink received. The file tests work in a
 * temporary folder and read the bytes back from disk, either while the writer is still open or
 * after the services have closed.
 */
using System.Text.Json;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Services;

public class LogAndAppendTests
{
    [Fact]
    public void The_log_keeps_its_last_thousand_lines_and_hands_every_line_to_its_sink()
    {
        var log = new GameLog();
        var sunk = new List<string>();
        log.Sink = sunk.Add;

        for (int i = 0; i < 1005; i++) log.System($"line {i}");

        Assert.Equal(1000, log.Lines.Count);
        Assert.Equal("line 5", log.Lines[0]);
        Assert.Equal(1005, sunk.Count);
    }

    /// <summary>A value from outside (a 1 MB name in a script, say) is cut in the middle: the line keeps its start
    /// and its end, and says how much it left out.</summary>
    [Fact]
    public void A_long_line_is_cut_in_the_middle_for_the_log_and_its_sink()
    {
        var log = new GameLog();
        var sunk = new List<string>();
        log.Sink = sunk.Add;

        log.Game($"no active UI object named '{new string('a', 1 << 20)}' to click");
        log.Game("short");

        string line = log.Lines[0];
        // The sink gets the line as cut, not the full megabyte, and a short line passes unchanged.
        Assert.Equal([line, "short"], sunk);
        Assert.InRange(line.Length, 1000, GameLog.MaxLineLength);
        Assert.StartsWith("no active UI object named 'aaa", line);
        Assert.EndsWith("aaa' to click", line);
        // The name alone has 1,048,576 characters, so the count left out has seven digits and
        // starts with 10.
        Assert.Matches(@"a … \[10\d{5} characters cut\] … a", line);
    }

    /// <summary>Whichever way the characters fall against the cut, none is split in half.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void A_cut_never_splits_a_character_in_two(int before, int after)
    {
        var log = new GameLog();

        // Each repeated character takes two UTF-16 units, so the text is at least twice the limit.
        // One extra "a" in front or behind shifts the pairs by one unit against the cut at that
        // end.
        log.System(new string('a', before) + string.Concat(Enumerable.Repeat("\ud83d\ude00", GameLog.MaxLineLength)) + new string('a', after));

        var strict = new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        Assert.True(log.Lines[0].Length <= GameLog.MaxLineLength);
        // Needs no assertion: the strict encoding throws if half a pair was left in the line.
        strict.GetBytes(log.Lines[0]);
    }

    /// <summary>A mark read from the log and the lines after it, before and after the log starts dropping its
    /// oldest lines: what is kept is always the last thousand, by their numbers in the run.</summary>
    [Theory]
    [InlineData(3, 1, 2, "line 1")]
    [InlineData(999, 998, 1, "line 998")]
    [InlineData(1005, 0, 1000, "line 5")]
    [InlineData(2500, 1700, 800, "line 1700")]
    [InlineData(2500, 2500, 0, null)]
    public void Lines_after_a_mark_are_read_without_the_rest(int written, long mark, int expected, string? first)
    {
        var log = new GameLog();
        for (int i = 0; i < written; i++) log.System($"line {i}");

        var since = log.Since(mark);

        Assert.Equal(written, log.Written);
        Assert.Equal(expected, since.Count);
        Assert.Equal(first, since.FirstOrDefault());
        Assert.Equal($"line {written - 1}", log.Line(written - 1));
        Assert.Equal(log.Lines, log.Since(0));
        // Kept holds the number of the oldest line and how many there are: (0, 3) after 3 lines,
        // (1500, 1000) after 2500. The numbers just outside that range give null.
        var (oldest, kept) = log.Kept;
        Assert.Equal((Math.Max(0, written - 1000), Math.Min(written, 1000)), (oldest, kept));
        Assert.Null(log.Line(oldest - 1));
        Assert.Null(log.Line(written));
    }

    [Fact]
    public void Appended_lines_are_on_disk_at_once_without_a_byte_order_mark()
    {
        using var dir = new TempFolder();
        // The folder "sub" does not exist yet, so the file has to create it.
        using var file = new AppendOnlyFile(dir.File("sub/events.jsonl"), "analytics", new GameLog());

        file.AppendLine("{}");
        file.AppendLine("[]");

        // The writer is not disposed yet, so the reader must share write access, and it sees only
        // what has already reached the file.
        using var reader = new FileStream(file.FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Asks for up to 64 bytes where 6 are expected, so a mark in front or anything extra
        // behind would show.
        Assert.Equal("{}\n[]\n"u8.ToArray(), new BinaryReader(reader).ReadBytes(64));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_further_lines_are_dropped()
    {
        using var dir = new TempFolder();
        // A plain file sits where the parent folder would go, so neither the folder nor the events
        // file can be made.
        File.WriteAllText(dir.File("blocker"), "");
        var log = new GameLog();
        using var file = new AppendOnlyFile(dir.File("blocker/events.jsonl"), "analytics", log);

        file.AppendLine("one");
        file.AppendLine("two");

        Assert.False(file.Writable);
        Assert.NotNull(file.Problem);
        Assert.StartsWith($"cannot write analytics to '{file.FilePath}'", Assert.Single(log.Lines));
    }

    [Fact]
    public void The_log_file_starts_each_run_with_a_header_and_analytics_lines_carry_their_time()
    {
        using var dir = new TempFolder();
        // The services close before the context, and both before the files are read.
        using (var ctx = new EngineContext(1))
        using (FileServices.Attach(ctx, dir.Path))
        {
            ctx.Log.System("hello");
            Analytics.NewProgressionEvent(ProgressionStatus.Start, "1");
        }

        var lines = File.ReadAllLines(dir.File(ServiceFolder.LogFileName));
        Assert.StartsWith("--- run started ", lines[0]);
        Assert.Contains("hello", lines);
        var e = JsonDocument.Parse(File.ReadAllLines(dir.File(ServiceFolder.AnalyticsFileName)).Single()).RootElement;
        Assert.True(DateTime.TryParse(e.GetProperty("at").GetString(), out _));
    }

    [Theory]
    [InlineData(30, 255, 0.12, 1f)]
    [InlineData(250, 51, 1.0, 0.2f)]
    [InlineData(10, 0, 0.04, 1f / 255)]
    public void A_buzz_shakes_four_times_as_long_at_its_share_of_full_strength_and_is_logged(long ms, int amplitude, double seconds, float strength)
    {
        var log = new GameLog();
        var haptics = new ShakeHaptics(log) { Clock = () => 100 };

        haptics.Vibrate(ms, amplitude);

        // The clock stands at 100, so 30 ms becomes 0.12 s and the shake ends at 100.12. Strength
        // is amplitude over 255, so 51 gives 0.2, but amplitude 0 gives 1/255 instead of no shake.
        Assert.Equal(100 + seconds, haptics.ShakeUntil, 6);
        Assert.Equal(strength, haptics.ShakeStrength, 5);
        Assert.Equal([$"vibrate {ms} ms, amplitude {amplitude}"], log.Lines);
    }
}
