using System.Runtime.InteropServices;
using Pathline.Characters;
using Pathline.Level;
using Pathline.Tutorial;

namespace Pathline.Path;

/// <summary>Turns the player's finger trace on the ground into a walking path. While the pointer is held it
/// samples thinned ground points, redraws the smoothed line after each accepted point, trails a particle at
/// the pointer and slows game time; on release it hands the smoothed path to the character roster.
/// A stroke only starts on the current character.</summary>
public sealed class InputManager : GeometricFormula
{
    private static readonly Vector3 FarAway = new(0f, 0f, 1000f);

    /// <summary>The farthest a stroke point may lie from the origin. The pointer ray reaches 100 units, so a
    /// point past this came from no ground; taken in, it would overflow the smoothing and the walk.</summary>
    private const float MaxGroundDistance = 100_000f;

    public LineManager? lineManager;
    public WorldManager? worldManager;
    public TutorialLine? tutorialLine;
    public CharacterManager? characterManager;
    public GameStat? gameStat;
    public LayerMask groundMask = LayerMask.Of(GameLayers.Ground);
    /// <summary>Marker moved to every ground point offered while the level is in play.</summary>
    public Transform? hitPos;
    private List<Vector3> mousePoints = new();
    public ParticleSystem? lineParticle;
    public Material? lineParticle_material;
    [NonSerialized] private float lineParticle_emission;
    private Vector3 clickPos_last;
    public int maxPoints = 250;
    /// <summary>Freeze progress (0..1) to time scale: full speed at rest, a quarter at full freeze.</summary>
    public AnimationCurve freezeTime_Curve = AnimationCurve.Linear(0f, 1f, 1f, 0.25f);
    public float freezeTime_duration = 1f;
    private float freezeTime_current;
    private bool isMouseHolding;
    /// <summary>True while a screen over the world (the shop) takes the pointer: the finger then draws nothing.</summary>
    [NonSerialized] public bool isPointerTaken;

    /// <summary>Whether the last stroke let go of while a character was there to lead gave it a walk: false for
    /// one that never came within reach of it or was lifted during a pause; null before the first.</summary>
    public bool? LastStrokeTook { get; private set; }

    /// <summary>The accepted samples of the current stroke.</summary>
    public IReadOnlyList<Vector3> MousePoints => mousePoints;
    public bool IsMouseHolding => isMouseHolding;
    public float FreezeTime_current => freezeTime_current;

    protected override void Awake() => LineParticle_OneShot(Vector3.Zero, false);

    protected override void Update()
    {
        MouseControl();
        lineManager?.SetAlpha(isMouseHolding);
    }

    /// <summary>Per-frame pointer handling: one of press, hold, release or rest runs. A press and a release
    /// that land in the same frame (a quick tap) run both, so the stroke never stays open with nothing held.</summary>
    public void MouseControl()
    {
        // An end panel or the shop over the world takes the finger away from drawing.
        bool pointerBlocked = worldManager is { isEndMenu: true } || isPointerTaken;
        if (Input.GetMouseButtonDown(0) && !pointerBlocked)
        {
            ClearPoints();
            RayManager(Input.mousePosition, true);
            lineManager?.SetColors(ColorEnum.blue);
            isMouseHolding = true;
            if (Input.GetMouseButtonUp(0)) ReleaseStroke();
        }
        else if (Input.GetMouseButton(0) && !pointerBlocked)
        {
            RayManager(Input.mousePosition, false);
            FreezeTimeControl(true);
        }
        else if (Input.GetMouseButtonUp(0) && !pointerBlocked)
        {
            ReleaseStroke();
        }
        else
        {
            // A level that ends under the finger hands nothing over, but the trail and the hold end with it.
            if (pointerBlocked && isMouseHolding) EndHold();
            // A finger lifted while the game was paused was never seen to lift: the stroke is dropped, not
            // walked, since the player let go of it with the game stopped.
            else if (isMouseHolding) DropStroke();
            FreezeTimeControl(false);
        }
    }

    private void ReleaseStroke()
    {
        var path = PathBad();
        // A tap with no one to lead (the start card's) is no stroke of the level's.
        if (characterManager?.GetCharacter_current() is not null) LastStrokeTook = path.Count > 0;
        characterManager?.MoveCharacter(path);
        EndHold();
    }

    private void DropStroke()
    {
        if (characterManager?.GetCharacter_current() is not null) LastStrokeTook = false;
        ClearPoints();
        lineManager?.DrawLine(PathBad());
        EndHold();
    }

    private void EndHold()
    {
        isMouseHolding = false;
        LineParticle_OneShot(Vector3.Zero, false);
    }

