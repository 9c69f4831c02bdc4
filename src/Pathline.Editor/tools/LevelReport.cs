using System.Globalization;
using System.Text;
using Pathline.Content.Levels;
using Pathline.Generated.Verify.Bot;

namespace Pathline.Editor.Tools;

/// <summary>What each level of a shelf asks of the player, and how the timing bot fared on it: the table of
/// <c>tools report</c> and the figures behind the difficulty chart.</summary>
public static class LevelReport
{
    /// <summary>Plays every level on seeds 1 to <paramref name="seeds"/>, levels and seeds side by side.</summary>
    public static List<LevelReportRow> Run(LevelShelf shelf, int seeds)
    {
        var rows = new LevelReportRow[shelf.Levels.Count];
        Parallel.For(0, rows.Length, i => rows[i] = new LevelReportRow(i + 1, shelf.Levels[i], BotTrial.Run(BotGame.Catalogue(shelf, i + 1), seeds)));
        return [.. rows];
    }

    public const string Header =
        "| # | world | kind | help | colours | roads | missions | vehicles | bot wins | lives lost per win | seconds to win |\n" +
        "|---|---|---|---|---|---|---|---|---|---|---|";

    public static string Line(LevelReportRow r) => string.Create(CultureInfo.InvariantCulture,
        $"| {r.number} | {r.level.entry.world} | {r.level.world.kind} | {r.level.entry.help} | {r.Colours} | {r.Roads} | " +
        $"{r.level.entry.missions} | {r.Vehicles} | {r.trial.Wins}/{r.trial.Runs.Count} | {r.trial.LivesLostPerWin:0.0} | " +
        $"{r.trial.SecondsToWin:0} |");

    public static string Table(IEnumerable<LevelReportRow> rows)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var r in rows) text.Append(Line(r)).Append('\n');
        return text.ToString();
    }
}
