/*
 * Pairs the stored cash with the counter's text, each looked up separately, so either can be null
 * alone.
 */
using System.Text.Json.Serialization.Metadata;
using Pathline.App;
using Pathline.Framework;
using Pathline.UI;

namespace Pathline.Content.Snapshot;

/// <summary>The player's money as stored, and what the cash counter shows of it.</summary>
public sealed class CashSection : RecordSection<CashState>
{
    public override string Name => "cash";

    protected override JsonTypeInfo<CashState> Json => GameSnapshotJson.Default.CashState;

    public override CashState Read(EngineContext ctx)
    {
        // Find also returns inactive objects, so the activeInHierarchy test below is what turns a
        // hidden counter's text into null.
        var counter = SceneScan.Find<CashUIManager>(ctx);
        return new(SceneScan.Find<GameResourceManager>(ctx)?.cash?.value,
            counter is { gameObject.activeInHierarchy: true } ? counter.amountTxt?.text : null);
    }
}
