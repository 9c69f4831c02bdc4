using Pathline.Level;

namespace Pathline.UI;

/// <summary>The start card's two other ways to play: the level of the day, and the endless levels that follow
/// the catalogue. Each button switches the kind of play and reloads the level; pressed again while its kind is
/// playing, it goes back to the catalogue's place. Shown only when generated levels can be had, and, as the
/// card opens, it has the levels it offers made ahead so that a press seldom waits.</summary>
public sealed class PlayModeChoice : Behaviour
{
    /// <summary>The word on a mode's button while that mode is on: pressed, it goes back to the catalogue's place.
    /// ("Levels" is the start card's button for the levels screen.)</summary>
    public const string BackLabel = "Back";
    private const string BackKey = "start.back";

    public GameStat? gameStat;
    public LoadingPanel? loadingPanel;
    public Text? dailyLabel;
    public Text? endlessLabel;
    /// <summary>Lit when today's level has been won.</summary>
    public GameObject? dailyDone;

    private ILevelSource? Source => gameStat?.generated;

    protected override void Start()
    {
        if (Source is not { } source)
        {
            gameObject.SetActive(false);
            return;
        }
        source.PrepareAhead(NextEndless(), gameStat!.levels.Count);
        dailyLabel?.Say(PlayMode.Current == PlayMode.Daily ? BackKey : "start.daily");
        endlessLabel?.Say(PlayMode.Current == PlayMode.Endless ? BackKey : "start.endless");
        dailyDone?.SetActive(DailyResult.Day == source.Today && DailyResult.Won);
    }

    public void Daily()
    {
        if (Source is not { } source) return;
        if (PlayMode.Current == PlayMode.Daily) PlayMode.Current = PlayMode.Catalogue;
        else
        {
            using (PlayerPrefs.Batch())
            {
                DailyResult.Begin(source.Today);
                PlayMode.Current = PlayMode.Daily;
            }
        }
        loadingPanel?.StartLoading("empty");
    }

    public void Endless()
    {
        if (Source is null) return;
        using (PlayerPrefs.Batch())
        {
            if (PlayMode.Current == PlayMode.Endless) PlayMode.Current = PlayMode.Catalogue;
            else
            {
                PlayMode.EndlessNum = NextEndless();
                PlayMode.Current = PlayMode.Endless;
            }
        }
        loadingPanel?.StartLoading("empty");
    }

    /// <summary>Where endless play goes on: its own count, or past the catalogue's place when that is further.</summary>
    private int NextEndless()
    {
        return Math.Max(Math.Max(PlayMode.EndlessNum, PlayMode.CatalogueNum), gameStat!.levels.Count + 1);
    }
}
