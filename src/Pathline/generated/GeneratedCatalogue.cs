using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Level;

namespace Pathline.Generated;

/// <summary>The generated levels the game offers: the endless levels after the catalogue's last entry and the
/// level of the day, each proven fair before it is built into a world. With <paramref name="proveAhead"/> the
/// proofs of the levels the start card offers (and of the endless level after the one playing) start ahead on
/// low-priority worker threads; a level asked for before its proof is done waits for it while its scene loads.
/// Without it (headless runs, tests, the bot) a level is proven only when asked for.</summary>
public sealed class GeneratedCatalogue(ContentLibrary lib, Func<DateOnly>? today = null, bool proveAhead = false) : ILevelSource
{
    private readonly Dictionary<GeneratedOrder.Request, LevelClass> _built = new();
    private readonly Func<DateOnly> _today = today ?? (() => DateOnly.FromDateTime(DateTime.Now));

    public int Today => GeneratedOrder.DayKey(_today());

    public LevelClass? Beyond(int levelNum, int catalogueCount)
    {
        if (catalogueCount == 0) return null;
        if (proveAhead) ProofCache.Ahead(GeneratedOrder.Endless(levelNum + 1, catalogueCount));
        return Built(GeneratedOrder.Endless(levelNum, catalogueCount), null);
    }

    public LevelClass? Daily()
    {
        int day = DailyResult.Day > 0 ? DailyResult.Day : Today;
        return Built(GeneratedOrder.Daily(GeneratedOrder.FromDayKey(day)), "Today: ");
    }

    public void PrepareAhead(int endlessNum, int catalogueCount)
    {
        if (!proveAhead) return;
        ProofCache.Ahead(GeneratedOrder.Daily(_today()));
        if (catalogueCount > 0) ProofCache.Ahead(GeneratedOrder.Endless(Math.Max(endlessNum, catalogueCount + 1), catalogueCount));
    }

    private LevelClass? Built(GeneratedOrder.Request request, string? lead)
    {
        if (_built.TryGetValue(request, out var entry)) return entry;
        ProvenLevel found;
        try { found = ProofCache.Get(request); }
        catch (InvalidOperationException e)
        {
            // No fair level among the seeds tried: the catalogue's own levels stand in rather than an unproven one.
            Debug.LogError("generated level: " + e.Message);
            return null;
        }
        var proven = found.level;
        var shelved = lead is null ? proven.Shelved : proven.Shelved with { entry = proven.entry with { startText = lead + Lower(proven.entry.startText) } };
        var built = CatalogueBuilder.Entry(lib.Catalogue, lib, shelved);
        // Its words come from the tables, as every generated level of its kind says the same.
        built.startTextKey = (lead is null ? "start.generated." : "start.today.") + built.levelType;
        _built[request] = built;
        return built;
    }

    private static string Lower(string text) => text.Length == 0 ? text : char.ToLowerInvariant(text[0]) + text[1..];
}
