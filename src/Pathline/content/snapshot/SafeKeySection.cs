using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Characters;

namespace Pathline.Content.Snapshot;

/// <summary>`safeKey`: the key's place, whether it is shown, and its state; null outside safe levels.</summary>
public sealed class SafeKeySection : RecordSection<SafeKeyState?>
{
    public override string Name => "safeKey";

    protected override JsonTypeInfo<SafeKeyState?> Json => GameSnapshotJson.Default.SafeKeyState;

    public override SafeKeyState? Read(EngineContext ctx) =>
        SceneScan.Find<SafeKey>(ctx) is { } key ? new SafeKeyState(key.transform.position, key.gameObject.activeInHierarchy, key.State.ToString()) : null;
}
