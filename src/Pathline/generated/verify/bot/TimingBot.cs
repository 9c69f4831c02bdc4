using Pathline.App;

namespace Pathline.Generated.Verify.Bot;

/// <summary>Plays a level the way a careful player does, seeing only what a player sees (the state snapshot,
/// and of the vehicles only those on the screen) and acting only through the pointer: it plans a way from the
/// character through its goals, walks to the kerb, holds the pointer down away from the character to slow the
/// traffic, waits for a gap it can see, crosses, and keeps holding while a vehicle comes closer than it likes.</summary>
public sealed class TimingBot : IDisposable
{
    /// <summary>Longest game the bot plays before it gives up: ten minutes at the fixed step.</summary>
    public const int DefaultMaxFrames = 36_000;
    /// <summary>A character's walking pace, which a player learns in the first level.</summary>
    public const float WalkSpeed = 2f;
    /// <summary>Half the character's width, and the room the bot keeps beyond a vehicle's bumpers.</summary>
    internal const float CharacterHalf = 0.36f;
    private const float Room = 0.35f;
    /// <summary>A vehicle this near (along the road, still to come) makes the bot hold the traffic.</summary>
    private const float Likes = 5.5f;
    /// <summary>Time the bot adds on either side of its stay on a road, for a stroke that runs a little longer.</summary>
    private const float Slack = 0.25f;
    /// <summary>Nearer than this, the character is already at its stop.</summary>
    private const float AtStop = 0.3f;
    /// <summary>Frames between two looks: about a player's reaction time.</summary>
    private const int LookEvery = 4;
    /// <summary>The traffic's pace under a held pointer once the slow motion is complete.</summary>
    private const float SlowMotion = 0.25f;

    /// <summary>Where the bot holds the pointer, as shares of the screen from the top-left: the sides, clear of the HUD.</summary>
    private static readonly Vector2[] HoldSpots = [new(0.06f, 0.75f), new(0.94f, 0.75f), new(0.06f, 0.4f), new(0.94f, 0.4f)];

    private readonly GameSession _session;
    private readonly int _seed;
    private readonly BotPace _walk = new();
    private PointerState _pointer;
    private bool _holding;
    private int _startFrame = -1;
    private BotRoute? _route;

    /// <summary>The game the bot plays, for a look at what it left behind (the stored level number, the
    /// events reported) before the bot is disposed.</summary>
    public EngineContext Context => _session.Context;

    /// <summary>Says what the bot decides, for whoever wants to see why a level was lost.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>Told of every stroke the bot draws and every hold it starts, as it makes them, for whoever shows
    /// the bot's play to a player.</summary>
    public Action<BotMove>? Moved { get; init; }

    public TimingBot(BotGame game, int seed)
    {
        _seed = seed;
        _session = new GameSession(new RunOptions { Headless = true, Seed = seed }, game.Setup(), null, null);
        _pointer = PointerState.AtRest(_session.Context.ScreenHeight);
    }

    /// <summary>Plays <paramref name="game"/> with the game's random generator seeded with <paramref name="seed"/>,
    /// to its end or for at most <paramref name="maxFrames"/> frames.</summary>
    public static BotRun Play(BotGame game, int seed, int maxFrames = DefaultMaxFrames, Action<string>? trace = null)
    {
        using var bot = new TimingBot(game, seed) { Trace = trace };
        return bot.Run(maxFrames);
    }

    /// <summary>Plays to the victory or lose panel; the time counts from the tap on the start card.</summary>
    public BotRun Run(int maxFrames = DefaultMaxFrames)
    {
        BotView view = Look();
        while (_session.Frame < maxFrames)
        {
            if (view.Won || view.Lost) return Ended(view, view.Won ? "won" : "lost");
            Act(view);
            var before = view;
            view = Look();
            _walk.Watch(before.Character, view.Character, _session.Frame);
            if (view.LivesLeft < before.LivesLeft)
                Trace?.Invoke($"{_session.Frame}: a life lost at {before.Character?.at}; vehicles {string.Join(" ", before.Vehicles.Select(v => v.kind + v.at))}");
        }
        return Ended(view, "out of time");
    }

