using System.Text.Json;

namespace Pathline.App;

/// <summary>Writes the input each frame actually received as an input script, one entry per line as the run
/// goes, so a long run costs no memory and a run that dies still leaves its input behind: time step on every
/// frame, screen size when it changes, the pointer whenever its phase or position changes, the keys pressed, and
/// the notes the input itself gave rise to (a click on nothing), so a replay logs what the run logged. Positions are screen
/// pixels from the top-left, so the record replays the same in any window.</summary>
public sealed class InputRecorder : IDisposable
{
    private readonly Stream _out;
    private readonly List<string> _notes = new();
    private readonly MemoryStream _entry = new();
    private readonly Utf8JsonWriter _json;
    private Vector2 _position;
    private bool _held;
    private bool _right;
    private (int, int)? _size;
    private bool _finished;

    private Exception? _failure;

    public int Count { get; private set; }

    private readonly string? _path;

    public InputRecorder(Stream output, string? path = null)
    {
        _path = path;
        _out = output;
        _json = new Utf8JsonWriter(_entry);
        _out.Write("[\n"u8);
    }

    /// <summary>A recorder writing to <paramref name="path"/> (its folder made if needed), replacing what was there;
    /// through a link, the file it leads to. Anything that is no regular file is refused with an <see cref="IOException"/>.</summary>
    public static InputRecorder Open(string path)
    {
        string full = FileKind.WriteTarget(path);
        FileKind.Require(full);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        return new InputRecorder(new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 1 << 16), full);
    }

    /// <summary>A line for the log that goes with the frame recorded next.</summary>
    public void Note(string text) => _notes.Add(text);

    /// <summary>Records a frame. A file that stops taking writes (a full disk) ends the record there without
    /// stopping the run; <see cref="Finish"/> reports it.</summary>
    public void Record(int frame, PointerState p, float dt, int width, int height, IReadOnlyList<KeyPress>? keys = null,
        IReadOnlyList<string>? drops = null)
    {
        (int, int)? size = _size == (width, height) ? null : (width, height);
        _size = (width, height);
        var phase = PhaseOf(p);
        if (phase != PointerPhase.None)
        {
            _position = p.position;
            _held = phase is PointerPhase.Down or PointerPhase.Held;
        }
        if (_failure is null)
        {
            bool? right = p.secondaryHeld == _right ? null : p.secondaryHeld;
            _right = p.secondaryHeld;
            try { WriteEntry(new Frame(frame, dt, size, phase, p.position.X, p.position.Y, keys ?? [], p.wheel, right, drops ?? [])); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _failure = e; }
        }
        _notes.Clear();
    }

    /// <summary>Closes the script and the file, so what was recorded is a whole script even when the run was cut
    /// short; rethrows a write that failed on the way.</summary>
    public void Finish()
    {
        if (_finished) return;
        _finished = true;
        try
        {
            if (_failure is null) _out.Write(Count == 0 ? "]\n"u8 : "\n]\n"u8);
            _out.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _failure ??= e; }
        finally { _json.Dispose(); }
        if (_failure is null) return;
        // Cut off mid-entry, the file is no script at all; better none than one that fails to load.
        if (_path is not null) TryDelete(_path);
        throw new IOException(_failure.Message, _failure);
    }

    public void Dispose()
    {
        try { Finish(); }
        catch (IOException) { /* reported by whoever finished the record first */ }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the message says the record failed */ }
    }

    private readonly record struct Frame(int frame, float dt, (int w, int h)? size, PointerPhase phase, double x, double y,
        IReadOnlyList<KeyPress> keys, float wheel, bool? right, IReadOnlyList<string> drops);

    private PointerPhase PhaseOf(PointerState p)
    {
        if (p.pressed) return p.released ? PointerPhase.Tap : PointerPhase.Down;
        if (p.released) return PointerPhase.Up;
        bool moved = p.position != _position;
        if (p.held) return !_held || moved ? PointerPhase.Held : PointerPhase.None;
        return _held || moved ? PointerPhase.Move : PointerPhase.None;
    }

    private static string Name(PointerPhase phase) => phase switch
    {
        PointerPhase.Down => "down",
        PointerPhase.Held => "held",
        PointerPhase.Up => "up",
        PointerPhase.Move => "move",
        PointerPhase.Tap => "tap",
        _ => "none",
    };

    private void WriteEntry(Frame f)
    {
        _entry.SetLength(0);
        _json.Reset(_entry);
        WriteFrame(_json, f);
        _json.Flush();
        if (Count > 0) _out.Write(",\n"u8);
        _out.Write(_entry.GetBuffer(), 0, (int)_entry.Length);
        Count++;
    }

    private void WriteFrame(Utf8JsonWriter w, Frame f)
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
            w.WriteString("pointer", Name(f.phase));
            w.WriteStartArray("screen");
            w.WriteNumberValue(f.x);
            w.WriteNumberValue(f.y);
            w.WriteEndArray();
        }
        if (f.keys.Count > 0)
        {
            w.WriteStartArray("key");
            foreach (var k in f.keys) w.WriteStringValue(k.Name);
            w.WriteEndArray();
        }
        if (f.drops.Count > 0)
        {
            w.WriteStartArray("drop");
            foreach (var d in f.drops) w.WriteStringValue(d);
            w.WriteEndArray();
        }
        if (f.wheel != 0f) w.WriteNumber("wheel", f.wheel);
        if (f.right is { } right) w.WriteBoolean("right", right);
        if (_notes.Count > 0)
        {
            w.WriteStartArray("notes");
            foreach (var n in _notes) w.WriteStringValue(n);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }
}
