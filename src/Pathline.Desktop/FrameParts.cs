using System.Globalization;

namespace Pathline.Desktop;

/// <summary>Where a frame's time went, for the log beside <see cref="FrameTimes"/>: the median of the game's update,
/// of the drawing calls and of showing the frame (where a software renderer fills its pixels), and the
/// collections the garbage collector made and how long it held the program's threads still. A frame dearer than
/// a bare scene shows here which of its parts to look at; a stutter, whether the collector caused it.</summary>
internal sealed class FrameParts
{
    private const int Capacity = 600;
    private const int WarmUp = 10;
    private readonly float[][] _parts = [new float[Capacity], new float[Capacity], new float[Capacity]];
    private int _count, _next, _frames;
    private int _collections;
    private TimeSpan _pauses, _worstPause;

    /// <summary>Adds one frame's parts in seconds, and what the collector did during the frame.</summary>
    public void Add(double update, double draw, double show, int collections, TimeSpan paused)
    {
        if (++_frames <= WarmUp) return;
        _collections += collections;
        _pauses += paused;
        if (paused > _worstPause) _worstPause = paused;
        _parts[0][_next] = (float)update;
        _parts[1][_next] = (float)draw;
        _parts[2][_next] = (float)show;
        _next = (_next + 1) % Capacity;
        _count = Math.Min(_count + 1, Capacity);
    }

    /// <summary>The line for the log; empty when too few frames were drawn to say anything.</summary>
    public string Summary() => _count == 0 ? "" : string.Create(CultureInfo.InvariantCulture,
        $"frame parts over the same frames: update median {Ms(Median(0))} ms, drawing {Ms(Median(1))} ms, " +
        $"showing {Ms(Median(2))} ms; {_collections} collections held the threads {_pauses.TotalMilliseconds:0.00} ms " +
        $"in all, at worst {_worstPause.TotalMilliseconds:0.00} ms in one frame");

    private float Median(int part)
    {
        var copy = _parts[part].AsSpan(0, _count).ToArray();
        Array.Sort(copy);
        return copy[_count / 2];
    }

    private static string Ms(float seconds) => (seconds * 1000f).ToString("0.00", CultureInfo.InvariantCulture);
}
