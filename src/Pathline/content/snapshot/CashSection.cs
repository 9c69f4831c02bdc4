using System.Text.Json;
using Pathline.App;
using Pathline.Framework;
using Pathline.UI;
using static Pathline.Content.Snapshot.SectionJson;

namespace Pathline.Content.Snapshot;

/// <summary>The player's money as stored, and what the cash counter shows of it.</summary>
public sealed class CashSection : ISnapshotSection
{
    public string Name => "cash";

    public void Write(Utf8JsonWriter writer, EngineContext ctx)
    {
        var counter = Find<CashUIManager>(ctx);
        writer.WriteStartObject();
        Number(writer, "amount", Find<GameResourceManager>(ctx)?.cash?.value);
        String(writer, "shown", counter is { gameObject.activeInHierarchy: true } ? counter.amountTxt?.text : null);
        writer.WriteEndObject();
    }
}
