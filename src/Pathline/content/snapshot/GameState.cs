using Pathline.App;

namespace Pathline.Content.Snapshot;

/// <summary>The whole state snapshot as records: the engine's part and each of the game's sections, under the
/// names the dump gives them, for code that looks at a game (a test, a tool) instead of writing it out.</summary>
public sealed record GameState(
    EngineState engine, LevelState level, PanelsState panels, HudState hud, IReadOnlyList<CharacterState> characters,
    IReadOnlyList<StationState> stations, IReadOnlyList<TargetState> targets, LineState line, IReadOnlyList<RoadState> roads,
    IReadOnlyList<VehicleState> vehicles, IReadOnlyList<BoxState> boxes, IReadOnlyList<DeliverySlotState> deliverySlots,
    SafeKeyState? safeKey, SafeBoxState? safeBox, CashState cash, SettingsState settings, TutorialState tutorial,
    PointerTutorialState pointer, IReadOnlyList<SkinState> skins, string? currentSkin, ShopState shop,
    LevelsScreenState levelsScreen, HintState? hint, IReadOnlyList<TextState> texts);