    /// <summary>Casts the pointer ray at the ground and offers the hit point.</summary>
    public void RayManager(Vector3 mousePos, bool isStart)
    {
        Camera? cam = Camera.main;
        if (cam is null) return;
        Ray ray = cam.ScreenPointToRay(mousePos);
        if (!Physics.Raycast(ray, out RaycastHit hit, 100f, groundMask) || !IsGroundPoint(hit.point)) return;
        Vector3 point = hit.point;
        // Through the tilted camera the head is the largest part of the figure, and a player presses there:
        // a press on the drawn figure starts the stroke at its feet.
        if (isStart && !IsOnCharacter(point) && FigureUnder(cam, mousePos) is { } feet) point = feet;
        AddPoint(point, isStart);
        LineParticle_Loop(point);
    }

    /// <summary>Slack around the figure's drawn bounds, in pixels: a few at a phone's size, more on a larger window.</summary>
    private static float FigureSlack => Math.Max(3f, 4f * Math.Min(Screen.width, Screen.height) / 540f);

    /// <summary>The feet of the current character when <paramref name="screen"/> falls on its drawn figure.</summary>
    private Vector3? FigureUnder(Camera cam, Vector3 screen)
    {
        CharacterPack? current = characterManager?.GetCharacter_current();
        if (current?.body?.meshAlive is not { } figure || !figure.gameObject.activeInHierarchy) return null;
        var (min, max) = MeshBounds.OnScreen(cam, figure);
        float slack = FigureSlack;
        bool inside = screen.X >= min.X - slack && screen.X <= max.X + slack && screen.Y >= min.Y - slack && screen.Y <= max.Y + slack;
        return inside ? current.transform.position : null;
    }

    /// <summary>Applies the sampling rules: first point on the character, minimum spacing, point cap.</summary>
    public void AddPoint(Vector3 point, bool isStart)
    {
        if (IsPlayOver() || !IsGroundPoint(point)) return;
        if (hitPos is not null) hitPos.position = point;
        if (isStart)
        {
            ClearPoints();
            clickPos_last = FarAway;
            lineManager?.DrawLine(PathBad());
            LineParticle_OneShot(point, true);
        }
        if (mousePoints.Count == 0 && !IsOnCharacter(point)) return;
        if (Vector3.Distance(clickPos_last, point) < DiffLength) return;
        if (mousePoints.Count >= maxPoints) return;

        mousePoints.Add(point);
        lineManager?.DrawLine(PathBad());
        clickPos_last = point;
        if (mousePoints.Count >= 3) tutorialLine?.StopTutorial();
    }

    /// <summary>False for NaN, infinite and absurdly far points, whatever fed them in.</summary>
    private static bool IsGroundPoint(Vector3 p) => p.LengthSquared() <= MaxGroundDistance * MaxGroundDistance;

    private bool IsPlayOver() =>
        (gameStat is not null && gameStat.LevelInfo_Current(false).IsMissionFinished()) ||
        worldManager is { isEndMenu: true };

    private float DiffLength => gameStat?.clickPos_diffLenght ?? 0.15f;

    private bool IsOnCharacter(Vector3 point)
    {
        CharacterPack? current = characterManager?.GetCharacter_current();
        if (current is null) return false;
        float boundary = gameStat?.clickPos_firstPointBoundry ?? 0.4f;
        return Vector3.Distance(current.transform.position, point) < boundary;
    }

    public void ClearPoints() => mousePoints.Clear();

    /// <summary>The smoothed walking path of the stroke (see <see cref="GeometricFormula.PathBad(ReadOnlySpan{Vector3})"/>).
    /// A new list the caller owns.</summary>
    public List<Vector3> PathBad() => PathBad(CollectionsMarshal.AsSpan(mousePoints));

    /// <summary>Advances (held) or rewinds the freeze by scaled frame time and writes the time scale.</summary>
    public void FreezeTimeControl(bool isFreeze)
    {
        freezeTime_current += (isFreeze ? 1f : -1f) * Time.deltaTime;
        freezeTime_current = Mathf.Clamp(freezeTime_current, 0f, freezeTime_duration);
        Time.timeScale = freezeTime_Curve.Evaluate(freezeTime_current / freezeTime_duration);
    }

    /// <summary>Switches the trail's emission on or off and tints it with the current line colour.</summary>
    public void LineParticle_OneShot(Vector3 point, bool isStart)
    {
        if (lineParticle is null) return;
        if (lineParticle_emission == 0f) lineParticle_emission = lineParticle.emissionRateOverTime;
        lineParticle.emissionRateOverTime = isStart ? lineParticle_emission : 0f;
        lineParticle.gameObject.SetActive(true);
        CharacterBaseClass? info = characterManager?.LineInfo();
        if (lineParticle_material is not null && info is not null) lineParticle_material.color = info.colorLine;
        lineParticle.useUnscaledTime = true;
    }

    public void LineParticle_Loop(Vector3 point)
    {
        if (lineParticle is not null) lineParticle.transform.position = point;
    }
}
