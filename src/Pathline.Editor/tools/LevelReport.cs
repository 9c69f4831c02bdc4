using System.Globalization;
using System.Text;
using Pathline.Content.Levels;
using Pathline.Generated.Verify.Bot;

namespace Pathline.Editor.Tools;

/// <summary>What each level of a shelf asks of the player, and how the timing bot and a person (the bot in its
/// human mode) fared on it: the table of <c>tools report</c> and the figures behind the difficulty chart.</summary>
public static class LevelReport
{
    /// <summary>Plays every level on seeds 1 to <paramref name="seeds"/>, as the perfect bot and as a person,
    /// levels, skills and seeds side by side.</summary>
    public static List<LevelReportRow> Run(LevelShelf shelf, int seeds)
    {
        int n = shelf.Levels.Count;
        var trials = new BotTrial[2 * n];
        // The slowest games, a person's on the longest levels, start first, so none is left to run alone at the end.
        Parallel.ForEach(Enumerable.Range(0, 2 * n).Reverse(), new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, k =>
            trials[k] = BotTrial.Run(BotGame.Catalogue(shelf, k % n + 1), seeds, skill: k < n ? BotSkill.Perfect : BotSkill.Human));
        return [.. Enumerable.Range(0, n).Select(i => new LevelReportRow(i + 1, shelf.Levels[i], trials[i], trials[n + i]))];
    }

    public const string Header =
        "| # | world | kind | help | colours | roads | missions | vehicles | bot wins | lives lost per win | seconds to win " +
        "| person's wins | person's lives lost per win | person's seconds to win |\n" +
        "|---|---|---|---|---|---|---|---|---|---|---|---|---|---|";

    public static string Line(LevelReportRow r) => string.Create(CultureInfo.InvariantCulture,
        $"| {r.number} | {r.level.entry.world} | {r.level.world.kind} | {r.level.entry.help} | {r.Colours} | {r.Roads} | " +
        $"{r.level.entry.missions} | {r.Vehicles} | {r.trial.Wins}/{r.trial.Runs.Count} | {r.trial.LivesLostPerWin:0.0} | " +
        $"{r.trial.SecondsToWin:0} | {r.person.Wins}/{r.person.Runs.Count} | {r.person.LivesLostPerWin:0.0} | {r.person.SecondsToWin:0} |");

    public static string Table(IEnumerable<LevelReportRow> rows)
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var r in rows) text.Append(Line(r)).Append('\n');
        return text.ToString();
    }
}
