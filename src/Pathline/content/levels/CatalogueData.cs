namespace Pathline.Content.Levels;

/// <summary>The catalogue as its file holds it: the levels in play order.</summary>
public sealed class CatalogueData
{
    public int format = LevelData.CurrentFormat;
    public List<CatalogueEntryData> levels = new();
}
