using System.Text.Json;
using Pathline.App;
using Pathline.Characters;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Content.Snapshot;
using Pathline.Level;

namespace Pathline.Tests.Shared;

/// <summary>Plays the real game headless with live input, the way a player's finger would: press, drag,
/// release and button clicks, stepping frames at the fixed step. Reads back what a player would see
/// through the state snapshot.</summary>
public sealed class LevelHarness : IDisposable
{
    private readonly GameSession _session;
    private PointerState _pointer;

    /// <param name="recordFile">Keeps the input as a script, so a run can be replayed in the window.</param>
    /// <param name="shelf">Level files to play instead of the shipped ones.</param>
    /// <param name="today">Offers the generated levels as the program does, with this date for the level of the day.</param>
    /// <param name="proveAhead">Has the start card prove the generated levels it offers ahead, as the window does.</param>
    /// <param name="language">Plays in this language, as <c>--lang</c> does.</param>
    public LevelHarness(int seed = 1, Action<EngineContext>? beforeBoot = null, MemoryPreferenceStore? prefs = null,
        string? recordFile = null, LevelShelf? shelf = null, DateOnly? today = null, string? language = null,
        bool proveAhead = false)
    {
        Setup = new PathlineSetup
        {
            Shelf = shelf,
            Generated = today is not null,
            ProveAhead = proveAhead,
            Today = today is { } d ? () => d : null,
        };
        var options = new RunOptions { Headless = true, Seed = seed, RecordFile = recordFile, Language = language };
        _session = new GameSession(options, new PrefsFirst(Setup, prefs, beforeBoot), null, null);
        _pointer = PointerState.AtRest(Ctx.ScreenHeight);
    }