    private BotRun Ended(BotView view, string ending) =>
        new(_seed, view.Won, view.LivesMax - view.LivesLeft, _session.Frame - Math.Max(0, _startFrame), ending);

    /// <summary>The game as the bot sees it now.</summary>
    public BotView Look() => BotView.Read(_session.Context);

    private void Act(BotView view)
    {
        if (view.Scene != "MainScene" || view.Kind == "") { Step(LookEvery); return; }
        if (view.StartPanel)
        {
            Click("TapToStart");
            if (_startFrame < 0) _startFrame = _session.Frame;
            return;
        }
        var c = view.Character;
        if (c is null || !c.Ready)
        {
            Guard(view);
            Step(LookEvery);
            return;
        }
        var goals = BotGoals.Of(view, c);
        if (goals.Count == 0)
        {
            LetGo();
            Step(LookEvery);
            return;
        }
        Lead(view, RouteFor(c.at, goals, view.Roads));
    }

    /// <summary>The way from <paramref name="from"/> through <paramref name="goals"/>: the one planned at the last
    /// look when the character, its goals and the roads are where they were (as while it waits at a kerb for a
    /// gap), else planned anew.</summary>
    private BotRoute RouteFor(Vector3 from, List<Vector3> goals, IReadOnlyList<BotRoad> roads)
    {
        if (_route is { } last && last.Plans(from, goals, roads)) return last;
        return _route = new BotRoute(from, goals, roads);
    }

    /// <summary>One decision for a character standing still: on to the goal, to the kerb, or across.</summary>
    private void Lead(BotView view, BotRoute route)
    {
        if (route.FirstZone() is not { } zone) { Walk(route, route.NextStop(0), "to the goal"); return; }
        if (BotRoute.Between(0, zone.entry) > AtStop) { Walk(route, zone.entry, "to the kerb"); return; }
        int stop = route.NextStop(zone.exit);
        var crossings = route.Crossings(zone);
        // A way that only skirts a road, never within a vehicle's reach, needs no gap.
        if (crossings.Count == 0) { Walk(route, stop, "along the kerb"); return; }
        if (!_holding)
        {
            // Slow the traffic first, so that what the bot sees is what it will meet.
            Hold(route.Stroke(0, 0)[0]);
            return;
        }
        // Cross only in full slow motion: a vehicle coming onto the screen then has far to go.
        if (view.TimeScale > SlowMotion + 0.05f || !Gap(view, crossings, route.Stroke(0, stop).Count))
        {
            Step(LookEvery);
            return;
        }
        Walk(route, stop, "across");
        Hold(route.Stroke(stop, stop)[0]);
    }

    /// <summary>True when no vehicle on the screen can be beside any of the crossings while the character is on
    /// it: each one either has passed before the character steps onto its road, or comes after it has left,
    /// at the slowest and the fastest pace the traffic can take during the crossing.</summary>
    private bool Gap(BotView view, List<BotCrossing> crossings, int strokePoints)
    {
        // The walk starts when the stroke is drawn, one point a frame, and let go.
        float start = (strokePoints + 2) * Engine.FixedStep;
        float fastest = _holding ? Math.Min(1f, view.TimeScale + 0.05f) : 1f;
        float slowest = (_holding ? SlowMotion : view.TimeScale) * 0.95f;
        foreach (var x in crossings)
        {
            float onAt = start + BotRoute.Between(0, x.first) / _walk.Fastest - Slack;
            float offAt = start + BotRoute.Between(0, x.last) / _walk.Slowest + Slack;
            foreach (var (v, along) in OnRoad(view, x.road))
            {
                float reach = v.HalfLength + CharacterHalf + Room;
                float ahead = x.from - reach - along, behind = x.to + reach - along;
                if (behind <= 0) continue;
                if (ahead > 0 && ahead / (v.Speed * fastest) > offAt) continue;
                if (behind / (v.Speed * slowest) < onAt) continue;
                Trace?.Invoke($"{_session.Frame}: no gap on {x.road.name} at {x.from:0.0}-{x.to:0.0}: a {(v.kind == "" ? "vehicle" : v.kind)} at {along:0.0}");
                return false;
            }
        }
        return true;
    }

