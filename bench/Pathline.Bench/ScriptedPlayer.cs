using Pathline.App;
using Pathline.Characters;
using Pathline.Content;
using Pathline.Level;

namespace Pathline.Bench;

/// <summary>The busiest level (the last of the catalogue) played headless by a scripted finger, proofs of
/// generated levels off: each time the walker stands waiting it is pressed and dragged along the near pavement,
/// out and back, in about 260 points, and let go, so a long line fades behind it while the traffic drives.</summary>
public sealed class ScriptedPlayer : IDisposable
{
    /// <summary>The catalogue's place of the busiest level.</summary>
    public const int BusiestLevel = 14;
    private const int StrokePoints = 260;

    private readonly GameSession _session;
    private readonly CharacterManager _roster;
    private readonly Vector3[] _stroke = new Vector3[StrokePoints];
    private int _next = -1;
    private int _strokes;
    private Vector2 _at;

    public ScriptedPlayer(int seed = 1)
    {
        var prefs = new AtStoredLevel(new PathlineSetup(), BusiestLevel, holdTaught: true);
        _session = new GameSession(new RunOptions { Headless = true, Seed = seed }, prefs, null, null);
        for (int i = 0; i < 30 && _session.Context.Scenes.Active.name != "MainScene"; i++) _session.Step();
        var scene = _session.Context.Scenes.Active;
        Find<Pathline.UI.StartPanel>(scene).TapToStart();
        _roster = Find<CharacterManager>(scene);
        for (int i = 0; i < StrokePoints; i++)
        {
            float u = i < StrokePoints / 2 ? i / (StrokePoints / 2f - 1) : (StrokePoints - 1 - i) / (StrokePoints / 2f - 1);
            _stroke[i] = new Vector3(-3.2f + 6.4f * u, 0f, -3.1f + 0.3f * MathF.Sin(i * 0.2f));
        }
    }

    /// <summary>Frames played so far.</summary>
    public int Frames => _session.Frame;

    /// <summary>One frame of play with the finger where the script has it.</summary>
    public void Frame()
    {
        var pointer = NextPointer();
        _session.BeginFrame(pointer, Engine.FixedStep);
        _session.EndFrame();
    }

    private PointerState NextPointer()
    {
        if (_next < 0)
        {
            if (_roster.GetCharacter_current() is not { isAlive: true, moveInPath.isMove: false } walker) return PointerState.Idle(_at);
            _stroke[0] = walker.transform.position with { Y = 0f };
            _next = 0;
            _at = Screen(_stroke[0]);
            _next++;
            _strokes++;
            return new PointerState { pressed = true, held = true, position = _at };
        }
        if (_next < StrokePoints)
        {
            _at = Screen(_stroke[_next++]);
            return new PointerState { held = true, position = _at };
        }
        _next = -1;
        return new PointerState { released = true, position = _at };
    }

    /// <summary>What the run came to: the scene, the panels up, lives and the vehicles driving, so a run that
    /// ended early (a lost level is cheap to run) shows.</summary>
    public string Summary()
    {
        var state = Pathline.Content.Snapshot.GameSnapshot.Read(_session.Context);
        var p = state.panels;
        string panel = p.gameOver == true ? "game over" : p.lose == true ? "life lost" : p.victory == true ? "won" : "playing";
        return $"{_strokes} strokes, {panel}, {state.level.liveCount_remain} lives left, {state.vehicles.Count} vehicles";
    }

    private Vector2 Screen(Vector3 world)
    {
        var sp = Camera.main!.WorldToScreenPoint(world);
        return ScreenSpace.FlipY(new Vector2(sp.X, sp.Y), _session.Context.ScreenHeight);
    }

    private static T Find<T>(Scene scene) where T : Component
    {
        foreach (var go in scene.AllObjects())
            if (go.GetComponent<T>() is { } c) return c;
        throw new InvalidOperationException($"no {typeof(T).Name} in {scene.name}");
    }

    public void Dispose() => _session.Dispose();
}
