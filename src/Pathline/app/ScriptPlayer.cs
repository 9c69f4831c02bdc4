namespace Pathline.App;

/// <summary>Turns an input script into the pointer state, time step and screen size of each frame.
/// Ground points go through the main camera as it stands when the frame begins; UI clicks press the
/// centre of the named object and release there on the next frame. What the script itself gives rise to (a
/// click on nothing, a point off any screen) goes to <c>note</c>, which logs it and lets a record carry it.</summary>
public sealed class ScriptPlayer(InputScript script, Action<string> note)
{
    // Null until an entry places the pointer, which rests until then where nobody has moved it.
    private Vector2? _position;
    private bool _held;
    private Vector2? _releaseAt;
    private bool _right;
    private (int width, int height)? _size;

    public InputScript Script => script;

    /// <summary>The keys of the frame last asked for.</summary>
    public IReadOnlyList<KeyPress> Keys { get; private set; } = [];

    /// <summary>The files dropped on the frame last asked for.</summary>
    public IReadOnlyList<string> Drops { get; private set; } = [];

    /// <summary>The pointer for <paramref name="frame"/> and the step the script asks for, if any.
    /// Applies the script's screen size to the context first, so positions use it.</summary>
    public (PointerState pointer, float? dt) Frame(EngineContext ctx, int frame)
    {
        var entry = script.At(frame);
        foreach (var text in entry?.Notes ?? []) note(text);
        Keys = entry?.Keys ?? [];
        Drops = entry?.Drops ?? [];
        if (entry?.Size is { } size) _size = size;
        if (_size is { } s) { ctx.ScreenWidth = s.width; ctx.ScreenHeight = s.height; }
        if (_releaseAt is { } at)
        {
            _releaseAt = null;
            _position = at;
            _held = false;
            return (new PointerState { released = true, position = at, secondaryHeld = _right }, entry?.Dt);
        }
        if (entry is null) return (Idle(ctx), null);
        if (entry.Click is not null) return (Press(ctx, entry), entry.Dt);
        return (Apply(ctx, entry), entry.Dt);
    }

    private PointerState Idle(EngineContext ctx) => new() { held = _held, position = Where(ctx), secondaryHeld = _right };

    private Vector2 Where(EngineContext ctx) => _position ?? PointerState.RestingPlace(ctx.ScreenHeight);

    private PointerState Apply(EngineContext ctx, ScriptEntry entry)
    {
        if (Place(ctx, entry) is { } p) _position = p;
        _right = entry.Right ?? _right;
        var state = new PointerState { position = Where(ctx), wheel = entry.Wheel ?? 0f, secondaryHeld = _right };
        switch (entry.Pointer)
        {
            case PointerPhase.Down: state.pressed = true; _held = true; break;
            case PointerPhase.Held: _held = true; break;
            case PointerPhase.Up: state.released = true; _held = false; break;
            case PointerPhase.Move: _held = false; break;
            case PointerPhase.Tap: state.pressed = true; state.released = true; _held = false; break;
            case PointerPhase.None: break;
        }
        state.held = _held;
        return state;
    }

    private Vector2? Place(EngineContext ctx, ScriptEntry entry)
    {
        if (entry.Screen is { } s) return new Vector2((float)s.x, (float)s.y);
        if (entry.World is not { } w) return null;
        if (Camera.main is not { } cam)
        {
            note($"script entry {entry.Index} (frame {entry.Frame}): no main camera to place a ground point; the pointer stays put");
            return null;
        }
        var sp = cam.WorldToScreenPoint(new Vector3(w.X, 0f, w.Y));
        // A point far off (or beside the camera) projects to pixels no script could replay.
        if (!ScriptEntryReader.InRange(sp.X) || !ScriptEntryReader.InRange(sp.Y))
        {
            note(FormattableString.Invariant($"script entry {entry.Index} (frame {entry.Frame}): ground point ({w.X}, {w.Y}) lies off any screen; the pointer stays put"));
            return null;
        }
        // The camera counts from the bottom-left, as the engine does; the pointer from the top-left.
        return ScreenSpace.FlipY(new Vector2(sp.X, sp.Y), ctx.ScreenHeight);
    }

    private PointerState Press(EngineContext ctx, ScriptEntry entry)
    {
        if (UiTarget.Centre(ctx, entry.Click!) is not { } centre)
        {
            note($"script entry {entry.Index} (frame {entry.Frame}): no active UI object named '{entry.Click}' to click");
            return Idle(ctx);
        }
        // Held only until the release on the very next frame, which returns before anything reads _held.
        _position = centre;
        _releaseAt = centre;
        return new PointerState { pressed = true, held = true, position = centre };
    }
}
