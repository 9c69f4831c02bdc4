/*
 * Feeds FrameLog made-up frames and compares the CSV text, then checks what happens at its
 * capacity and when the file cannot be written.
 */
using Pathline.Desktop;

namespace Pathline.Tests.Desktop;

/// <summary>The per-frame CSV a window run writes with <c>--frame-log</c>.</summary>
public class FrameLogTests
{
    [Fact]
    public void Each_frame_is_a_line_of_milliseconds_under_the_header()
    {
        var log = new FrameLog();
        // Times go in as seconds and come out as milliseconds with three decimals, so 0.016667
        // becomes 16.667. The frame number is not passed in; it counts the calls from 0.
        log.Add(0.016667, 0.0001, 0.0035, 0.0062, 0, TimeSpan.Zero);
        log.Add(0.0254, 0.00012, 0.004, 0.0151, 2, TimeSpan.FromMilliseconds(4.25));

        Assert.Equal(FrameLog.Header + "\n" +
                     "0,16.667,0.100,3.500,6.200,0,0.000\n" +
                     "1,25.400,0.120,4.000,15.100,2,4.250\n", log.Text());
    }

    [Fact]
    public void Frames_past_the_capacity_are_not_kept()
    {
        var log = new FrameLog();
        for (int i = 0; i < FrameLog.Capacity + 5; i++) log.Add(0.01, 0, 0, 0, 0, TimeSpan.Zero);
        string text = log.Text();
        // The extra line is the header. The last row is numbered Capacity - 1, so it is the five
        // latest frames that are dropped, not the earliest.
        Assert.Equal(FrameLog.Capacity + 1, text.Count(c => c == '\n'));
        Assert.EndsWith($"\n{FrameLog.Capacity - 1},10.000,0.000,0.000,0.000,0,0.000\n", text);
    }

    [Fact]
    public void A_log_that_cannot_be_written_says_so_and_reports_failure()
    {
        using var dir = new Pathline.Tests.Shared.TempFolder();
        // A file stands where the path needs a folder, so the save must fail, and it has to return
        // false instead of throwing.
        string blocker = System.IO.Path.Combine(dir.Path, "file");
        File.WriteAllText(blocker, "");
        var gameLog = new Pathline.Platform.Services.GameLog();
        Assert.False(new FrameLog().Save(System.IO.Path.Combine(blocker, "frames.csv"), gameLog));
        Assert.Contains(gameLog.Lines, line => line.Contains("cannot write the frame log"));
    }
}
