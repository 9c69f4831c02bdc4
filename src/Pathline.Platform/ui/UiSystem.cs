namespace Pathline.Platform.UI;

/// <summary>Turns the pointer into button clicks and lists what is on screen. Draw order is canvas
/// sorting order, then hierarchy order: later objects lie on top and catch the pointer first.</summary>
public sealed class UiSystem
{
    private readonly EngineContext _ctx;
    private Button? _pressed;
    private Button? _focused;
    private Button? _hovered;
    private Vector2? _hoverAt;
    private readonly List<(Button, UiRect)> _reachable = new();
    // Reused on every press and release so that tapping makes no garbage.
    private readonly List<Canvas> _canvases = new();
    private readonly List<(Graphic, UiRect)> _graphics = new();

    private int _saidIn = -1;

    internal UiSystem(EngineContext ctx) { _ctx = ctx; }

    /// <summary>After a change of language, says every keyed text again, shown or hidden, so a card opened later
    /// speaks the new language too.</summary>
    internal void ResayTexts()
    {
        if (_saidIn == _ctx.Strings.Version) return;
        _saidIn = _ctx.Strings.Version;
        foreach (var go in _ctx.Scenes.Active.AllObjects()) Resay(go);
        foreach (var go in _ctx.Scenes.Persistent.AllObjects()) Resay(go);
    }

    private static void Resay(GameObject go)
    {
        if (go.GetComponent<Text>() is { } text) text.Resay();
    }

    /// <summary>Visible graphics in draw order (back to front), with their screen rectangles.</summary>
    public List<(Graphic graphic, UiRect rect)> VisibleGraphics()
    {
        var list = new List<(Graphic, UiRect)>();
        CollectGraphics(list);
        return list;
    }

    private void CollectGraphics(List<(Graphic, UiRect)> into)
    {
        into.Clear();
        _canvases.Clear();
        foreach (var root in _ctx.Scenes.Active.roots) FindCanvases(root.transform, _canvases);
        foreach (var root in _ctx.Scenes.Persistent.roots) FindCanvases(root.transform, _canvases);
        SortStable(_canvases);
        foreach (var canvas in _canvases)
            Collect(canvas.transform, canvas.scaleFactor, canvas.UnitRect, null, into);
    }

