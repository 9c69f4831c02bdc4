namespace Pathline.FX.Splash;

/// <summary>One splash: flies from its start marker to its end marker along a quadratic arc bent through a
/// random middle point, scaled along <see cref="scaleCurve"/>, in game time. The markers are read every frame,
/// so a moving end marker bends the arc towards where it is now.</summary>
public sealed class SplashSolo : Behaviour
{
    [NonSerialized] private SplashManager? splashManager;
    public Vector2 durationRange = new(0.2f, 0.4f);
    [NonSerialized] private float time_duration;
    [NonSerialized] private float time_start;
    public Vector2 heightRange = new(0f, 1f);
    public float crossAmount = 2f;
    [NonSerialized] private Transform? point_start;
    [NonSerialized] private Transform? point_end;
    [NonSerialized] private Vector3 point_mid;
    public AnimationCurve scaleCurve = AnimationCurve.Constant(0f, 1f, 1f);

    public float Duration => time_duration;
    public Vector3 PointMid => point_mid;

    public void SetData(SplashManager splashManager, Transform point_start, Transform point_end)
    {
        this.splashManager = splashManager;
        this.point_start = point_start;
        this.point_end = point_end;
        time_start = Time.time;
        point_mid = PointMid_calculator();
        time_duration = Random.Range(durationRange.X, durationRange.Y);
        Move();
        gameObject.SetActive(true);
    }

    private Vector3 PointMid_calculator()
    {
        Vector3 s = point_start!.position, d = point_end!.position - s;
        Vector3 side = d.LengthSquared() > 0f ? Vector3.Cross(Vector3.Normalize(d), Vector3.UnitY) : Vector3.Zero;
        float h = Random.Range(heightRange.X, heightRange.Y);
        float c = Random.Range(-crossAmount, crossAmount);
        return new Vector3(s.X + d.X * 0.5f + side.X * c, h + side.Y * c, s.Z + d.Z * 0.5f + side.Z * c);
    }

    protected override void Update() => Move();

    public void Move()
    {
        if (point_start is null || point_end is null) return;
        // A zero-length flight is over at once rather than dividing by zero.
        float t = time_duration > 0f ? (Time.time - time_start) / time_duration : 1.0001f;
        float scale = scaleCurve.Evaluate(t);
        transform.localScale = new Vector3(scale, scale, scale);
        float u = 1f - t;
        transform.position = u * u * point_start.position + 2f * t * u * point_mid + t * t * point_end.position;
        if (t > 1f) Move_Done();
    }

    public void Move_Done() => splashManager?.Stack_Push(this);
}
