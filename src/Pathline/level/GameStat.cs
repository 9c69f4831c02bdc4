namespace Pathline.Level;

/// <summary>The level catalogue: the ordered levels, the level-kind icons and tuning values read across the game.
/// Maps the stored level number to an entry: 1..N play the entries in order; later numbers play generated
/// levels when a source of them is attached (<see cref="generated"/>), and otherwise skip the first four and
/// cycle through the rest; a level from a file (<see cref="FilePlay"/>) stands in for all of them while it plays.
/// The selected entry's counters are reset on every (re)selection.</summary>
public sealed class GameStat : Asset
{
    public float clickPos_diffLenght = 0.15f;
    public float clickPos_firstPointBoundry = 0.4f;
    public float humanSpeed_max = 2f;
    public AnimationCurve humanSpeed_curve = AnimationCurve.Constant(0, 1, 1);
    public List<LevelClass> levels = new();
    public Sprite? iconEmpty;
    public List<LevelIconClass> icons = new();
    public AnimationCurve curveRotate = AnimationCurve.Linear(0, 0, 1, 1);
    public AnimationCurve curveFloat = AnimationCurve.Constant(0, 1, 0);
    [NonSerialized] private int levelNum_current;
    [NonSerialized] private LevelClass? levelInfo_current;
    /// <summary>The selection is a level from a file (<see cref="FilePlay"/>), which gives way when that play ends.</summary>
    [NonSerialized] private bool fromFile;
    private const int firstLevels = 4;
    public int targetLevel;
    /// <summary>Generated levels: past the last entry they take the place of the cycle, and the daily mode plays
    /// the level of the day. Without a source, numbers past the end cycle as they always did.</summary>
    [NonSerialized] public ILevelSource? generated;

    /// <summary>The entry selected last, without selecting anew: for readers that must not reset counters.</summary>
    internal LevelClass? SelectedEntry => levelInfo_current;

    /// <summary>The entry of the stored level number (never below 1); <paramref name="isForce"/> re-selects and
    /// resets even when the number is unchanged. With an empty catalogue nothing can be chosen: a blank entry
    /// stands in so that no caller ever breaks.</summary>
    public LevelClass LevelInfo_Current(bool isForce)
    {
        int L = WorldManager.levelNum;
        var file = FilePlay.Current;
        if (levelNum_current == L && !isForce && levelInfo_current is not null && (file is null ? !fromFile : levelInfo_current == file))
            return levelInfo_current;
        fromFile = file is not null;
        if (file is not null)
        {
            levelInfo_current = file;
            file.Refresh();
            levelNum_current = L;
            return file;
        }

        if (Generated(L) is { } made)
        {
            levelInfo_current = made;
            made.Refresh();
            levelNum_current = L;
            return made;
        }
        int n = L;
        int skip = 0;
        if (L > levels.Count && levels.Count > firstLevels)
        {
            n = L - firstLevels;
            skip = firstLevels;
        }
        LevelClass entry;
        if (levels.Count == 0)
        {
            Debug.LogError($"no catalogue entry for level {L} (0 entries)");
            entry = new LevelClass();
        }
        else
        {
            entry = levels[skip + (n - 1) % (levels.Count - skip)];
        }
        levelInfo_current = entry;
        entry.Refresh();
        levelNum_current = WorldManager.levelNum;
        return entry;
    }

    private LevelClass? Generated(int L)
    {
        if (generated is null) return null;
        if (PlayMode.Current == PlayMode.Daily) return generated.Daily();
        return L > levels.Count ? generated.Beyond(L, levels.Count) : null;
    }

    /// <summary>The icon of the first icon entry of this kind, or <see cref="iconEmpty"/>.</summary>
    public Sprite? GetIcon(LevelEnum levelType) => KindOf(levelType) is { } kind ? kind.icon : iconEmpty;

    /// <summary>The kind's name in the player's language, as the HUD's tag shows it.</summary>
    public string GetLabel(LevelEnum levelType) => GetLabelKey(levelType) is { Length: > 0 } key ? Strings.Get(key) : "";

    /// <summary>The key of the kind's name, or empty for a kind with no icon entry.</summary>
    public string GetLabelKey(LevelEnum levelType) => KindOf(levelType)?.label ?? "";

    private LevelIconClass? KindOf(LevelEnum levelType) => icons.Find(i => i.levelType == levelType);

    /// <summary>Editor command: relabels entries and icons and logs duplicated help tags.</summary>
    public void SetList_Basic()
    {
        for (int i = 0; i < levels.Count; i++)
        {
            var e = levels[i];
            e.numInList = i + 1;
            e.name = $"{e.levelType} _L.{i + 1} _M.{e.missionCount_max}";
            var first = levels.Find(x => x.helpTag == e.helpTag);
            if (first != e && e.helpTag != HelpTagEnum.none) Debug.LogError($">>> same help tag exist.  i:{i}");
        }
        for (int a = 0; a < icons.Count; a++) icons[a].name = $"{icons[a].levelType}_{a}";
    }

    /// <summary>Editor command: moves the stored level number on by one, or to <see cref="targetLevel"/>.</summary>
    public void FindNextLevel()
    {
        WorldManager.levelNum = WorldManager.NextLevelNum;
        if (targetLevel > 0) WorldManager.levelNum = targetLevel;
        LevelInfo_Current(false);
    }
}
