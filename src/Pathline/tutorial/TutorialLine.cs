using System.Collections;
using Pathline.Characters;
using Pathline.Level;
using Pathline.Path;
using Pathline.Traffic;

namespace Pathline.Tutorial;

/// <summary>The guiding hand of the tutorial levels: whenever a new character is about to appear, an invisible
/// follower traces a demonstration road in real time, the hand picture rides it on the canvas and the road is
/// revealed behind it; after each pass the hand fades, and two seconds of game time later the same road is
/// traced again, until the player draws. The level world hands over its demonstration roads when it is built.</summary>
public class TutorialLine : GeometricFormula
{
    public const string ClipShow = "Hand_show";
    public const string ClipHide = "Hand_hide";
    public const string ClipIdle = "Hand_idle";
    /// <summary>Pause between two passes, in game time.</summary>
    public const float ReplayDelay = 2f;

    public MoveInPath_unScale? moveInPath;
    public GameStat? gameStat;
    public LineRenderer? lineRenderer;
    private VehicleRoad? roadCurrent;
    public float moveSpeed = 10f;
    public RectTransform? handRect;
    public Animation? handAnim;
    public CanvasGroup? handCanvas;
    private bool isLineShow;
    public TutorialHelper_HandPoint? tutorialHelper_HandPoint_level2;
    public TutorialHelper_HandPoint? tutorialHelper_HandPoint_level3;
    public RectTransform? canvasRect;
    public List<TutorialRoadClass> tutorialRoads = new();
    public List<TutorialRoadClass> tutorialRoads_passBox4way_1box = new();
    public List<TutorialRoadClass> tutorialRoads_passBox4way_2box = new();
    public List<TutorialRoadClass> tutorialRoads_band0 = new();
    public List<TutorialRoadClass> tutorialRoads_band1 = new();
    public List<TutorialRoadClass> tutorialRoads_band2 = new();
    private bool deavctiveTillEnd;
    public ColorEnum startTest;
    public ColorEnum endtTest;
    // Each demonstration started counts one; a replay belongs to the demonstration that scheduled it.
    [NonSerialized] private int demonstration;

    public bool IsLineShow => isLineShow;
    public bool DeavctiveTillEnd => deavctiveTillEnd;
    public VehicleRoad? RoadCurrent => roadCurrent;

    /// <summary>Takes the level world's demonstration roads into the list of the current level's help tag,
    /// and its numbered spots into the hand points of a box lesson.</summary>
    public void SetPaths(IReadOnlyList<TutorialRoadClass> roads, IReadOnlyList<HandPointSpot> spots)
    {
        if (ListFor(Tag) is { } list)
        {
            list.Clear();
            list.AddRange(roads);
        }
        HandPoints?.SetPoints(spots);
    }

    /// <summary>Starts a demonstration for a character that walks from <paramref name="startColor"/>'s station
    /// to <paramref name="endColor"/>'s target; <paramref name="isAgain"/> replays the road shown last.</summary>
    public virtual void StartMove(ColorEnum startColor, ColorEnum endColor, bool isAgain)
    {
        if (deavctiveTillEnd) return;
        VehicleRoad? road = isAgain ? roadCurrent : Choose(startColor, endColor);
        if (road is null || road.points.Count == 0) return;
        roadCurrent = road;
        isLineShow = true;
        demonstration++;
        lineRenderer?.SetPositions(road.points);
        if (moveInPath is not null)
        {
            moveInPath.transform.position = road.points[0];
            moveInPath.MoveData(road.points, moveSpeed, null, EndMove);
        }
        handAnim?.Play(ClipShow);
        HandChase();
    }

    /// <summary>The follower reached the end of the road: the hand fades and the replay waits.</summary>
    public void EndMove()
    {
        handAnim?.Play(ClipHide);
        StartCoroutine(Replay(demonstration));
        HandPoints?.ResetPoints();
    }

    private IEnumerator Replay(int pass)
    {
        yield return new WaitForSeconds(ReplayDelay);
        if (isLineShow && pass == demonstration) StartMove(startTest, endtTest, true);
    }

