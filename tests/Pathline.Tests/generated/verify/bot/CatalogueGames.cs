using Pathline.Content.Levels;
using Pathline.Editor.Tools;

namespace Pathline.Tests.Generated.Verify.Bot;

/// <summary>The shipped catalogue played once for all the tests that judge it: every level on ten seeds, by the
/// perfect bot and by a person, all games side by side.</summary>
public sealed class CatalogueGames
{
    public List<LevelReportRow> Rows { get; } = LevelReport.Run(LevelShelf.Read(), seeds: 10);
}