    /// <summary>A game booted straight into level <paramref name="level"/> (seeded with its number unless a seed
    /// is given), past the start card, with its traffic running. Unless <paramref name="holdTaught"/> is false the
    /// player has already learnt to hold the mouse, so the first lesson does not hold its traffic back for it.</summary>
    public static LevelHarness AtLevel(int level, int? seed = null, bool holdTaught = true)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("levelNum", level);
        if (holdTaught) prefs.SetInt(Pathline.Tutorial.HoldLesson.Key, 1);
        var game = new LevelHarness(seed: seed ?? level, prefs: prefs);
        game.StepUntil(() => game.Ctx.Scenes.Active.name == "MainScene" && game.World?.GetWorldCurrent() is not null, what: "the level");
        game.Click("TapToStart");
        return game;
    }

    public int Frame => _session.Frame;

    /// <summary>Writes the record asked for at construction.</summary>
    public void WriteRecord() => _session.WriteOutputs();

    public PathlineSetup Setup { get; }
    public EngineContext Ctx => _session.Context;

    public CharacterManager? Roster => Find<CharacterManager>();
    public CharacterPack? Current => Roster?.GetCharacter_current();
    public WorldManager? World => Find<WorldManager>();

    public T? Find<T>() where T : Component
    {
        foreach (var go in Ctx.Scenes.Active.AllObjects())
            if (go.GetComponent<T>() is { } c) return c;
        return null;
    }

    public List<T> All<T>() where T : Component
    {
        var list = new List<T>();
        foreach (var go in Ctx.Scenes.Active.AllObjects())
            if (go.activeInHierarchy && go.GetComponent<T>() is { } c) list.Add(c);
        return list;
    }

    private IReadOnlyList<KeyPress> _keys = [];
    private IReadOnlyList<string> _drops = [];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            var p = _pointer;
            _session.BeginFrame(p, Engine.FixedStep, _keys, _drops);
            _keys = [];
            _drops = [];
            _session.EndFrame();
            _pointer = new PointerState { held = p.held && !p.released, position = p.position };
        }
    }

    /// <summary>Steps until the condition holds; fails the test after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 1200, string what = "condition")
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        Assert.Fail($"{what} not reached within {maxFrames} frames");
    }

    /// <summary>Presses a key for one frame, such as "Escape" or "Ctrl+Q".</summary>
    public void Key(string name)
    {
        _keys = [KeyPress.Parse(name) ?? throw new ArgumentException($"no key '{name}'")];
        Step();
    }

    /// <summary>Drops files onto the window for one frame, as a player drags them from a file manager.</summary>
    public void Drop(params string[] paths)
    {
        _drops = paths;
        Step();
    }

    /// <summary>A quick tap: press and release on the centre of the named object within one frame.</summary>
    public void Tap(string name)
    {
        var centre = UiTarget.Centre(Ctx, name) ?? throw new InvalidOperationException($"no visible '{name}'");
        _pointer = new PointerState { pressed = true, released = true, position = centre };
        Step();
    }

    /// <summary>Moves the pointer, button up, over the named object.</summary>
    public void Hover(string name)
    {
        var centre = UiTarget.Centre(Ctx, name) ?? throw new InvalidOperationException($"no visible '{name}'");
        _pointer = new PointerState { position = centre };
        Step();
    }

    /// <summary>Turns the wheel <paramref name="notches"/> (positive away from the user) with the pointer over the named object.</summary>
    public void Wheel(string name, float notches)
    {
        var centre = UiTarget.Centre(Ctx, name) ?? throw new InvalidOperationException($"no visible '{name}'");
        _pointer = new PointerState { position = centre, wheel = notches };
        Step();
    }

    /// <summary>Presses on the named object, slides the pointer by <paramref name="by"/> screen pixels (y down)
    /// over a few frames and lets go there.</summary>
    public void Drag(string name, Vector2 by, int frames = 10)
    {
        var start = UiTarget.Centre(Ctx, name) ?? throw new InvalidOperationException($"no visible '{name}'");
        _pointer = new PointerState { pressed = true, held = true, position = start };
        Step();
        for (int f = 1; f <= frames; f++)
        {
            _pointer = new PointerState { held = true, position = start + by * f / frames };
            Step();
        }
        _pointer = new PointerState { released = true, position = start + by };
        Step();
    }

    /// <summary>Puts the pointer down on the named object and keeps it held there.</summary>
    public void PressOn(string name)
    {
        var centre = UiTarget.Centre(Ctx, name) ?? throw new InvalidOperationException($"no visible '{name}'");
        _pointer = new PointerState { pressed = true, held = true, position = centre };
        Step();
    }

    public bool Finished => _session.Finished;

    public void Click(string name)
    {
        var centre = UiTarget.Centre(Ctx, name) ?? throw new InvalidOperationException($"no visible '{name}'");
        _pointer = new PointerState { pressed = true, held = true, position = centre };
        Step();
        _pointer = new PointerState { released = true, position = centre };
        Step();
    }

    /// <summary>Draws a stroke through ground points, a few frames per segment, and lifts the finger.</summary>
    public void Draw(IReadOnlyList<Vector3> points, int framesPerSegment = 3)
    {
        _pointer = new PointerState { pressed = true, held = true, position = Screen(points[0]) };
        Step();
        for (int i = 1; i < points.Count; i++)
            for (int f = 1; f <= framesPerSegment; f++)
            {
                var p = Vector3.Lerp(points[i - 1], points[i], (float)f / framesPerSegment);
                _pointer = new PointerState { held = true, position = Screen(p) };
                Step();
            }
        _pointer = new PointerState { released = true, position = Screen(points[^1]) };
        Step();
    }

    /// <summary>Puts the finger down on a ground point and keeps it there (the next frames see it held).</summary>
    public void Press(Vector3 world)
    {
        _pointer = new PointerState { pressed = true, held = true, position = Screen(world) };
        Step();
    }

    /// <summary>Puts the finger down on a screen pixel (the engine's, from the bottom-left) and keeps it there.</summary>
    public void PressPixel(Vector2 pixel)
    {
        _pointer = new PointerState { pressed = true, held = true, position = ScreenSpace.FlipY(pixel, Ctx.ScreenHeight) };
        Step();
    }

    /// <summary>Slides the held finger to a ground point for one frame.</summary>
    public void HoldAt(Vector3 world)
    {
        _pointer = new PointerState { held = true, position = Screen(world) };
        Step();
    }

    public void Release()
    {
        _pointer = new PointerState { released = true, position = _pointer.position };
        Step();
    }

    /// <summary>A straight stroke from the current character to a point, densely sampled.</summary>
    public void DrawTo(Vector3 target) => DrawThrough([target]);

    /// <summary>A stroke from the current character through the given ground points, one sample every
    /// <paramref name="step"/> units and one frame per sample, as a steady finger would draw it.</summary>
    public void DrawThrough(IReadOnlyList<Vector3> waypoints, float step = 0.3f)
    {
        var pts = new List<Vector3>();
        var from = Current!.transform.position with { Y = 0 };
        pts.Add(from);
        foreach (var w in waypoints)
        {
            var to = w with { Y = 0 };
            int n = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / step));
            for (int i = 1; i <= n; i++) pts.Add(Vector3.Lerp(from, to, (float)i / n));
            from = to;
        }
        Draw(pts, framesPerSegment: 1);
    }

    /// <summary>Where a world file stands in the shipped catalogue, for a test that needs a level of its kind.</summary>
    public static int PlaceOf(string world) =>
        1 + LevelShelf.Read().Levels.Select(l => l.entry.world).ToList().IndexOf(world) is var n and > 0
            ? n : throw new InvalidOperationException($"no '{world}' in the catalogue");

    public Vector3 TargetOf(ColorEnum color)
    {
        foreach (var go in Ctx.Scenes.Active.AllObjects())
            if (go.activeInHierarchy && go.GetComponent<WorldHelper_Color>() is { } t && (t.colorType == color || t.colorType == ColorEnum.all))
                return go.transform.position;
        throw new InvalidOperationException($"no target for {color}");
    }

    /// <summary>Waits for a fresh character standing still, ready for a stroke.</summary>
    public CharacterPack WaitForCharacter()
    {
        StepUntil(() => Current is { isAlive: true } c && c.gameObject.activeInHierarchy && !c.moveInPath!.isMove, what: "a waiting character");
        Step(2);
        return Current!;
    }

    /// <summary>Keeps traffic off the roads, so a test controls every danger itself.</summary>
    public void HoldTraffic()
    {
        if (Find<Pathline.Traffic.VehicleManager>() is { } traffic) traffic.gameObject.SetActive(false);
    }

    /// <summary>Waits for the level scene after boot or a reload, then holds the traffic.</summary>
    public void WaitForLevel(int? levelNum = null)
    {
        StepUntil(() => Ctx.Scenes.Active.name == "MainScene" && World is { } w && w.GetWorldCurrent() is not null
            && (levelNum is null || WorldManager.levelNum == levelNum), what: "the level scene");
        HoldTraffic();
        Step();
    }

    /// <summary>Waits until the level scene has been loaded anew (through the loading panel or directly).</summary>
    public void WaitForReload(Scene old)
    {
        StepUntil(() => Ctx.Scenes.Active != old, maxFrames: 1800, what: "a new level scene");
        WaitForLevel();
    }

    /// <summary>A contact volume tagged like a vehicle, standing still at <paramref name="at"/>.</summary>
    public GameObject PlaceVehicleFixture(Vector3 at)
    {
        var go = new GameObject("VehicleFixture") { tag = "vehicle" };
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(1.2f, 1f, 1.2f);
        Ctx.Scenes.Active.Add(go);
        return go;
    }

    /// <summary>The snapshot as the dump writes it, for a test of the JSON itself (or of a section the game's
    /// records do not hold, such as the editor's).</summary>
    public JsonElement Snapshot() => JsonDocument.Parse(_session.SnapshotJson()).RootElement.Clone();

    /// <summary>The snapshot as records: what a player would see now.</summary>
    public GameState State() => GameSnapshot.Read(Ctx);

    /// <summary>The snapshot's level section: the catalogue entry and its counters.</summary>
    public LevelState Level() => LevelSeen.Read(Ctx);

    /// <summary>Which panels the player sees.</summary>
    public PanelsState Panels() => PanelsSeen.Read(Ctx);

    private static readonly LevelSection LevelSeen = new();
    private static readonly PanelsSection PanelsSeen = new();

    /// <summary>Draws each waiting character straight home until every mission of the level is done.</summary>
    public void WinEveryMission()
    {
        int missions = Level().missionCount_max ?? throw new InvalidOperationException("no level to win");
        for (int i = 0; i < missions; i++)
        {
            var walker = WaitForCharacter();
            DrawTo(TargetOf(walker.GetInfo()!.type));
            StepUntil(() => Level().missionCount_done == i + 1, what: $"mission {i + 1}");
        }
    }

    /// <summary>The progression reports of a snapshot, as (status, level) pairs.</summary>
    public static (string, string)[] Analytics(JsonElement snap) =>
        snap.GetProperty("analytics").EnumerateArray()
            .Select(e => (e.GetProperty("status").GetString()!, e.GetProperty("progression").GetString()!)).ToArray();

    /// <summary>The progression reports of a look, as (status, level) pairs.</summary>
    public static (string, string)[] Analytics(GameState state) => [.. state.engine.analytics.Select(e => (e.status, e.progression))];

    /// <summary>Where a ground point shows, as the pointer counts (from the top-left).</summary>
    private Vector2 Screen(Vector3 world)
    {
        var sp = Camera.main!.WorldToScreenPoint(world);
        return ScreenSpace.FlipY(new Vector2(sp.X, sp.Y), Ctx.ScreenHeight);
    }

    public void Dispose() => _session.Dispose();

    /// <summary>Lets a test seed the store (or change content) before the boot scene opens.</summary>
    private sealed class PrefsFirst(IGameSetup inner, MemoryPreferenceStore? prefs, Action<EngineContext>? before) : IGameSetup
    {
        public string FirstScene => inner.FirstScene;
        public void Register(EngineContext ctx)
        {
            if (prefs is not null) ctx.Prefs = prefs;
            ctx.RethrowErrors = true;
            inner.Register(ctx);
            before?.Invoke(ctx);
        }
        public IEnumerable<ISnapshotSection> SnapshotSections(EngineContext ctx) => inner.SnapshotSections(ctx);
    }
}
