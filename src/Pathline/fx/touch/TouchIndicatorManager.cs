namespace Pathline.FX.Touch;

/// <summary>Puts a marker under every touch (or under the mouse while its main button is held). Sits on a
/// full-screen UI object, since markers are placed by anchors, which are fractions of its rectangle. Markers
/// are made from one template when more touches than free markers are down, and never destroyed.</summary>
public sealed class TouchIndicatorManager : Behaviour
{
    public TouchIndicator? indicatorTemplate;
    public bool useTouch;
    public List<TouchIndicator> touchIndicators = new();
    [NonSerialized] private readonly List<Vector2> touches = new();

    protected override void Update() => Follow(GetTouches());

    /// <summary>The current touches as viewport points. The list is reused frame after frame.</summary>
    public List<Vector2> GetTouches()
    {
        touches.Clear();
        float w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        // The engine has one pointer, and a finger on a touch screen arrives through it as the mouse does, so
        // both settings read it.
        if (Input.GetMouseButton(0))
        {
            Vector3 p = Input.mousePosition;
            touches.Add(new Vector2(p.X / w, p.Y / h));
        }
        return touches;
    }

    /// <summary>The k-th free marker, in list order, follows the k-th touch; the rest of the free ones hide;
    /// markers still hiding move to the back of the list.</summary>
    public void Follow(IReadOnlyList<Vector2> current)
    {
        int usable = 0;
        foreach (var m in touchIndicators) if (m.IsUsable) usable++;
        if (usable < current.Count) AddTouchIndicators(current.Count - usable);

        int k = 0, steps = touchIndicators.Count;
        for (int step = 0; step < steps; step++)
        {
            var marker = touchIndicators[k];
            if (marker.IsUsable)
            {
                if (k < current.Count) marker.Show(current[k]); else marker.Hide();
                k++;
            }
            else
            {
                touchIndicators.RemoveAt(k);
                touchIndicators.Add(marker);
            }
        }
    }

    public void AddTouchIndicators(int count)
    {
        if (indicatorTemplate is null) return;
        for (int i = 0; i < count; i++)
        {
            var marker = Instantiate(indicatorTemplate, transform);
            marker.gameObject.SetActive(false);
            touchIndicators.Add(marker);
        }
    }
}
