using Pathline.App;

namespace Pathline.Generated.Verify.Bot;

/// <summary>Plays a level the way a careful player does, seeing only what a player sees (the state snapshot,
/// and of the vehicles only those on the screen) and acting only through the pointer: it plans a way from the
/// character through its goals, walks to the kerb, holds the pointer down away from the character to slow the
/// traffic, waits for a gap it can see, crosses, and keeps holding while a vehicle comes closer than it likes.
/// How well it does so is its <see cref="BotSkill"/>: the perfect bot acts at once; a person acts on an old
/// view, takes time to point and draw, and so draws the way across at the kerb, holds it, and lets go when it
/// sees a gap.</summary>
public sealed class TimingBot : IDisposable
{
    /// <summary>Longest game the bot plays before it gives up: ten minutes at the fixed step.</summary>
    public const int DefaultMaxFrames = 36_000;
    /// <summary>A character's walking pace, which a player learns in the first level.</summary>
    public const float WalkSpeed = 2f;
    /// <summary>How far (on the ground) from its hand a person presses to slow the traffic: off the character's figure.</summary>
    private const float Aside = 1.6f;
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
    private readonly BotSkill _skill;
    private readonly BotSight _sight;
    private readonly BotJudgement _judgement;
    private readonly BotHand _hand;
    private readonly BotPace _walk = new();
    private PointerState _pointer;
    private bool _holding;
    private int _startFrame = -1;
    private BotRoute? _route;
    /// <summary>The way and its stop of a stroke drawn and held at a kerb, to be let go when a gap comes.</summary>
    private (BotRoute route, int stop)? _ahead;

    /// <summary>The game the bot plays, for a look at what it left behind (the stored level number, the
    /// events reported) before the bot is disposed.</summary>
    public EngineContext Context => _session.Context;

    /// <summary>Says what the bot decides, for whoever wants to see why a level was lost.</summary>
    public Action<string>? Trace { get; init; }

    /// <summary>Told of every stroke the bot draws and every hold it starts, as it makes them, for whoever shows
    /// the bot's play to a player.</summary>
    public Action<BotMove>? Moved { get; init; }

    /// <summary>A bot of <paramref name="skill"/> (<see cref="BotSkill.Perfect"/> when none is given) for one game.</summary>
    public TimingBot(BotGame game, int seed, BotSkill? skill = null)
    {
        _seed = seed;
        _skill = skill ?? BotSkill.Perfect;
        _sight = new BotSight(_skill.ReactionFrames);
        _judgement = new BotJudgement(_skill, seed);
        _hand = new BotHand(_skill, seed);
        _session = new GameSession(new RunOptions { Headless = true, Seed = seed }, game.Setup(), null, null);
        _pointer = PointerState.AtRest(_session.Context.ScreenHeight);
    }

    /// <summary>Plays <paramref name="game"/> with the game's random generator seeded with <paramref name="seed"/>,
    /// to its end or for at most <paramref name="maxFrames"/> frames, with <paramref name="skill"/> (perfect when none).</summary>
    public static BotRun Play(BotGame game, int seed, int maxFrames = DefaultMaxFrames, Action<string>? trace = null, BotSkill? skill = null)
    {
        using var bot = new TimingBot(game, seed, skill) { Trace = trace };
        return bot.Run(maxFrames);
    }

