namespace Pathline.Generated.Verify.Bot;

/// <summary>Where a character must go from where it stands, as a player reads the level: in a road level to
/// the nearest flag of its colour (or a star pad); in a parcel level past the waiting parcels it can still
/// carry, nearest first, and on to the bay; in a safe level to the key and then the safe.</summary>
public static class BotGoals
{
    public static List<Vector3> Of(BotView view, BotCharacter c) => view.Kind switch
    {
        "boxPass" => Parcels(view, c),
        "safeOpen" => Safe(view, c),
        _ => Home(view, c),
    };

    private static List<Vector3> Parcels(BotView view, BotCharacter c)
    {
        var route = new List<Vector3>();
        var parcels = new List<Vector3>(view.WaitingParcels);
        var at = c.at;
        while (parcels.Count > 0 && route.Count + c.carrying < ContentCheck.CarryMarkers)
        {
            var next = parcels.MinBy(p => Vector3.Distance(at, p));
            route.Add(next);
            parcels.Remove(next);
            at = next;
        }
        if ((route.Count > 0 || c.carrying > 0) && view.Bay is { } bay) route.Add(bay);
        return route;
    }

    private static List<Vector3> Safe(BotView view, BotCharacter c)
    {
        if (c.carrying > 0 && view.Safe is { } safe) return [safe];
        return view.Key is { } key && view.Safe is { } s ? [key, s] : [];
    }

    private static List<Vector3> Home(BotView view, BotCharacter c)
    {
        var flags = view.Targets.Where(t => t.color == c.color || t.color == "all").Select(t => t.at).ToList();
        return flags.Count == 0 ? [] : [flags.MinBy(f => Vector3.Distance(c.at, f))];
    }
}
