using System.Globalization;
using System.Text;

namespace Pathline.Desktop;

/// <summary>Every frame's times, kept in memory and written as CSV when the run ends (<c>--frame-log</c>), so a
/// stutter can be found by its frame: the step the game took, the update, the drawing calls, showing the frame,
/// and the collector's part in it. Nothing is written while frames run, which would disturb what is measured.</summary>
internal sealed class FrameLog
{
    /// <summary>The most frames kept: an hour at 60 frames a second, about 9 MB.</summary>
    public const int Capacity = 216_000;
    public const string Header = "frame,step_ms,update_ms,drawing_ms,showing_ms,collections,collector_ms";
    private readonly List<(float step, float update, float draw, float show, int collections, float paused)> _frames = new(1024);

    /// <summary>Adds one frame (times in seconds); frames past <see cref="Capacity"/> are not kept.</summary>
    public void Add(double step, double update, double draw, double show, int collections, TimeSpan paused)
    {
        if (_frames.Count < Capacity)
            _frames.Add(((float)step, (float)update, (float)draw, (float)show, collections, (float)paused.TotalSeconds));
    }

    /// <summary>The CSV text: the header, then a line a frame in milliseconds.</summary>
    public string Text()
    {
        var text = new StringBuilder(Header).Append('\n');
        for (int i = 0; i < _frames.Count; i++)
        {
            var f = _frames[i];
            text.Append(CultureInfo.InvariantCulture,
                $"{i},{Ms(f.step)},{Ms(f.update)},{Ms(f.draw)},{Ms(f.show)},{f.collections},{Ms(f.paused)}\n");
        }
        return text.ToString();
    }

    /// <summary>Writes <see cref="Text"/> to <paramref name="path"/>; false, said in the log, when it cannot.</summary>
    public bool Save(string path, GameLog log)
    {
        string full = System.IO.Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
            File.WriteAllText(full, Text());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.System($"cannot write the frame log '{full}': {e.Message}");
            return false;
        }
        log.System($"frame log of {_frames.Count} frames written to '{full}'");
        return true;
    }

    private static string Ms(float seconds) => (seconds * 1000f).ToString("0.000", CultureInfo.InvariantCulture);
}