    /// <summary>Plays to the victory or lose panel; the time counts from the tap on the start card.</summary>
    public BotRun Run(int maxFrames = DefaultMaxFrames)
    {
        BotView view = Look();
        _sight.Saw(view, _session.Frame);
        while (_session.Frame < maxFrames)
        {
            if (view.Won || view.Lost) return Ended(view, view.Won ? "won" : "lost");
            Act(view);
            var before = view;
            view = Look();
            _sight.Saw(view, _session.Frame);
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
        // A hand that takes time to draw draws the way across first and holds it, which slows the traffic as
        // any press does: the walk starts only when it lets go.
        if (_hand.Travels && _ahead != (route, stop)) { DrawAhead(route, stop); return; }
        if (!_holding)
        {
            // Slow the traffic first, so that what the bot sees is what it will meet.
            var at = route.Stroke(0, 0)[0];
            Hold(at, at);
            return;
        }
        _judgement.At((route, zone.entry), _session.Frame);
        bool drawn = _ahead == (route, stop);
        int reach = drawn ? 0 : ReachFrames(route);
        int strokeFrames = drawn ? 0 : route.Stroke(0, stop, _skill.StrokeSpacing).Count + reach;
        // Cross only in full slow motion: a vehicle coming onto the screen then has far to go.
        if (view.TimeScale > SlowMotion + 0.05f || !Gap(view, crossings, strokeFrames, reach))
        {
            Step(LookEvery);
            return;
        }
        if (drawn)
        {
            Trace?.Invoke($"{_session.Frame}: let go of the way across, drawn to {route.Stroke(stop, stop)[0]}");
            Release();
            TraceStroke();
        }
        else Walk(route, stop, "across");
        Hold(route.Stroke(stop, stop)[0], route.Stroke(0, 0)[0]);
    }

    /// <summary>True when no vehicle on the screen can be beside any of the crossings while the character is on
    /// it: each one either has passed before the character steps onto its road, or comes after it has left,
    /// at the slowest and the fastest pace the traffic can take during the crossing.</summary>
    private bool Gap(BotView view, List<BotCrossing> crossings, int strokeFrames, int reachFrames)
    {
        // The walk starts when the pointer has come to the character and the stroke is drawn, one point a
        // frame, and let go.
        float start = (strokeFrames + 2) * Engine.FixedStep;
        float fastest = _holding ? Math.Min(1f, ScaleAfter(view.TimeScale, reachFrames) + 0.05f) : 1f;
        float slowest = (_holding ? SlowMotion : view.TimeScale) * 0.95f;
        float spare = Slack + _judgement.Margin, judged = _judgement.Factor;
        var seen = Seen(view);
        foreach (var x in crossings)
        {
            float onAt = start + BotRoute.Between(0, x.first) / _walk.Fastest - spare;
            float offAt = start + BotRoute.Between(0, x.last) / _walk.Slowest + spare;
            foreach (var (v, along) in OnRoad(seen, x.road))
            {
                float reach = v.HalfLength + CharacterHalf + Room;
                float ahead = x.from - reach - along, behind = x.to + reach - along;
                if (behind <= 0) continue;
                if (ahead > 0 && ahead / (v.Speed * fastest) * judged > offAt) continue;
                if (behind / (v.Speed * slowest) * judged < onAt) continue;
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
        bool threat = view.Character is { alive: true, walking: true } c && (OnARoad(view, c.at) || Threatened(view, Seen(view), c.at));
        if (threat && !_holding) Hold(view.Character!.at, view.Character.at);
        else if (!threat && _holding) Release();
    }

    private static bool OnARoad(BotView view, Vector3 at) => view.Roads.Any(r => r.Nearest(at).distance < BotRoute.Clear);

    private static bool Threatened(BotView view, IReadOnlyList<BotVehicle> seen, Vector3 at)
    {
        foreach (var road in view.Roads)
        {
            var (distance, along) = road.Nearest(at);
            if (distance > BotRoute.Clear + 0.5f) continue;
            foreach (var (v, a) in OnRoad(seen, road))
                if (a < along + v.HalfLength + CharacterHalf + Room && along - a < Likes) return true;
        }
        return false;
    }

    /// <summary>The vehicles on the screen as the bot has taken them in: now for a perfect bot, a reaction time
    /// ago for a person.</summary>
    private IReadOnlyList<BotVehicle> Seen(BotView view) => _sight.Vehicles(view, _session.Frame);

    /// <summary>Of the vehicles <paramref name="seen"/>, those that drive <paramref name="road"/>, with how far along it each has come.</summary>
    private static IEnumerable<(BotVehicle vehicle, float along)> OnRoad(IReadOnlyList<BotVehicle> seen, BotRoad road)
    {
        foreach (var v in seen)
        {
            var (distance, along) = road.Nearest(v.at);
            if (distance < 0.3f) yield return (v, along);
        }
    }

    /// <summary>Draws a stroke from the character along the way to sample <paramref name="to"/> and lets go.</summary>
    private void Walk(BotRoute route, int to, string what)
    {
        var end = Draw(route, to, what);
        _pointer = new PointerState { released = true, position = end };
        Step();
        TraceStroke();
    }

    /// <summary>Says whether the stroke just let go of took: one that missed the character does nothing.</summary>
    private void TraceStroke()
    {
        if (Trace is null) return;
        Trace($"{_session.Frame}: the stroke {(Look().LastStrokeTook == true ? "took" : "did not take")}");
    }

    /// <summary>Draws the way across to <paramref name="stop"/> and keeps the pointer down at its end, which
    /// holds the traffic slow as any press does.</summary>
    private void DrawAhead(BotRoute route, int stop)
    {
        Draw(route, stop, "across, held");
        _holding = true;
        _ahead = (route, stop);
    }

    /// <summary>Brings the pointer to the character and draws along the way to sample <paramref name="to"/>,
    /// the pointer still down at the end, where it is on the screen.</summary>
    private Vector2 Draw(BotRoute route, int to, string what)
    {
        LetGo();
        var points = _hand.Drawn(route.Stroke(0, to, _skill.StrokeSpacing));
        Trace?.Invoke($"{_session.Frame}: walk {what} from {points[0]} to {points[^1]} ({points.Count} points)");
        Moved?.Invoke(new BotMove(what, points));
        MovePointer(Screen(points[0]), ReachFrames(route));
        _pointer = new PointerState { pressed = true, held = true, position = Screen(points[0]) };
        Step();
        foreach (var p in points.Skip(1))
        {
            _pointer = new PointerState { held = true, position = Screen(p) };
            Step();
        }
        return Screen(points[^1]);
    }

    /// <summary>Presses the pointer away from the character to slow the traffic. A perfect hand presses on the
    /// side of the screen farthest from <paramref name="near"/>; a person's hand, which takes time to travel,
    /// presses a little way beside <paramref name="near"/> (where the pointer is or the character stands), on
    /// the side farthest from the character at <paramref name="character"/>, so no press lands on its figure.</summary>
    private void Hold(Vector3 near, Vector3 character)
    {
        var ctx = _session.Context;
        var size = new Vector2(ctx.ScreenWidth, ctx.ScreenHeight);
        Vector2 spot;
        if (_hand.Travels)
        {
            spot = Beside(near, character, size);
            float wide = Vector2.Distance(Screen(near), spot);
            MovePointer(spot, _hand.PointingFrames(_pointer.position, spot, wide));
        }
        else
        {
            var at = Screen(near);
            spot = HoldSpots.Select(s => s * size).MaxBy(s => Vector2.Distance(s, at));
        }
        Moved?.Invoke(new BotMove(BotMove.Hold, [character]));
        _pointer = new PointerState { pressed = true, held = true, position = spot };
        _holding = true;
        Step();
    }

    /// <summary>A spot on the screen <see cref="Aside"/> from <paramref name="near"/> on the ground, as far as can
    /// be from the feet and the head of the character at <paramref name="character"/>.</summary>
    private Vector2 Beside(Vector3 near, Vector3 character, Vector2 size)
    {
        Vector2 feet = Screen(character), head = Screen(character with { Y = 1.2f });
        var spots = Around.Select(d => Screen(near + d * Aside))
            .Where(s => s.X >= 0 && s.Y >= 0 && s.X <= size.X && s.Y <= size.Y).ToList();
        if (spots.Count == 0) return HoldSpots.Select(s => s * size).MaxBy(s => Vector2.Distance(s, feet));
        return spots.MaxBy(s => Math.Min(Vector2.Distance(s, feet), Vector2.Distance(s, head)));
    }

    /// <summary>Ground directions a person's hold may lie in from where its hand is.</summary>
    private static readonly Vector3[] Around = [.. Enumerable.Range(0, 8).Select(i => new Vector3(MathF.Cos(i * MathF.PI / 4), 0, MathF.Sin(i * MathF.PI / 4)))];

    /// <summary>The traffic's pace after <paramref name="frames"/> frames with the pointer up, from
    /// <paramref name="scale"/>: the slow motion wears off as fast as it came, a second of game time for all of it.</summary>
    private static float ScaleAfter(float scale, int frames)
    {
        for (int i = 0; i < frames && scale < 1; i++) scale = Math.Min(1f, scale + (1 - SlowMotion) * scale * Engine.FixedStep);
        return scale;
    }

    /// <summary>Frames the hand takes from where the pointer is to the character, whose figure is its target.</summary>
    private int ReachFrames(BotRoute route)
    {
        var character = route.Stroke(0, 0)[0];
        float width = Vector2.Distance(Screen(character), Screen(character + new Vector3(2 * CharacterHalf, 0, 0)));
        return _hand.PointingFrames(_pointer.position, Screen(character), width);
    }

    /// <summary>Moves the pointer, not pressed, to <paramref name="to"/> over <paramref name="frames"/> frames.</summary>
    private void MovePointer(Vector2 to, int frames)
    {
        var from = _pointer.position;
        for (int i = 1; i <= frames; i++)
        {
            _pointer = new PointerState { position = Vector2.Lerp(from, to, (float)i / frames) };
            Step();
        }
    }

    private void LetGo()
    {
        if (_holding) Release();
    }

    private void Release()
    {
        _pointer = new PointerState { released = true, position = _pointer.position };
        _holding = false;
        _ahead = null;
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
            // A person keeps watching the traffic while its hand moves.
            if (_skill.ReactionFrames > 0 && _session.Frame % LookEvery == 0) _sight.Saw(Look(), _session.Frame);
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
