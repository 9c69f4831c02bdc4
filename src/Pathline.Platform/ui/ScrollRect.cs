namespace Pathline.Platform.UI;

/// <summary>A vertical list larger than its frame: the object it sits on is the frame (give it a
/// <see cref="RectMask"/> so the rest is clipped), and <see cref="content"/>, hung from the frame's top edge,
/// slides up and down inside it. The wheel scrolls it while the pointer is over the frame, a drag moves it with
/// the pointer, and <see cref="ScrollIntoView"/> brings a child into sight (for the keys).</summary>
public sealed class ScrollRect : Behaviour
{
    public RectTransform? content;
    /// <summary>Canvas units a wheel notch scrolls.</summary>
    public float wheelStep = 120f;
    /// <summary>Screen pixels the pointer must travel before a press becomes a drag; a press that moves less
    /// stays a tap on what lies under it.</summary>
    public float dragThreshold = 12f;
    /// <summary>Room kept between a child brought into view and the frame's edges, in canvas units.</summary>
    public float viewMargin = 16f;

    [NonSerialized] private float _offset;
    [NonSerialized] private bool _pressedInside;
    [NonSerialized] private float _pressY, _pressOffset;
    [NonSerialized] private bool _dragged;

    /// <summary>How far the content is scrolled down from its top, in canvas units (0 shows the top).</summary>
    public float offset
    {
        get => _offset;
        set
        {
            _offset = Math.Clamp(value, 0f, maxOffset);
            if (content is not null) content.anchoredPosition = content.anchoredPosition with { Y = _offset };
        }
    }

    /// <summary>The furthest the content scrolls: its height beyond the frame's, 0 when it all fits.</summary>
    public float maxOffset => content is null || Frame is not { } f ? 0f : Math.Max(0f, content.sizeDelta.Y - f.height);

    /// <summary>True from the moment a press turns into a drag until the frame after its release, so the tap
    /// the release would make on a button under the finger can be told from a real one.</summary>
    public bool isDragging => _dragged;

    private UiRect? Frame => transform is RectTransform rt ? UiLayout.CanvasRect(rt) : null;

    protected override void Update()
    {
        var p = EngineContext.Current.Input.Pointer;
        var screen = transform is RectTransform rt ? UiLayout.ScreenRect(rt) : null;
        float scale = UiLayout.CanvasOf(transform)?.scaleFactor ?? 1f;
        bool over = screen is { } s && s.Contains(p.position);
        if (!p.held && !p.released && !p.pressed) _dragged = false;
        if (over && p.wheel != 0f) offset -= p.wheel * wheelStep;
        if (p.pressed) (_pressedInside, _pressY, _pressOffset) = (over, p.position.Y, _offset);
        if (_pressedInside && (p.held || p.released))
        {
            float moved = p.position.Y - _pressY;
            if (Math.Abs(moved) >= dragThreshold) _dragged = true;
            // The engine's screen counts up: a finger moving up pulls the list up, showing what lies below.
            if (_dragged) offset = _pressOffset + moved / Math.Max(0.0001f, scale);
        }
        if (p.released) _pressedInside = false;
        // A window that grew, or content that shrank, may leave the list scrolled past its end.
        if (_offset > maxOffset) offset = maxOffset;
    }

    /// <summary>Scrolls as little as needed for <paramref name="child"/> (anywhere under the content) to show whole.</summary>
    public void ScrollIntoView(RectTransform child)
    {
        if (Frame is not { } frame || UiLayout.CanvasRect(child) is not { } r) return;
        float top = frame.y + frame.height - viewMargin, bottom = frame.y + viewMargin;
        if (r.y + r.height > top) offset -= r.y + r.height - top;
        else if (r.y < bottom) offset += bottom - r.y;
    }
}
