using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Characters;

namespace Pathline.Content.Snapshot;

/// <summary>`deliverySlots`: the slots of every box manager, in list order, and whether a box rests there.</summary>
public sealed class DeliverySlotsSection : RecordSection<IReadOnlyList<DeliverySlotState>>
{
    public override string Name => "deliverySlots";

    protected override JsonTypeInfo<IReadOnlyList<DeliverySlotState>> Json => GameSnapshotJson.Default.IReadOnlyListDeliverySlotState;

    public override IReadOnlyList<DeliverySlotState> Read(EngineContext ctx) =>
        [.. SceneScan.All<BoxManager>(ctx).SelectMany(m => m.deliveryPoints).Select(s => new DeliverySlotState(s.point?.position, s.isDone))];
}
