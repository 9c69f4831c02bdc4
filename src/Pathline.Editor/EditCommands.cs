using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Content.Models;
using Pathline.Level;

namespace Pathline.Editor;

/// <summary>The editor's commands by what they do, made against the level as it stands. Each returns null
/// when it would change nothing (a colour set to the one the item has, a kind the level already is).</summary>
public static class EditCommands
{
    public static readonly ColorEnum[] HouseColours = [ColorEnum.blue, ColorEnum.green, ColorEnum.red, ColorEnum.yellow];

    /// <summary>Adds an item at the end of its list.</summary>
    public static AddItemCommand Add(LevelData d, ItemKind kind, object value) => new(new ItemRef(kind, DocumentItems.Count(d, kind)), value);

    /// <summary>A house of the first colour the level lacks, as a home in a road level and a station otherwise;
    /// null when every colour has its house.</summary>
    public static AddItemCommand? AddHouse(LevelData d, Vector2 at)
    {
        var kind = HouseKind(d);
        var houses = kind == ItemKind.Home ? d.homes : d.stations;
        var free = HouseColours.Where(c => houses.All(h => h.color != c)).ToList();
        return free.Count == 0 ? null : Add(d, kind, new HouseData(free[0], at, FacesNearestRoad(d, at)));
    }

    /// <summary>Whether a house at <paramref name="at"/> should open toward +z: toward the nearest road, so its pad
    /// is not left behind the house. Up when there is no road yet.</summary>
    public static bool FacesNearestRoad(LevelData d, Vector2 at)
    {
        Vector2? nearest = null;
        foreach (var road in d.roads)
            for (int i = 0; i + 1 < road.handles.Count; i++)
            {
                var p = Geometry.NearestOnSegment(at, road.handles[i], road.handles[i + 1]);
                if (nearest is not { } n || Vector2.DistanceSquared(p, at) < Vector2.DistanceSquared(n, at)) nearest = p;
            }
        return nearest is not { } q || q.Y >= at.Y;
    }

    public static ItemKind HouseKind(LevelData d) => d.kind == LevelEnum.roadPass ? ItemKind.Home : ItemKind.Station;

    /// <summary>A straight road between two points, with a middle handle to bend it by, named after the roads
    /// already there.</summary>
    public static AddItemCommand AddRoad(LevelData d, Vector2 from, Vector2 to, GroundGrid? grid = null) =>
        Add(d, ItemKind.Road, new RoadData(FreeRoadName(d), 1, [from, (grid ?? GroundGrid.Off).Snap((from + to) / 2), to]));

