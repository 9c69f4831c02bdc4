namespace Pathline.Content.Snapshot;

/// <summary>A delivery slot and whether a box rests there.</summary>
public sealed record DeliverySlotState(Vector3? position, bool isDone);
