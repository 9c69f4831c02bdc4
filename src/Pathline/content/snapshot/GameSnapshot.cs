/*
 * Holds one instance of each game section and offers them in two ways: as a list of
 * ISnapshotSection, or read at once into a typed GameState. Both ways share the same static
 * instances, and each section finds its components through SceneScan. A new section needs a field
 * here, a place in the list, an argument in Read with its GameState parameter, and its type in
 * GameSnapshotJson.
 */
using Pathline.App;

namespace Pathline.Content.Snapshot;

/// <summary>The game's parts of the state snapshot, in the order they are written.</summary>
public static class GameSnapshot
{
    private static readonly LevelSection Level = new();
    private static readonly PanelsSection Panels = new();
    private static readonly HudSection Hud = new();
    private static readonly CharactersSection Characters = new();
    private static readonly StationsSection Stations = new();
    private static readonly TargetsSection Targets = new();
    private static readonly LineSection Line = new();
    private static readonly RoadsSection Roads = new();
    private static readonly VehiclesSection Vehicles = new();
    private static readonly BoxesSection Boxes = new();
    private static readonly DeliverySlotsSection DeliverySlots = new();
    private static readonly SafeKeySection SafeKey = new();
    private static readonly SafeBoxSection SafeBox = new();
    private static readonly CashSection Cash = new();
    private static readonly SettingsSection Settings = new();
    private static readonly TutorialSection Tutorial = new();
    private static readonly PointerSection Pointer = new();
    private static readonly SkinsSection Skins = new();
    private static readonly CurrentSkinSection CurrentSkin = new();
    private static readonly ShopSection Shop = new();
    private static readonly TextsSection Texts = new();
    private static readonly LevelsScreenSection LevelsScreen = new();
    private static readonly HintSection Hint = new();

    /// <summary>
    /// Opens no look of its own, unlike Read. Texts comes last here although its field stands
    /// before LevelsScreen and Hint; the list sets the order, not the fields.
    /// </summary>
    public static IEnumerable<ISnapshotSection> Sections() =>
    [
        Level, Panels, Hud, Characters, Stations, Targets, Line, Roads, Vehicles, Boxes, DeliverySlots,
        SafeKey, SafeBox, Cash, Settings, Tutorial, Pointer, Skins, CurrentSkin, Shop, LevelsScreen, Hint, Texts,
    ];

    /// <summary>Everything the snapshot holds now, as records.</summary>
    public static GameState Read(EngineContext ctx)
    {
        // Lets the sections below share one walk of the scene instead of walking it for each
        // lookup. It is disposed only after the arguments are all read, and nothing may change the
        // scene until then.
        using var look = SceneScan.Look(ctx);
        return new(EngineState.Read(ctx), Level.Read(ctx), Panels.Read(ctx), Hud.Read(ctx), Characters.Read(ctx), Stations.Read(ctx),
        Targets.Read(ctx), Line.Read(ctx), Roads.Read(ctx), Vehicles.Read(ctx), Boxes.Read(ctx), DeliverySlots.Read(ctx),
        SafeKey.Read(ctx), SafeBox.Read(ctx), Cash.Read(ctx), Settings.Read(ctx), Tutorial.Read(ctx), Pointer.Read(ctx),
            Skins.Read(ctx), CurrentSkin.Read(ctx), Shop.Read(ctx), LevelsScreen.Read(ctx), Hint.Read(ctx), Texts.Read(ctx));
    }
}
