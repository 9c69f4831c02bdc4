using System.Text.Json;

namespace Pathline.App;

/// <summary>Writes the input each frame actually received as an input script: time step on every frame,
/// screen size when it changes, and the pointer whenever its phase or position changes. Positions are
/// screen pixels from the top-left, so the record replays the same in any window.</summary>
public sealed class InputRecorder
{
    private readonly List<Frame> _frames = new();
    private Vector2 _position;
    private bool _held;
    private (int, int)? _size;

    private readonly record struct Frame(int frame, float dt, (int w, int h)? size, PointerPhase phase, double x, double y);

    public int Count => _frames.Count;

    public void Record(int frame, PointerState p, float dt, int width, int height)
    {
        (int, int)? size = _size == (width, height) ? null : (width, height);
        _size = (width, height);
        var phase = PhaseOf(p);
        if (phase != PointerPhase.None)
        {
            _position = p.position;
            _held = phase is PointerPhase.Down or PointerPhase.Held;
        }
        _frames.Add(new Frame(frame, dt, size, phase, p.position.X, ScreenSpace.FlipY((double)p.position.Y, height)));
    }

    private PointerPhase PhaseOf(PointerState p)
    {
        if (p.pressed) return p.released ? PointerPhase.Tap : PointerPhase.Down;
        if (p.released) return PointerPhase.Up;
        bool moved = p.position != _position;
        if (p.held) return !_held || moved ? PointerPhase.Held : PointerPhase.None;
        return _held || moved ? PointerPhase.Move : PointerPhase.None;
    }

    /// <summary>The script text: one entry per line.</summary>
    public string ToJson() => "[\n" + string.Join(",\n", _frames.Select(EntryJson)) + "\n]\n";

    public void Write(string path) => OutputFile.Write(path, ToJson());

    private static string EntryJson(Frame f)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer)) WriteFrame(w, f);
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteFrame(Utf8JsonWriter w, Frame f)
    {
        w.WriteStartObject();
        w.WriteNumber("frame", f.frame);
        w.WriteNumber("dt", f.dt);
        if (f.size is { } s)
        {
            w.WriteStartArray("size");
            w.WriteNumberValue(s.w);
            w.WriteNumberValue(s.h);
            w.WriteEndArray();
        }
        if (f.phase != PointerPhase.None)
        {
            w.WriteString("pointer", f.phase.ToString().ToLowerInvariant());
            w.WriteStartArray("screen");
            w.WriteNumberValue(f.x);
            w.WriteNumberValue(f.y);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }
}
