/*
 * Adds invented frames to FrameTimes and compares its summary text, for a run long enough to
 * measure and for runs that end during loading.
 */
using Pathline.Desktop;

namespace Pathline.Tests.Desktop;

/// <summary>The frame summary the window writes to the log as it closes.</summary>
public class FrameTimesTests
{
    [Fact]
    public void The_loading_frames_are_left_out_so_the_worst_frame_is_a_frame_of_play()
    {
        var times = new FrameTimes();
        // These frames are slower and allocate more than any that follow, so counting even one
        // would change the worst times and the bytes.
        for (int i = 0; i < 10; i++) times.Add(0.5f, 0.4, 1_000_000, (300, 90_000));
        for (int i = 0; i < 99; i++) times.Add(0.020f, 0.004, 0, (30, 36_000));
        // This frame alone supplies both worst times and the 64 bytes, and being last it also
        // supplies the calls and triangles. The medians stay with the other 99.
        times.Add(0.045f, 0.006, 64, (31, 36_100));

        Assert.Equal("frame times over the last 100 frames after the first 10: median 20.00 ms, worst 45.00 ms; " +
            "drawing: median 4.00 ms, worst 6.00 ms, 64 bytes allocated; the last frame drew its meshes in 31 calls, 36100 triangles",
            times.Summary());
    }

    [Theory]
    [InlineData(0, "no frames drawn")]
    [InlineData(7, "only 7 frames drawn")]
    public void A_run_too_short_to_time_says_so(int frames, string summary)
    {
        var times = new FrameTimes();
        for (int i = 0; i < frames; i++) times.Add(0.5f, 0.4, 0);
        Assert.Equal(summary, times.Summary());
    }
}
