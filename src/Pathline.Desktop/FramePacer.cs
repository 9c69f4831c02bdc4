using System.Diagnostics;
using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>Holds the window to its frame-rate cap (0: none) and keeps polling the window's events while it
/// waits, so input is sampled about every millisecond rather than once a frame.</summary>
internal sealed class FramePacer(int fps, InputSampler input)
{
    private readonly long _frameTicks = fps > 0 ? Stopwatch.Frequency / fps : 0;
    private long _frameStart = Stopwatch.GetTimestamp();
    // Frames are due on a fixed beat, so the time spent polling past one deadline is not added to the next.
    private long _due = Stopwatch.GetTimestamp();

    /// <summary>When the current frame began, in <see cref="Stopwatch"/> ticks.</summary>
    public long FrameStart => _frameStart;

    /// <summary>Seconds since the previous frame began; starts the new frame's clock.</summary>
    public float BeginFrame()
    {
        long now = Stopwatch.GetTimestamp();
        float dt = (float)(now - _frameStart) / Stopwatch.Frequency;
        _frameStart = now;
        return dt;
    }

    /// <summary>Call after the frame is shown: samples its poll, then waits out the rest of the frame.</summary>
    public void WaitForNextFrame()
    {
        input.Sample();
        if (_frameTicks == 0) return;
        _due += _frameTicks;
        long now = Stopwatch.GetTimestamp();
        // A frame that ran long moves the beat instead of rushing the frames after it.
        if (now - _due > _frameTicks) _due = now;
        while (true)
        {
            long left = _due - Stopwatch.GetTimestamp();
            if (left <= 0) return;
            // Sleeping is coarse; the last two milliseconds are waited out by polling alone.
            if (left > Stopwatch.Frequency / 500) Thread.Sleep(1);
            Raylib.PollInputEvents();
            input.Sample();
        }
    }
}
