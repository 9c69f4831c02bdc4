using Pathline.App;

namespace Pathline.Content.Snapshot;

/// <summary>The game's parts of the state snapshot, in the order they are written.</summary>
public static class GameSnapshot
{
    public static IEnumerable<ISnapshotSection> Sections() =>
    [
        new LevelSection(), new PanelsSection(), new HudSection(),
        new CharactersSection(), new StationsSection(), new TargetsSection(), new LineSection(),
        new RoadsSection(), new VehiclesSection(), new BoxesSection(), new DeliverySlotsSection(),
        new SafeKeySection(), new SafeBoxSection(), new CashSection(), new SettingsSection(), new TutorialSection(),
        new PointerSection(), new SkinsSection(), new CurrentSkinSection(), new ShopSection(),
    ];
}