    /// <summary>Holds the traffic while the walking character is on a road or a vehicle comes too near it, and
    /// lets go once it is clear.</summary>
    private void Guard(BotView view)
    {
        bool threat = view.Character is { alive: true, walking: true } c && (OnARoad(view, c.at) || Threatened(view, c.at));
        if (threat && !_holding) Hold(view.Character!.at);
        else if (!threat && _holding) Release();
    }

    private static bool OnARoad(BotView view, Vector3 at) => view.Roads.Any(r => r.Nearest(at).distance < BotRoute.Clear);

    private static bool Threatened(BotView view, Vector3 at)
    {
        foreach (var road in view.Roads)
        {
            var (distance, along) = road.Nearest(at);
            if (distance > BotRoute.Clear + 0.5f) continue;
            foreach (var (v, a) in OnRoad(view, road))
                if (a < along + v.HalfLength + CharacterHalf + Room && along - a < Likes) return true;
        }
        return false;
    }

    /// <summary>The vehicles on the screen that drive <paramref name="road"/>, with how far along it each has come.</summary>
    private static IEnumerable<(BotVehicle vehicle, float along)> OnRoad(BotView view, BotRoad road)
    {
        var camera = Camera.main;
        foreach (var v in view.Vehicles)
        {
            if (camera is not null && !OnScreen(camera.WorldToViewportPoint(v.at))) continue;
            var (distance, along) = road.Nearest(v.at);
            if (distance < 0.3f) yield return (v, along);
        }
    }

    private static bool OnScreen(Vector3 viewport) => viewport is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: > 0 };

    /// <summary>Draws a stroke from the character along the way to sample <paramref name="to"/> and lets go.</summary>
    private void Walk(BotRoute route, int to, string what)
    {
        LetGo();
        var points = route.Stroke(0, to);
        Trace?.Invoke($"{_session.Frame}: walk {what} from {points[0]} to {points[^1]} ({points.Count} points)");
        Moved?.Invoke(new BotMove(what, points));
        _pointer = new PointerState { pressed = true, held = true, position = Screen(points[0]) };
        Step();
        foreach (var p in points.Skip(1))
        {
            _pointer = new PointerState { held = true, position = Screen(p) };
            Step();
        }
        _pointer = new PointerState { released = true, position = Screen(points[^1]) };
        Step();
    }

    /// <summary>Presses the pointer on the side of the screen farthest from <paramref name="character"/>.</summary>
    private void Hold(Vector3 character)
    {
        var ctx = _session.Context;
        var size = new Vector2(ctx.ScreenWidth, ctx.ScreenHeight);
        var at = Screen(character);
        var spot = HoldSpots.Select(s => s * size).MaxBy(s => Vector2.Distance(s, at));
        Moved?.Invoke(new BotMove(BotMove.Hold, [character]));
        _pointer = new PointerState { pressed = true, held = true, position = spot };
        _holding = true;
        Step();
    }

    private void LetGo()
    {
        if (_holding) Release();
    }

    private void Release()
    {
        _pointer = new PointerState { released = true, position = _pointer.position };
        _holding = false;
        Step();
    }

    private void Click(string name)
    {
        var centre = UiTarget.Centre(_session.Context, name) ?? throw new InvalidOperationException($"no visible '{name}'");
        _pointer = new PointerState { pressed = true, held = true, position = centre };
        Step();
        _pointer = new PointerState { released = true, position = centre };
        Step();
    }

    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            var p = _pointer;
            _session.BeginFrame(p, Engine.FixedStep);
            _session.EndFrame();
            _pointer = new PointerState { held = p.held && !p.released, position = p.position };
        }
    }

    /// <summary>Where a ground point shows, as the pointer counts (from the top-left).</summary>
    private Vector2 Screen(Vector3 world)
    {
        var sp = Camera.main!.WorldToScreenPoint(world);
        return ScreenSpace.FlipY(new Vector2(sp.X, sp.Y), _session.Context.ScreenHeight);
    }

    public void Dispose() => _session.Dispose();
}
