namespace Pathline.Level;

/// <summary>What the start card last chose to play: the catalogue (and, past its end, the endless levels that
/// follow it), the endless levels on their own count, the level of the day, or a catalogue level already
/// reached, played again from the levels screen. Kept with the saved game, so
/// a player who leaves mid-way comes back to the same kind of play. A change takes hold when the next level
/// scene starts.</summary>
public static class PlayMode
{
    public const int Catalogue = 0, Endless = 1, Daily = 2;
    /// <summary>A catalogue level already reached, played again from the levels screen.</summary>
    public const int Replay = 4;

    private const string Key = "playMode";
    private const string EndlessNumKey = "endlessNum";
    private const string ReplayNumKey = "replayNum";

    public static int Current
    {
        get => PlayerPrefs.GetInt(Key, Catalogue) is var m && m is Endless or Daily or Replay ? m : Catalogue;
        set => PlayerPrefs.SetInt(Key, value);
    }

    /// <summary>The key of the level number that play reads and a victory advances: endless play counts on
    /// its own, so a player can leave the catalogue for it and come back to the catalogue's place.</summary>
    public static string LevelKey(string catalogueKey) => Current switch
    {
        Endless => EndlessNumKey,
        Replay => ReplayNumKey,
        _ => catalogueKey,
    };

    /// <summary>Plays catalogue level <paramref name="levelNum"/>: the player's own place goes on as usual, an
    /// earlier level is a replay that leaves the place where it is.</summary>
    public static void Choose(int levelNum)
    {
        using (PlayerPrefs.Batch())
        {
            if (levelNum == CatalogueNum) Current = Catalogue;
            else
            {
                PlayerPrefs.SetInt(ReplayNumKey, levelNum);
                Current = Replay;
            }
        }
    }

    /// <summary>The catalogue's place, whichever kind of play is on.</summary>
    public static int CatalogueNum => Math.Max(1, PlayerPrefs.GetInt(WorldManager.LevelNumKey, 1));

    /// <summary>The endless count; 0 when endless play was never chosen.</summary>
    public static int EndlessNum
    {
        get => PlayerPrefs.GetInt(EndlessNumKey, 0);
        set => PlayerPrefs.SetInt(EndlessNumKey, value);
    }
}
