/*
 * Adds invented frames to FrameParts and compares the one-line summary, whose medians and
 * collector totals must skip the first ten frames.
 */
using Pathline.Desktop;

namespace Pathline.Tests.Desktop;

/// <summary>The log's line on where the frames' time went and what the garbage collector held up.</summary>
public class FramePartsTests
{
    [Fact]
    public void The_parts_and_collections_of_the_loading_frames_are_left_out()
    {
        var parts = new FrameParts();
        // If these ten were counted, they would add 50 collections and a full second of collector
        // time.
        for (int i = 0; i < 10; i++) parts.Add(0.3, 0.3, 0.3, 5, TimeSpan.FromMilliseconds(100));
        for (int i = 0; i < 98; i++) parts.Add(0.0001, 0.004, 0.002, 0, TimeSpan.Zero);
        parts.Add(0.0001, 0.004, 0.002, 1, TimeSpan.FromMilliseconds(3));
        // Of the 100 counted frames only this one is slow, so the medians do not move. The
        // collections add up to 1 + 2 = 3 and the pauses to 3 + 15.5 = 18.5 ms.
        parts.Add(0.0002, 0.020, 0.009, 2, TimeSpan.FromMilliseconds(15.5));

        Assert.Equal("frame parts over the same frames: update median 0.10 ms, drawing 4.00 ms, showing 2.00 ms; " +
            "3 collections held the threads 18.50 ms in all, at worst 15.50 ms in one frame", parts.Summary());
    }

    /// <summary>
    /// Ten is the edge: every frame is then a loading frame and none is left to measure.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void A_run_too_short_to_time_has_nothing_to_say(int frames)
    {
        var parts = new FrameParts();
        for (int i = 0; i < frames; i++) parts.Add(0.3, 0.3, 0.3, 1, TimeSpan.FromMilliseconds(1));
        Assert.Equal("", parts.Summary());
    }
}
