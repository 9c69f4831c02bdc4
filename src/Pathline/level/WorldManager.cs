namespace Pathline.Level;

/// <summary>The level controller. (Being completed: only the stored level number is here so far.)</summary>
public sealed class WorldManager : Behaviour
{
    private const string LevelNumKey = "levelNum";

    /// <summary>The stored level number, 1 when nothing is stored. Never cached: every read goes to the store.</summary>
    public static int levelNum
    {
        get => PlayerPrefs.GetInt(LevelNumKey, 1);
        set => PlayerPrefs.SetInt(LevelNumKey, value);
    }
}
