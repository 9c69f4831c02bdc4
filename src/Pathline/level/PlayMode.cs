namespace Pathline.Level;

/// <summary>What the start card last chose to play: the catalogue (and, past its end, the endless levels that
/// follow it), the endless levels on their own count, or the level of the day. Kept with the saved game, so
/// a player who leaves mid-way comes back to the same kind of play. A change takes hold when the next level
/// scene starts.</summary>
public static class PlayMode
{
    public const int Catalogue = 0, Endless = 1, Daily = 2;

    private const string Key = "playMode";
    private const string EndlessNumKey = "endlessNum";

    public static int Current
    {
        get => PlayerPrefs.GetInt(Key, Catalogue) is var m && m is Endless or Daily ? m : Catalogue;
        set => PlayerPrefs.SetInt(Key, value);
    }

    /// <summary>The key of the level number that play reads and a victory advances: endless play counts on
    /// its own, so a player can leave the catalogue for it and come back to the catalogue's place.</summary>
    public static string LevelKey(string catalogueKey) => Current == Endless ? EndlessNumKey : catalogueKey;

    /// <summary>The catalogue's place, whichever kind of play is on.</summary>
    public static int CatalogueNum => Math.Max(1, PlayerPrefs.GetInt(WorldManager.LevelNumKey, 1));

    /// <summary>The endless count; 0 when endless play was never chosen.</summary>
    public static int EndlessNum
    {
        get => PlayerPrefs.GetInt(EndlessNumKey, 0);
        set => PlayerPrefs.SetInt(EndlessNumKey, value);
    }
}
