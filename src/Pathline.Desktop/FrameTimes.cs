namespace Pathline.Desktop;

/// <summary>Keeps the last few hundred frame and draw times so a run can report its median and worst. The first
/// frames, which load fonts, meshes and sounds, are left out of both the times and the bytes.</summary>
internal sealed class FrameTimes
{
    private const int Capacity = 600;
    private const int WarmUp = 10;
    private readonly float[] _frame = new float[Capacity];
    private readonly float[] _draw = new float[Capacity];
    private int _count, _next, _frames;
    private long _drawBytes;
    private (int calls, int triangles) _counts;

    /// <summary>Adds one frame; <paramref name="drawBytes"/> is what drawing allocated.</summary>
    public void Add(float frameSeconds, double drawSeconds, long drawBytes, (int calls, int triangles) counts = default)
    {
        _counts = counts;
        if (++_frames <= WarmUp) return;
        _drawBytes += drawBytes;
        _frame[_next] = frameSeconds;
        _draw[_next] = (float)drawSeconds;
        _next = (_next + 1) % Capacity;
        _count = Math.Min(_count + 1, Capacity);
    }

    public string Summary()
    {
        if (_count == 0) return _frames == 0 ? "no frames drawn" : $"only {_frames} frames drawn";
        return $"frame times over the last {_count} frames after the first {WarmUp}: median {Ms(Median(_frame))} ms, worst {Ms(Max(_frame))} ms; " +
               $"drawing: median {Ms(Median(_draw))} ms, worst {Ms(Max(_draw))} ms, " +
               $"{_drawBytes} bytes allocated; " +
               $"the last frame drew its meshes in {_counts.calls} calls, {_counts.triangles} triangles";
    }

    private float Median(float[] values)
    {
        var copy = values.AsSpan(0, _count).ToArray();
        Array.Sort(copy);
        return copy[_count / 2];
    }

    private float Max(float[] values)
    {
        float m = 0f;
        foreach (float v in values.AsSpan(0, _count)) m = MathF.Max(m, v);
        return m;
    }

    private static string Ms(float seconds) => (seconds * 1000f).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
}
