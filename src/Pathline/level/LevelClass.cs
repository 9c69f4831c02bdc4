namespace Pathline.Level;

/// <summary>One catalogue entry, with the run-time counters of the level being played.</summary>
[Serializable]
public sealed class LevelClass
{
    public string name = "";
    public LevelEnum levelType;
    public int missionCount_max;
    [NonSerialized] public int missionCount_done;
    public int liveCount_max;
    [NonSerialized] public int liveCount_remain;
    public int numInList;
    public WorldPack? worldPrefab;
    /// <summary>The start card's text in English.</summary>
    public string startText = "";
    /// <summary>The key of the start text in the string tables, which says it in the player's language; empty
    /// shows <see cref="startText"/> as it is.</summary>
    public string startTextKey = "";
    public Sprite? iconMission;
    public HelpTagEnum helpTag;

    public void Refresh()
    {
        missionCount_done = 0;
        liveCount_remain = liveCount_max;
    }

    /// <summary>Equality, not "at least": a count past the maximum is not finished.</summary>
    public bool IsMissionFinished() => missionCount_max == missionCount_done;

    public bool CompareTag(HelpTagEnum target) => helpTag == target;
}
