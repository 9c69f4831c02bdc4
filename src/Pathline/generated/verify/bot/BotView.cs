using Pathline.App;
using Pathline.Content.Snapshot;

namespace Pathline.Generated.Verify.Bot;

/// <summary>One look at the game as a player sees it, read from the state snapshot's records: the character to
/// lead, where the targets, parcels, bay, key and safe are, the roads and the vehicles on them, and the panels.</summary>
public sealed class BotView
{
    private static readonly LevelSection LevelSeen = new();
    private static readonly PanelsSection PanelsSeen = new();
    private static readonly CharactersSection CharactersSeen = new();
    private static readonly TargetsSection TargetsSeen = new();
    private static readonly RoadsSection RoadsSeen = new();
    private static readonly VehiclesSection VehiclesSeen = new();
    private static readonly BoxesSection BoxesSeen = new();
    private static readonly DeliverySlotsSection SlotsSeen = new();
    private static readonly SafeKeySection KeySeen = new();
    private static readonly SafeBoxSection SafeSeen = new();

    public string Scene { get; internal init; } = "";
    public float TimeScale { get; internal init; }
    public int LevelNumber { get; internal init; }
    public string Kind { get; internal init; } = "";
    public bool StartPanel { get; internal init; }
    public bool Won { get; internal init; }
    public bool Lost { get; internal init; }
    public int LivesLeft { get; internal init; }
    public int LivesMax { get; internal init; }
    /// <summary>Whether the last stroke let go of gave the character a walk; null before the first.</summary>
    public bool? LastStrokeTook { get; internal init; }
    public BotCharacter? Character { get; internal init; }
    public List<(string color, Vector3 at)> Targets { get; } = new();
    public List<BotRoad> Roads { get; } = new();
    public List<BotVehicle> Vehicles { get; } = new();
    public List<Vector3> WaitingParcels { get; } = new();
    public Vector3? Bay { get; internal init; }
    public Vector3? Key { get; internal init; }
    public Vector3? Safe { get; internal init; }

    /// <summary>The parts of the game a player's eye takes in; the rest (HUD texts, the line, the tutorial, the
    /// log and the sounds) the bot does not need, so a look costs the same however long the game has run.</summary>
    public static BotView Read(EngineContext ctx)
    {
        using var look = SceneScan.Look(ctx);
        // Before the level scene opens, its sections are empty.
        var level = LevelSeen.Read(ctx);
        var panels = PanelsSeen.Read(ctx);
        var slots = SlotsSeen.Read(ctx).Select(s => s.position).OfType<Vector3>().ToList();
        var view = new BotView
        {
            Scene = ctx.Scenes.Active.name,
            TimeScale = ctx.Time.timeScale,
            LevelNumber = level.numInList ?? 0,
            Kind = level.levelType ?? "",
            StartPanel = panels.start == true,
            Won = panels.victory == true,
            Lost = panels.lose == true || panels.gameOver == true,
            LivesLeft = level.liveCount_remain ?? 0,
            LivesMax = level.liveCount_max ?? 0,
            LastStrokeTook = level.lastStroke?.took,
            Character = CharactersSeen.Read(ctx).Where(c => c.current).Select(BotCharacter.Of).FirstOrDefault(),
            Bay = slots.Count > 0 ? slots.Aggregate(Vector3.Zero, (a, b) => a + b) / slots.Count : null,
            Key = KeySeen.Read(ctx) is { active: true, state: "waiting" } key ? key.position : null,
            Safe = SafeSeen.Read(ctx)?.position,
        };
        foreach (var t in TargetsSeen.Read(ctx)) view.Targets.Add((t.color, t.position));
        foreach (var road in RoadsSeen.Read(ctx)) view.Roads.Add(new BotRoad(road.name, road.points));
        foreach (var v in VehiclesSeen.Read(ctx))
            if (v.active) view.Vehicles.Add(new BotVehicle(v.type, v.position));
        foreach (var b in BoxesSeen.Read(ctx))
            if (b.state == "waiting") view.WaitingParcels.Add(b.position);
        return view;
    }
}
