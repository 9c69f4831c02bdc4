using Pathline.Level;

namespace Pathline.UI;

/// <summary>The HUD: level number, a badge naming the level's kind, a row of mission icons that light up one by
/// one and a row of life icons that go out one by one.</summary>
public sealed class InGamePanel : GameUIPanel
{
    public GameStat? gameStat;
    public LevelKindBadge? kindBadge;
    public Text? levelText;
    public IconPack? iconPackPref_right;
    public IconPack? iconPackPref_left;
    public Transform? parentRight;
    public Transform? parentLeft;
    public List<IconPack> iconList_right = new();
    public List<IconPack> iconList_left = new();
    /// <summary>Shown once no life is left, since zero hearts and a new character otherwise read as a fault.</summary>
    public GameObject? lastChance;
    /// <summary>The outlined heart after the lives: the crash after the last life loses the level, so the HUD
    /// shows that crash as a heart of its own from the start.</summary>
    public IconPack? iconPackPref_lastChance;
    public IconPack? lastChanceIcon;
    /// <summary>Set by the level editor's play-test: the bar says it is a test, at which level's traffic.</summary>
    [NonSerialized] public bool playTest;

    private LevelClass Current => gameStat!.LevelInfo_Current(false);

    protected override void Start()
    {
        Show();
        SetData();
        if (levelText is not null) Title(levelText);
    }

    /// <summary>The bar's title over a level from a file.</summary>
    public const string FileTitle = "From a file";
    private const string FileTitleKey = "hud.fromFile";

    /// <summary>The bar's title. Endless levels count on their own from 1, so a player at level 9 of the catalogue
    /// does not read "Level 26" as levels skipped.</summary>
    private void Title(Text title)
    {
        if (playTest) title.Say("hud.test", WorldManager.levelNum);
        else if (FilePlay.Current is not null) title.Say(FileTitleKey);
        else if (PlayMode.Current == PlayMode.Daily) title.Say("hud.daily");
        else if (PlayMode.Current == PlayMode.Endless) title.Say("hud.endless", Math.Max(1, WorldManager.levelNum - gameStat!.levels.Count));
        else title.Say("hud.level", WorldManager.levelNum);
    }

    private void SetData()
    {
        kindBadge?.Show(gameStat!.GetIcon(Current.levelType), gameStat.GetLabelKey(Current.levelType));
        RefreshInfo();
        CreateIcons();
    }

    private void CreateIcons()
    {
        var entry = Current;
        iconList_left.Clear();
        for (int i = 0; i < entry.missionCount_max; i++)
            iconList_left.Add(CreateIcon(iconPackPref_left!, parentLeft, isRight: false, entry.iconMission));
        iconList_right.Clear();
        for (int i = 0; i < entry.liveCount_max; i++)
            iconList_right.Add(CreateIcon(iconPackPref_right!, parentRight, isRight: true, null));
        if (entry.liveCount_max > 0 && iconPackPref_lastChance is not null)
            lastChanceIcon = CreateIcon(iconPackPref_lastChance, parentRight, isRight: true, null);
    }

    /// <summary>The losing crash spends the last chance.</summary>
    public void SpendLastChance() => lastChanceIcon?.Deactive();

    /// <summary>How many crashes the player can still take before the one that loses: the lit hearts, and the
    /// last chance while it is unspent.</summary>
    public int CrashesLeft
    {
        get
        {
            int lit = iconList_right.Count(i => i.isShow);
            return lit + (lastChanceIcon is { isShow: true } ? 1 : 0);
        }
    }

    private static IconPack CreateIcon(IconPack template, Transform? parent, bool isRight, Sprite? sprite)
    {
        var icon = Instantiate(template, parent);
        icon.gameObject.SetActive(true);
        icon.SetData(isRight, sprite);
        return icon;
    }

    /// <summary>Lights the mission icons of done missions and puts out the life icons of spent lives; icons
    /// only ever move one way within a level.</summary>
    public void RefreshInfo()
    {
        for (int i = 0; i < iconList_left.Count; i++)
            if (i < Current.missionCount_done) iconList_left[i].Active();
        for (int i = 0; i < iconList_right.Count; i++)
            if (i >= Current.liveCount_remain) iconList_right[i].Deactive();
        lastChance?.SetActive(Current.liveCount_max > 0 && Current.liveCount_remain == 0);
    }

    public void Button_Reset() => SceneManager.LoadScene("Level 1");
}