    /// <summary>Insertion sort by sorting order: canvases of equal order keep their hierarchy order.</summary>
    private static void SortStable(List<Canvas> canvases)
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].sortingOrder > c.sortingOrder) { canvases[j + 1] = canvases[j]; j--; }
            canvases[j + 1] = c;
        }
    }

    private static void FindCanvases(Transform t, List<Canvas> into)
    {
        if (!t.gameObject.activeSelf) return;
        if (t.gameObject.GetComponent<Canvas>() is { } c) { into.Add(c); return; }
        foreach (var child in t.children) FindCanvases(child, into);
    }

    /// <param name="clip">The screen rectangle that masks above allow, or null when nothing clips.</param>
    private static void Collect(Transform t, float scale, UiRect rect, UiRect? clip, List<(Graphic, UiRect)> into)
    {
        if (!t.gameObject.activeSelf) return;
        var screen = rect.Scaled(scale);
        if (t.gameObject.GetComponent<RectMask>() is { enabled: true }) clip = clip?.Intersect(screen) ?? screen;
        var visible = clip?.Intersect(screen) ?? screen;
        if (clip is null || (visible.width > 0f && visible.height > 0f))
            foreach (var c in t.gameObject.components)
                if (c is Graphic { enabled: true } g) into.Add((g, visible));
        foreach (var child in t.children)
        {
            if (child is not RectTransform rt || !child.gameObject.activeSelf) continue;
            Collect(child, scale, rt.Resolve(rect), clip, into);
        }
    }

    /// <summary>Active, interactable buttons with their screen rectangles, in draw order.</summary>
    public List<(Button button, UiRect rect)> VisibleButtons()
    {
        var list = new List<(Button, UiRect)>();
        var seen = new HashSet<Button>();
        foreach (var (g, r) in VisibleGraphics())
        {
            var b = g.gameObject.GetComponent<Button>();
            if (b is null || !b.isActiveAndEnabled || !b.interactable || !seen.Add(b)) continue;
            if (!UiLayout.Interactable(b.transform) || UiLayout.GroupAlpha(b.transform) <= 0.01f) continue;
            list.Add((b, r));
        }
        return list;
    }

    /// <summary>The button that would take a press at this screen point, if any.</summary>
    public Button? ButtonAt(Vector2 screen)
    {
        CollectGraphics(_graphics);
        return TopButtonAt(_graphics, screen);
    }

    private static Button? TopButtonAt(List<(Graphic, UiRect)> graphics, Vector2 screen)
    {
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var (g, r) = graphics[i];
            if (!g.raycastTarget || !r.Contains(screen) || !UiLayout.Interactable(g.transform)) continue;
            for (Transform? t = g.transform; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Button>() is { } b)
                    return b.isActiveAndEnabled && b.interactable ? b : null;
            return null; // something else catches the pointer
        }
        return null;
    }

    /// <summary>The button Enter or Space would press now: the one the keyboard or the pointer last moved to,
    /// else the topmost main button that nothing covers; null when there is none.</summary>
    public Button? KeyTarget
    {
        get
        {
            Reachable(_reachable);
            return Target(_reachable);
        }
    }

    /// <summary>Buttons the pointer could press at their centre, ordered as a reader scans the screen:
    /// top to bottom, then left to right. A button under a dimmed panel is not among them.</summary>
    private void Reachable(List<(Button, UiRect)> into)
    {
        into.Clear();
        CollectGraphics(_graphics);
        foreach (var (g, r) in _graphics)
        {
            if (g.gameObject.GetComponent<Button>() is not { } b || TopButtonAt(_graphics, r.center) != b) continue;
            if (UiLayout.GroupAlpha(b.transform) <= 0.01f || IndexOf(into, b) >= 0) continue;
            into.Add((b, r));
        }
        into.Sort(static (a, b) =>
        {
            int byRow = b.Item2.center.Y.CompareTo(a.Item2.center.Y);
            return byRow != 0 ? byRow : a.Item2.center.X.CompareTo(b.Item2.center.X);
        });
    }

    // A plain loop: the window asks for the key target every frame, and a lambda here would allocate each time.
    private static int IndexOf(List<(Button, UiRect)> list, Button b)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Item1 == b) return i;
        return -1;
    }

    private Button? Target(List<(Button, UiRect)> reachable)
    {
        if (_focused is not null && IndexOf(reachable, _focused) >= 0) return _focused;
        for (int i = reachable.Count - 1; i >= 0; i--)
            if (reachable[i].Item1.isDefault) return reachable[i].Item1;
        return null;
    }

    /// <summary>Keyboard use of the buttons: Tab, Down and Right move to the next button, Shift+Tab, Up and
    /// Left to the previous one, Enter (the keypad's too) and Space press the key target. Hovering a button makes
    /// it the target, so the pointer shows what a key would press.</summary>
    internal void ProcessKeys()
    {
        var p = _ctx.Input.Pointer;
        // Only a free pointer hovers: a drag across the buttons picks nothing.
        if (_hoverAt != p.position && !p.held && !p.pressed)
        {
            _hoverAt = p.position;
            var hovered = ButtonAt(p.position);
            if (hovered is not null) _focused = hovered;
            Hover(hovered);
        }
        foreach (var key in _ctx.Input.Keys)
        {
            if (key.modifiers == KeyModifiers.None && Neighbour(key.key) is { } next) _focused = next;
            else if (key is { key: KeyCode.Tab or KeyCode.Down or KeyCode.Right, modifiers: KeyModifiers.None }) Move(+1);
            else if (key is { key: KeyCode.Up or KeyCode.Left, modifiers: KeyModifiers.None } or { key: KeyCode.Tab, modifiers: KeyModifiers.Shift })
                Move(-1);
            else if (key is { key: KeyCode.Enter or KeyCode.KeypadEnter or KeyCode.Space, modifiers: KeyModifiers.None }) Submit();
        }
    }

    /// <summary>The button last moved to by a key, the pointer or <see cref="Focus"/>, whether or not it can be
    /// pressed now (a grid cell scrolled out of view): what a scrolling list keeps in sight.</summary>
    public Button? Focused => _focused;

    /// <summary>Makes <paramref name="button"/> the one a key would press next, as hovering it would.</summary>
    public void Focus(Button? button) => _focused = button;

    /// <summary>The neighbour the focused button names for this arrow, when it can take the focus.</summary>
    private Button? Neighbour(KeyCode key)
    {
        if (_focused is not { IsDestroyed: false, isActiveAndEnabled: true } from) return null;
        var next = key switch
        {
            KeyCode.Up => from.selectOnUp,
            KeyCode.Down => from.selectOnDown,
            KeyCode.Left => from.selectOnLeft,
            KeyCode.Right => from.selectOnRight,
            _ => null,
        };
        return next is { IsDestroyed: false, isActiveAndEnabled: true, interactable: true } ? next : null;
    }

    private void Hover(Button? b)
    {
        if (b == _hovered) return;
        if (_hovered is not null) _hovered.isHovered = false;
        _hovered = b;
        if (b is not null) b.isHovered = true;
    }

    private void Move(int step)
    {
        Reachable(_reachable);
        if (_reachable.Count == 0) return;
        int at = Target(_reachable) is { } t ? IndexOf(_reachable, t) : -1;
        int next = at < 0 ? (step > 0 ? 0 : _reachable.Count - 1) : (at + step + _reachable.Count) % _reachable.Count;
        _focused = _reachable[next].Item1;
    }

    private void Submit()
    {
        if (KeyTarget is not { } b) return;
        _ctx.Lifecycle.Guard(b, static x => x.onClick.Invoke());
    }

    /// <summary>Presses and clicks. Runs only on press and release frames, so idle frames cost nothing.</summary>
    internal void ProcessPointer()
    {
        var p = _ctx.Input.Pointer;
        if (p.pressed)
        {
            _pressed = ButtonAt(p.position);
            if (_pressed is not null) _pressed.isPressed = true;
        }
        if (p.released && _pressed is not null)
        {
            var b = _pressed;
            _pressed = null;
            b.isPressed = false;
            if (!b.IsDestroyed && ButtonAt(p.position) == b) _ctx.Lifecycle.Guard(b, static x => x.onClick.Invoke());
        }
    }
}
