using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Characters;

namespace Pathline.Content.Snapshot;

/// <summary>`boxes`: every box with its place and state.</summary>
public sealed class BoxesSection : RecordSection<IReadOnlyList<BoxState>>
{
    public override string Name => "boxes";

    protected override JsonTypeInfo<IReadOnlyList<BoxState>> Json => GameSnapshotJson.Default.IReadOnlyListBoxState;

    /// <summary>How many items (boxes and keys) the character carries now.</summary>
    public static int Carrying(CharacterPack character) => character.boxPacks.Count + character.safeKeys.Count;

    public override IReadOnlyList<BoxState> Read(EngineContext ctx) =>
        [.. SceneScan.All<BoxPack>(ctx).Select(b => new BoxState(b.transform.position, b.State.ToString()))];
}
