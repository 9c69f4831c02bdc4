namespace Pathline.Level;

/// <summary>Keeps the level's camera framing the current world on whatever screen it has: placed and, where the
/// screen is too wide or too tall, narrowed to a pillar- or letterbox (see <see cref="ViewFraming"/>). Works again
/// whenever the screen's size or the bar across the top changes, paused or not (a window resized on the pause
/// card shows the town framed behind it).</summary>
public sealed class CameraFraming : Behaviour
{
    public WorldManager? worldManager;
    /// <summary>The HUD's bar across the top: nothing of the play area may sit under it.</summary>
    public RectTransform? topBar;

    private Camera? _camera;
    private ViewFraming? _framing;
    private PlayArea? _area;
    private WorldPack? _world;
    private (int, int, float) _framedFor;

    protected override bool updatesWhilePaused => true;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        if (_camera is not null) _framing = new ViewFraming(transform.position, transform.rotation, _camera.fieldOfView);
    }

    protected override void Start() => Frame();

    protected override void Update() => Frame();

    /// <summary>Frames the world for the screen as it is now, unless nothing changed since the last time.</summary>
    public void Frame()
    {
        if (_camera is null || _framing is null || worldManager?.GetWorldCurrent() is not { } world) return;
        float bar = topBar is not null && UiLayout.ScreenRect(topBar) is { } r ? Math.Max(0f, Screen.height - r.y) : 0f;
        var key = (Screen.width, Screen.height, bar);
        if (world == _world && key == _framedFor) return;
        if (world != _world) _area = PlayArea.Of(world);
        _world = world;
        _framedFor = key;
        var result = _framing.Frame(_area!, Screen.width, Screen.height, bar);
        transform.position = result.position;
        _camera.rect = result.rect;
    }
}