    /// <summary>The player is drawing: the line vanishes, the hand rests and no replay follows.</summary>
    public virtual void StopTutorial()
    {
        // Path input calls this for every point it accepts past the second; once is enough to rest.
        if (!isLineShow && handAnim?.LastPlayed == ClipIdle) return;
        isLineShow = false;
        if (lineRenderer is not null) lineRenderer.positionCount = 0;
        handAnim?.Play(ClipIdle);
    }

    /// <summary>The level is over: no demonstration until the level scene ends.</summary>
    public virtual void DeavtiveObject()
    {
        StopTutorial();
        gameObject.SetActive(false);
        deavctiveTillEnd = true;
    }

    /// <summary>Previews a demonstration for the colour pair set in <see cref="startTest"/> and <see cref="endtTest"/>.</summary>
    public void RandomRoad() => StartMove(startTest, endtTest, false);

    protected override void Update()
    {
        if (!isLineShow || deavctiveTillEnd) return;
        moveInPath?.MoveAction();
        if (lineRenderer is { positionCount: >= 3 })
        {
            SetAlpha();
            // Only while the hand moves: through the replay wait the follower stands at the road's end, and a label
            // near there would pop again and be spent before the next pass reaches it.
            if (moveInPath is { isMove: true, pathPoints.Count: > 0 } && canvasRect is not null) HandPointHelper(moveInPath.GetPoint(), canvasRect);
        }
        HandChase();
    }

    /// <summary>The road shows at half the hand's opacity up to five waypoints behind the hand, fades out at
    /// the hand and is hidden ahead of it.</summary>
    private void SetAlpha()
    {
        var line = lineRenderer!;
        float a = handCanvas?.alpha ?? 1f;
        float n = line.positionCount;
        int k = moveInPath?.pointIndex ?? 0;
        Span<GradientColorKey> colors = [new(Color.white, 0f), new(Color.white, 1f)];
        Span<GradientAlphaKey> alphas = [new(a * 0.5f, 0f), new(a * 0.5f, (k - 5) / n), new(0f, k / n), new(0f, 1f)];
        line.colorGradient.SetKeys(colors, alphas);
    }

    private void HandChase()
    {
        if (handRect is null || canvasRect is null || moveInPath is null) return;
        var p = WorldToScreen(moveInPath.transform.position, canvasRect);
        handRect.anchoredPosition = new Vector2(p.X, p.Y);
    }

    private void HandPointHelper(Vector3 point, RectTransform canvas) => HandPoints?.FindPoint(point, canvas);

    private VehicleRoad? Choose(ColorEnum startColor, ColorEnum endColor)
    {
        if (Tag == HelpTagEnum.intersection) return tutorialRoads.Find(r => r.Suits(startColor, endColor))?.road;
        if (ListFor(Tag) is not { Count: > 0 } list) return null;
        // A road level sends characters both ways across; a road drawn for the other way would teach the wrong walk.
        var suited = list.FindAll(r => r.Suits(startColor, endColor));
        var pool = suited.Count > 0 ? suited : list;
        return pool[Random.Range(0, pool.Count)].road;
    }

    private List<TutorialRoadClass>? ListFor(HelpTagEnum tag) => tag switch
    {
        HelpTagEnum.intersection => tutorialRoads,
        HelpTagEnum.box1 => tutorialRoads_passBox4way_1box,
        HelpTagEnum.box2 => tutorialRoads_passBox4way_2box,
        HelpTagEnum.band0 => tutorialRoads_band0,
        HelpTagEnum.band1 => tutorialRoads_band1,
        HelpTagEnum.band2 => tutorialRoads_band2,
        _ => null,
    };

    private TutorialHelper_HandPoint? HandPoints => Tag switch
    {
        HelpTagEnum.box1 => tutorialHelper_HandPoint_level2,
        HelpTagEnum.box2 => tutorialHelper_HandPoint_level3,
        _ => null,
    };

    private HelpTagEnum Tag => gameStat?.LevelInfo_Current(false).helpTag ?? HelpTagEnum.none;
}
