namespace Pathline.Platform.Rendering;

/// <summary>A polyline through world positions, drawn as a flat ribbon on the ground and coloured along
/// its length by a gradient. Position storage grows but is reused, so redrawing allocates nothing.</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] _positions = new Vector3[16];

    public bool enabled = true;
    public float widthMultiplier = 0.25f;
    public Gradient colorGradient = new();
    /// <summary>Lifts the ribbon above the ground so it never fights with it.</summary>
    public float groundOffset = 0.03f;

    public int positionCount
    {
        get;
        set
        {
            value = Math.Max(0, value);
            EnsureCapacity(value);
            field = value;
        }
    }

    public ReadOnlySpan<Vector3> Positions => _positions.AsSpan(0, positionCount);

    public void SetPosition(int index, Vector3 p)
    {
        if ((uint)index < (uint)positionCount) _positions[index] = p;
    }

    public Vector3 GetPosition(int index) => _positions[index];

    /// <summary>Copies the points and sets the count to theirs.</summary>
    public void SetPositions(IReadOnlyList<Vector3> points)
    {
        positionCount = points.Count;
        for (int i = 0; i < points.Count; i++) _positions[i] = points[i];
    }

    private void EnsureCapacity(int n)
    {
        if (_positions.Length >= n) return;
        Array.Resize(ref _positions, Math.Max(n, _positions.Length * 2));
    }
}
