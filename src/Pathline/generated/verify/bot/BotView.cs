using System.Text.Json;

namespace Pathline.Generated.Verify.Bot;

/// <summary>One look at the game as a player sees it, read from the state snapshot: the character to lead,
/// where the targets, parcels, bay, key and safe are, the roads and the vehicles on them, and the panels.</summary>
public sealed class BotView
{
    public string Scene { get; private init; } = "";
    public float TimeScale { get; private init; }
    public int LevelNumber { get; private init; }
    public string Kind { get; private init; } = "";
    public bool StartPanel { get; private init; }
    public bool Won { get; private init; }
    public bool Lost { get; private init; }
    public int LivesLeft { get; private init; }
    public int LivesMax { get; private init; }
    public BotCharacter? Character { get; private init; }
    public List<(string color, Vector3 at)> Targets { get; } = new();
    public List<BotRoad> Roads { get; } = new();
    public List<BotVehicle> Vehicles { get; } = new();
    public List<Vector3> WaitingParcels { get; } = new();
    public Vector3? Bay { get; private init; }
    public Vector3? Key { get; private init; }
    public Vector3? Safe { get; private init; }

    public static BotView Read(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var r = doc.RootElement;
        // Before the level scene opens, its sections are empty.
        var level = r.GetProperty("level");
        var panels = r.GetProperty("panels");
        var slots = r.GetProperty("deliverySlots").EnumerateArray().Select(s => Point(s.GetProperty("position"))).ToList();
        var view = new BotView
        {
            Scene = r.GetProperty("scene").GetString() ?? "",
            TimeScale = r.GetProperty("timeScale").GetSingle(),
            LevelNumber = Int(level, "numInList"),
            Kind = level.TryGetProperty("levelType", out var kind) ? kind.GetString() ?? "" : "",
            StartPanel = Bool(panels, "start"),
            Won = Bool(panels, "victory"),
            Lost = Bool(panels, "lose") || Bool(panels, "gameOver"),
            LivesLeft = Int(level, "liveCount_remain"),
            LivesMax = Int(level, "liveCount_max"),
            Character = r.GetProperty("characters").EnumerateArray().Where(c => c.GetProperty("current").GetBoolean())
                .Select(BotCharacter.Read).FirstOrDefault(),
            Bay = slots.Count > 0 ? slots.Aggregate(Vector3.Zero, (a, b) => a + b) / slots.Count : null,
            Key = Pickup(r.GetProperty("safeKey")),
            Safe = r.GetProperty("safeBox") is { ValueKind: JsonValueKind.Object } safe ? Point(safe.GetProperty("position")) : null,
        };
        foreach (var t in r.GetProperty("targets").EnumerateArray())
            view.Targets.Add((t.GetProperty("color").GetString() ?? "", Point(t.GetProperty("position"))));
        foreach (var road in r.GetProperty("roads").EnumerateArray())
            view.Roads.Add(new BotRoad(road.GetProperty("name").GetString() ?? "", [.. road.GetProperty("points").EnumerateArray().Select(Point)]));
        foreach (var v in r.GetProperty("vehicles").EnumerateArray())
            if (v.GetProperty("active").GetBoolean())
                view.Vehicles.Add(new BotVehicle(v.GetProperty("type").GetString() ?? "", Point(v.GetProperty("position"))));
        foreach (var b in r.GetProperty("boxes").EnumerateArray())
            if (b.GetProperty("state").GetString() == "waiting") view.WaitingParcels.Add(Point(b.GetProperty("position")));
        return view;
    }

    /// <summary>The key's place while it waits to be picked up.</summary>
    private static Vector3? Pickup(JsonElement key) =>
        key.ValueKind == JsonValueKind.Object && key.GetProperty("active").GetBoolean() && key.GetProperty("state").GetString() == "waiting"
            ? Point(key.GetProperty("position")) : null;

    private static bool Bool(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.True;

    private static int Int(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : 0;

    internal static Vector3 Point(JsonElement p) => new(p[0].GetSingle(), p[1].GetSingle(), p[2].GetSingle());
}
