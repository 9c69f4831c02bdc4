using System.Text.Json.Serialization;

namespace Pathline.Content.Snapshot;

/// <summary>How the game's sections of the snapshot are written as JSON, made by the source generator. Points
/// are [x, y, z] and canvas places [x, y].</summary>
[JsonSourceGenerationOptions(Converters = [typeof(PointConverter), typeof(CanvasPointConverter)])]
[JsonSerializable(typeof(LevelState))]
[JsonSerializable(typeof(PanelsState))]
[JsonSerializable(typeof(HudState))]
[JsonSerializable(typeof(IReadOnlyList<CharacterState>))]
[JsonSerializable(typeof(IReadOnlyList<StationState>))]
[JsonSerializable(typeof(IReadOnlyList<TargetState>))]
[JsonSerializable(typeof(LineState))]
[JsonSerializable(typeof(IReadOnlyList<RoadState>))]
[JsonSerializable(typeof(IReadOnlyList<VehicleState>))]
[JsonSerializable(typeof(IReadOnlyList<BoxState>))]
[JsonSerializable(typeof(IReadOnlyList<DeliverySlotState>))]
[JsonSerializable(typeof(SafeKeyState))]
[JsonSerializable(typeof(SafeBoxState))]
[JsonSerializable(typeof(CashState))]
[JsonSerializable(typeof(SettingsState))]
[JsonSerializable(typeof(IReadOnlyList<TextState>))]
[JsonSerializable(typeof(TutorialState))]
[JsonSerializable(typeof(PointerTutorialState))]
[JsonSerializable(typeof(IReadOnlyList<SkinState>))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(ShopState))]
[JsonSerializable(typeof(LevelsScreenState))]
[JsonSerializable(typeof(HintState))]
public sealed partial class GameSnapshotJson : JsonSerializerContext;
