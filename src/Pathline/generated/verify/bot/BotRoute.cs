namespace Pathline.Generated.Verify.Bot;

/// <summary>The way from the character through its goals, cut where it comes near a road: the bot walks to
/// the kerb, waits there for a gap, then crosses. A zone is a stretch of the way that lies within
/// <see cref="Clear"/> of a road (of several roads, where they run close together).</summary>
public sealed class BotRoute
{
    /// <summary>Nearer than this to a road's centre line a vehicle on it can touch the character: the widest
    /// vehicle's half width, the character's half width and a little room.</summary>
    public const float Danger = LayoutCheck.RoadMargin + TimingBot.CharacterHalf + 0.15f;
    /// <summary>How far from a road's centre line a character stands safe, at the kerb or on the strip between
    /// two roads: a little more than <see cref="Danger"/>, for a walk that ends a few centimetres off its stroke.</summary>
    public const float Clear = Danger + 0.16f;
    private const float Step = 0.05f;

    private readonly List<Vector3> _samples = new();
    private readonly List<HashSet<BotRoad>> _near = new();
    private readonly Vector3 _from;
    private readonly Vector3[] _goals;
    private readonly IReadOnlyList<BotRoad> _roads;
    private ((int entry, int exit) zone, List<BotCrossing> crossings)? _crossed;

    public BotRoute(Vector3 from, IReadOnlyList<Vector3> goals, IReadOnlyList<BotRoad> roads)
    {
        _from = from;
        _goals = [.. goals];
        _roads = roads;
        var at = Ground(from);
        _samples.Add(at);
        foreach (var g in goals)
        {
            var to = Ground(g);
            int n = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(at, to) / Step));
            for (int i = 1; i <= n; i++) _samples.Add(Vector3.Lerp(at, to, (float)i / n));
            at = to;
        }
        foreach (var s in _samples) _near.Add([.. roads.Where(r => r.Nearest(s).distance < Clear)]);
    }

    /// <summary>True when this is the way from <paramref name="from"/> through <paramref name="goals"/> beside these
    /// roads (the same names and waypoints), so planning it again would give the same way.</summary>
    public bool Plans(Vector3 from, IReadOnlyList<Vector3> goals, IReadOnlyList<BotRoad> roads) =>
        from == _from && goals.SequenceEqual(_goals) && roads.Count == _roads.Count
        && roads.Zip(_roads).All(p => p.First.name == p.Second.name && p.First.points.SequenceEqual(p.Second.points));

    /// <summary>Where the way first enters a road zone and where it leaves it again (sample indices);
    /// null when the way stays clear of every road.</summary>
    public (int entry, int exit)? FirstZone()
    {
        int entry = _near.FindIndex(n => n.Count > 0);
        if (entry < 0) return null;
        int exit = entry;
        while (exit + 1 < _near.Count && _near[exit + 1].Count > 0) exit++;
        return (entry, exit);
    }

    /// <summary>Where the way crosses each road of a zone: the first and last samples at which a vehicle on the
    /// road could touch the character, and the stretch of the road (from, to along it) they lie beside. A road
    /// the way only grazes, never coming within <see cref="Danger"/>, is no crossing.</summary>
    public List<BotCrossing> Crossings((int entry, int exit) zone)
    {
        if (_crossed is { } known && known.zone == zone) return known.crossings;
        var found = Cross(zone);
        _crossed = (zone, found);
        return found;
    }

    private List<BotCrossing> Cross((int entry, int exit) zone)
    {
        var found = new List<BotCrossing>();
        foreach (var road in _near.Skip(zone.entry).Take(zone.exit - zone.entry + 1).SelectMany(n => n).Distinct())
        {
            BotCrossing? c = null;
            for (int i = zone.entry; i <= zone.exit; i++)
            {
                var (distance, along) = road.Nearest(_samples[i]);
                if (distance >= Danger) continue;
                c = c is null ? new BotCrossing(road, i, i, along, along)
                    : c with { last = i, from = Math.Min(c.from, along), to = Math.Max(c.to, along) };
            }
            if (c is not null) found.Add(c);
        }
        return found;
    }

    /// <summary>The next stop after the sample <paramref name="from"/>: the entry of the next zone beyond it,
    /// or the end of the way.</summary>
    public int NextStop(int from)
    {
        for (int i = from + 1; i < _near.Count; i++)
            if (_near[i].Count > 0 && _near[i - 1].Count == 0) return i;
        return _samples.Count - 1;
    }

    /// <summary>The ground points of the way from one sample to another, about <paramref name="spacing"/> apart.</summary>
    public List<Vector3> Stroke(int from, int to, float spacing = 0.3f)
    {
        int every = Math.Max(1, (int)(spacing / Step));
        var points = new List<Vector3>();
        for (int i = from; i < to; i += every) points.Add(_samples[i]);
        points.Add(_samples[to]);
        return points;
    }

    /// <summary>The length of the way between two samples.</summary>
    public static float Between(int from, int to) => (to - from) * Step;

    private static Vector3 Ground(Vector3 p) => p with { Y = 0 };
}
