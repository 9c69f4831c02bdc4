using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>Turns Raylib's polled mouse and keyboard into the engine's per-frame input. It is sampled after
/// every poll of the window's events (the host polls several times while it waits for the next frame), so a
/// quick click whose press and release fall in one frame still arrives as a press and a release in that frame.
/// A press and release that reach the window library within one poll leave no trace there at all; the raw
/// button events of the X server (when there are any) still count them, and the difference becomes a click
/// where the pointer is. Keys come from Raylib's queue of presses, which keeps a tap even when the key is up
/// again by the next poll.</summary>
internal sealed class InputSampler(RawButtonEvents? raw)
{
    /// <summary>How long an unmatched raw press or release is kept waiting for its partner.</summary>
    private static readonly long PendingTicks = System.Diagnostics.Stopwatch.Frequency / 4;

    private readonly record struct Edge(bool press, Vector2 at);

    private readonly List<Edge> _edges = new();
    private readonly List<KeyPress> _keys = new();
    private bool _wasDown;
    private float _wheel;
    private int _rawPresses, _rawReleases, _pendingPresses, _pendingReleases;
    private long _lastRawEvent;

    /// <summary>Reads what the last poll saw; call after every poll.</summary>
    public void Sample()
    {
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        var at = Raylib.GetMousePosition();
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left) || (down && !_wasDown);
        bool released = Raylib.IsMouseButtonReleased(MouseButton.Left) || (!down && _wasDown);
        if (pressed) _edges.Add(new Edge(true, at));
        if (released) _edges.Add(new Edge(false, at));
        _wasDown = down;
        _wheel += Raylib.GetMouseWheelMove();
        if (raw is not null) MatchRaw(pressed ? 1 : 0, released ? 1 : 0, down, at);
        SampleKeys();
    }

    /// <summary>Queued key presses, with the modifiers held now; most polls have none, and ask no more.</summary>
    private void SampleKeys()
    {
        int k = Raylib.GetKeyPressed();
        if (k == 0) return;
        var mods = Modifiers();
        for (; k != 0; k = Raylib.GetKeyPressed())
            if (KeyMap.Of((KeyboardKey)k) is { } key) _keys.Add(KeyPress.Down(key, mods));
    }

    /// <summary>Adds a click for every raw press and release the window library did not report. The two
    /// connections read the server's events at slightly different moments, so a surplus on one side may be
    /// made up on the next poll; one left alone for a quarter of a second is forgotten.</summary>
    private void MatchRaw(int seenPresses, int seenReleases, bool down, Vector2 at)
    {
        raw!.Drain();
        int presses = raw.Presses - _rawPresses, releases = raw.Releases - _rawReleases;
        _rawPresses = raw.Presses;
        _rawReleases = raw.Releases;
        long now = System.Diagnostics.Stopwatch.GetTimestamp();
        if (presses + releases + seenPresses + seenReleases > 0) _lastRawEvent = now;
        if (!Raylib.IsCursorOnScreen() || now - _lastRawEvent > PendingTicks)
        {
            _pendingPresses = _pendingReleases = 0;
            return;
        }
        _pendingPresses = Math.Clamp(_pendingPresses + presses - seenPresses, -2, 2);
        _pendingReleases = Math.Clamp(_pendingReleases + releases - seenReleases, -2, 2);
        if (_pendingPresses <= 0 || _pendingReleases <= 0 || down) return;
        _pendingPresses--;
        _pendingReleases--;
        _edges.Add(new Edge(true, at));
        _edges.Add(new Edge(false, at));
    }

    /// <summary>The pointer for the frame about to run, in pixels from the top-left as the window gives them: a press, a release, or
    /// both (a quick click). Edges beyond one click wait for the next frame, so a release is never merged
    /// with the press that follows it.</summary>
    public PointerState TakePointer()
    {
        var state = new PointerState();
        var at = Raylib.GetMousePosition();
        int used = 0;
        if (_edges.Count > 0)
        {
            var first = _edges[0];
            at = first.at;
            used = 1;
            if (first.press)
            {
                state.pressed = true;
                if (_edges.Count > 1) { state.released = true; at = _edges[1].at; used = 2; }
            }
            else state.released = true;
        }
        _edges.RemoveRange(0, used);
        state.held = _edges.Count > 0 ? state.pressed && !state.released : _wasDown && !state.released;
        state.position = at;
        state.wheel = _wheel;
        _wheel = 0f;
        state.secondaryHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
        return state;
    }

    /// <summary>The keys pressed since the last call, in order.</summary>
    public IReadOnlyList<KeyPress> TakeKeys()
    {
        if (_keys.Count == 0) return [];
        var keys = _keys.ToArray();
        _keys.Clear();
        return keys;
    }

    private static KeyModifiers Modifiers()
    {
        var m = KeyModifiers.None;
        if (Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl)) m |= KeyModifiers.Ctrl;
        if (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)) m |= KeyModifiers.Alt;
        if (Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift)) m |= KeyModifiers.Shift;
        return m;
    }
}