    public static string FreeRoadName(LevelData d)
    {
        for (int i = 0; ; i++)
        {
            string name = "Road " + (i < 26 ? ((char)('A' + i)).ToString() : (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (d.roads.All(r => r.name != name)) return name;
        }
    }

    /// <summary>A handle after the road's last one.</summary>
    public static AddItemCommand AddHandle(LevelData d, ItemRef road, Vector2 at) =>
        new(road.Kind == ItemKind.Road ? ItemRef.Handle(road.Index, d.roads[road.Index].handles.Count)
            : ItemRef.TutorialHandle(road.Index, d.tutorialRoads[road.Index].handles.Count), at);

    /// <summary>A handle halfway along the road's segment nearest to <paramref name="near"/>: the way to bend
    /// a straight stretch.</summary>
    public static AddItemCommand InsertHandleNear(LevelData d, ItemRef road, Vector2 near)
    {
        var handles = DocumentItems.HandlesOf(d, road);
        int best = 1;
        float bestDistance = float.MaxValue;
        for (int i = 1; i < handles.Count; i++)
        {
            float dist = Geometry.DistanceToSegment(near, handles[i - 1], handles[i]);
            if (dist < bestDistance) (best, bestDistance) = (i, dist);
        }
        var at = road.Kind == ItemKind.Road ? ItemRef.Handle(road.Index, best) : ItemRef.TutorialHandle(road.Index, best);
        return new AddItemCommand(at, near);
    }

    public static SetItemCommand? SetColour(LevelData d, ItemRef at, ColorEnum colour)
    {
        object before = DocumentItems.Get(d, at);
        object? after = before switch
        {
            HouseData h when h.color != colour && colour != ColorEnum.all => h with { color = colour },
            TargetData t when t.color != colour => t with { color = colour },
            TutorialRoadData r when r.to != colour => r with { to = colour },
            _ => null,
        };
        return after is null ? null : new SetItemCommand(d, at, after, "set colour");
    }

    /// <summary>Sets the colour a demonstration road starts from (the station where its character stands).</summary>
    public static SetItemCommand? SetFrom(LevelData d, int tutorialRoad, ColorEnum colour)
    {
        var r = d.tutorialRoads[tutorialRoad];
        return r.from == colour || colour == ColorEnum.all ? null
            : new SetItemCommand(d, new ItemRef(ItemKind.TutorialRoad, tutorialRoad), r with { from = colour }, "set colour");
    }

    /// <summary>Puts a road on traffic list 1 or 2.</summary>
    public static SetItemCommand? SetTraffic(LevelData d, int road, int stream)
    {
        var r = d.roads[road];
        return r.traffic == stream || stream is not (1 or 2) ? null
            : new SetItemCommand(d, new ItemRef(ItemKind.Road, road), r with { traffic = stream }, "set traffic");
    }

    public static SetItemCommand? SetFacesUp(LevelData d, ItemRef house, bool facesUp)
    {
        var h = (HouseData)DocumentItems.Get(d, house);
        return h.facesUp == facesUp ? null : new SetItemCommand(d, house, h with { facesUp = facesUp }, "turn house");
    }

    public static SetItemCommand? SetDecorKind(LevelData d, int decor, string kind)
    {
        var dec = d.decor[decor];
        if (dec.kind == kind || !DecorData.Kinds.Contains(kind)) return null;
        var after = kind == DecorData.Lawn ? dec with { kind = kind, size = 1f, area = dec.area == default ? new Vector2(2f, 2f) : dec.area }
            : dec with { kind = kind, area = default };
        return new SetItemCommand(d, new ItemRef(ItemKind.Decor, decor), after, "set decoration");
    }

    public static SetItemCommand? SetDecorSize(LevelData d, int decor, float size)
    {
        var dec = d.decor[decor];
        return dec.size == size || !(size > 0) ? null : new SetItemCommand(d, new ItemRef(ItemKind.Decor, decor), dec with { size = size }, "set size");
    }

    public static SetItemCommand? SetLawnArea(LevelData d, int decor, Vector2 area)
    {
        var dec = d.decor[decor];
        return dec.area == area || !(area.X > 0 && area.Y > 0) ? null
            : new SetItemCommand(d, new ItemRef(ItemKind.Decor, decor), dec with { area = area }, "set lawn");
    }

    public static SetItemCommand? SetText(LevelData d, ItemRef at, string text)
    {
        object before = DocumentItems.Get(d, at);
        object? after = before switch
        {
            HandPointData h when h.text != text => h with { text = text },
            RoadData r when r.name != text => r with { name = text },
            TutorialRoadData r when r.name != text => r with { name = text },
            _ => null,
        };
        return after is null ? null : new SetItemCommand(d, at, after, "rename");
    }

    public static SetFieldCommand<KindState>? SetKind(LevelData d, LevelEnum kind) =>
        d.kind == kind ? null : new(d, "set kind", KindState.Of, (l, s) => s.ApplyTo(l), KindState.Converted(d, kind));

    /// <summary>The bay of a parcel level or the two sides of a safe level when the level lacks them (a file
    /// opened to be mended), at a start to be dragged into place; null when nothing is missing.</summary>
    public static SetFieldCommand<KindState>? AddWhatKindNeeds(LevelData d)
    {
        var now = KindState.Of(d);
        var whole = d.kind switch
        {
            LevelEnum.boxPass when d.boxes is null => now with { boxes = KindState.DefaultBoxes },
            LevelEnum.safeOpen when d.safe is null => now with { safe = KindState.DefaultSafe },
            _ => null,
        };
        return whole is null ? null : new(d, d.kind == LevelEnum.boxPass ? "add bay" : "add safe sides", KindState.Of, (l, s) => s.ApplyTo(l), whole);
    }

    /// <summary>The vehicle kinds that drive in this level; none listed means every kind.</summary>
    public static SetFieldCommand<string[]>? SetVehicles(LevelData d, IEnumerable<string> kinds)
    {
        string[] after = [.. VehicleModels.Kinds.Where(kinds.Contains)];
        return d.vehicles.SequenceEqual(after) ? null : new(d, "set vehicles", l => [.. l.vehicles], (l, v) => l.vehicles = [.. v], after);
    }

    public static SetFieldCommand<BoxesData?>? SetSlots(LevelData d, int slots) =>
        d.boxes is not { } b || b.slots == slots || slots < 1 ? null : new(d, "set slots", l => l.boxes, (l, v) => l.boxes = v, b with { slots = slots });

    public static SetFieldCommand<string>? SetName(LevelData d, string name) =>
        d.name == name ? null : new(d, "rename level", l => l.name, (l, v) => l.name = v, name);

    public static SetFieldCommand<string>? SetAbout(LevelData d, string about) =>
        d.about == about ? null : new(d, "set note", l => l.about, (l, v) => l.about = v, about);

    /// <summary>Copies of <paramref name="items"/> moved by <paramref name="offset"/>: items at the end of their
    /// lists, handles right after the ones they copy. A house takes a colour still free (and is left out when none
    /// is); the bay is the level's own and is not copied. Returns the command and where the copies will be.</summary>
    public static (EditCommand? command, List<ItemRef> copies) Duplicate(LevelData d, IEnumerable<ItemRef> items, Vector2 offset)
    {
        var chosen = Selection.Normalise(d, items).Where(r => r.Kind != ItemKind.Bay).ToList();
        var commands = new List<EditCommand>();
        var copies = new List<ItemRef>();
        var appended = new Dictionary<ItemKind, int>();
        var usedColours = new Dictionary<ItemKind, HashSet<ColorEnum>>();
        var roadNames = d.roads.Select(r => r.name).ToHashSet();
        foreach (var r in chosen.Where(r => !r.IsHandle))
        {
            var value = DocumentItems.Moved(DocumentItems.Get(d, r), p => p + offset);
            if (value is HouseData h)
            {
                var used = usedColours.TryGetValue(r.Kind, out var u) ? u : usedColours[r.Kind] = (r.Kind == ItemKind.Home ? d.homes : d.stations).Select(x => x.color).ToHashSet();
                var free = HouseColours.Where(c => !used.Contains(c)).ToList();
                if (free.Count == 0) continue;
                used.Add(free[0]);
                value = h with { color = free[0] };
            }
            if (value is RoadData road)
            {
                string name = road.name + " copy";
                while (!roadNames.Add(name)) name += "+";
                value = road with { name = name };
            }
            int n = appended.GetValueOrDefault(r.Kind);
            appended[r.Kind] = n + 1;
            var at = new ItemRef(r.Kind, DocumentItems.Count(d, r.Kind) + n);
            commands.Add(new AddItemCommand(at, value));
            copies.Add(at);
        }
        foreach (var road in chosen.Where(r => r.IsHandle).GroupBy(r => r.Owner))
        {
            var handles = road.OrderBy(r => r.Sub).ToList();
            for (int k = handles.Count - 1; k >= 0; k--)
            {
                var h = handles[k];
                commands.Add(new AddItemCommand(h with { Sub = h.Sub + 1 }, (Vector2)DocumentItems.Get(d, h) + offset));
            }
            copies.AddRange(handles.Select((h, k) => h with { Sub = h.Sub + 1 + k }));
        }
        return commands.Count == 0 ? (null, []) : (new CommandGroup(commands.Count == 1 ? "duplicate" : $"duplicate {commands.Count} items", commands), copies);
    }
}
