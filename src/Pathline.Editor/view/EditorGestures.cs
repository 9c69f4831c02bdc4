/*
 * Splits each use of the left button into a press, a hold and a release, with _gesture carrying
 * the choice made at the press to the later frames. The press picks, inserts or places an item and
 * records where it fell on screen and on the ground. While the button is held, moves are executed
 * on the document at once, but a box or a new road is only previewed and takes effect at the
 * release.
 */
namespace Pathline.Editor.View;

/// <summary>What the left button does on the ground: with the select tool it picks and drags items or draws a
/// selection box, with a road tool it lays a road or bends one by a handle, and with any other tool it places
/// that item and lets it be dragged into place. A press over the panels is theirs.</summary>
public sealed class EditorGestures(EditorState state, EditorPanels panels, Camera view)
{
    /// <summary>
    /// In screen pixels from the press: a shift of (2, 2) is about 2.8 and still a click, while (3,
    /// 0) starts a drag.
    /// </summary>
    private const float DragPixels = 3f;
    private const float MinRoadLength = 0.5f;

    private EditorGesture _gesture;
    private Vector2 _pressScreen;
    private Vector2 _pressGround;
    private List<ItemRef> _dragItems = new();
    /// <summary>
    /// Replaced at each press on the ground and given to each move command of that press, so the
    /// commands of one drag share a key that no other drag has.
    /// </summary>
    private object _gestureKey = new();

    private LevelDocument Doc => state.Document;

    /// <summary>Whether the held button has moved far enough to drag.</summary>
    public bool Moving { get; private set; }

    /// <summary>Forgets the gesture under way, so the rest of the drag does nothing.</summary>
    public void Cancel() => _gesture = EditorGesture.None;

    /// <summary>Follows this frame's left button.</summary>
    public void Update()
    {
        var at = GroundPointer.Pixel;
        if (Input.GetMouseButtonDown(0)) Press(at);
        else if (Input.GetMouseButton(0) && _gesture != EditorGesture.None) Hold(at);
        // Tested apart from the press, so a button that goes down and up within one frame still
        // gets both.
        if (Input.GetMouseButtonUp(0) && _gesture != EditorGesture.None) Release(at);
    }

    /// <summary>
    /// Asked only at the press, so a drag begun on the ground carries on when the pointer crosses a
    /// panel.
    /// </summary>
    private static bool OverPanels(Vector2 screen)
    {
        foreach (var (g, r) in EngineContext.Current.Ui.VisibleGraphics())
            if (g.raycastTarget && r.Contains(screen)) return true;
        return false;
    }

    private void Press(Vector2 at)
    {
        if (OverPanels(at) || GroundPointer.Ground(view, at) is not { } ground) return;
        _pressScreen = at;
        _pressGround = ground;
        Moving = false;
        _gestureKey = new object();
        switch (state.Tool)
        {
            case EditorTool.Select: PressSelect(at, ground); break;
            case EditorTool.Road or EditorTool.DemoRoad: PressRoad(at, ground); break;
            default: PressPlace(ground); break;
        }
    }

    private void PressSelect(Vector2 at, Vector2 ground)
    {
        if (ItemPicker.At(Doc.Data, view, at, ground) is not { } hit)
        {
            _gesture = EditorGesture.Box;
            return;
        }
        // An item already selected keeps the whole selection, so pressing on one of several drags
        // them all.
        if (!state.Selection.Contains(hit)) state.Select([hit]);
        BeginMove();
    }

    private void PressRoad(Vector2 at, Vector2 ground)
    {
        var hit = ItemPicker.At(Doc.Data, view, at, ground, roadsOnly: true);
        if (hit is { IsHandle: true } handle) state.Select([handle]);
        else if (hit is { Kind: ItemKind.Road or ItemKind.TutorialRoad } road)
        {
            // Pressing on a stretch of road puts a handle there to bend it by.
            var insert = EditCommands.InsertHandleNear(Doc.Data, road, state.Grid.Snap(ground));
            Doc.Execute(insert);
            state.Select([insert.At]);
            state.Status = "handle added: drag to bend the road";
        }
        else
        {
            _gesture = EditorGesture.NewRoad;
            return;
        }
        BeginMove();
    }

    private void PressPlace(Vector2 ground)
    {
        var (command, why) = Placement.Place(Doc.Data, state.Tool, state.Grid.Snap(ground));
        // The lines below use command without a null check, relying on Execute to return false for
        // a null one.
        if (!Doc.Execute(command)) { state.Status = why ?? ""; return; }
        state.Select([command!.At]);
        state.Status = $"placed {DocumentItems.Describe(Doc.Data, command.At)}";
        BeginMove();
    }

    private void BeginMove()
    {
        _gesture = EditorGesture.Move;
        _dragItems = [.. state.Selection];
    }

    private void Hold(Vector2 at)
    {
        if (GroundPointer.Ground(view, at) is not { } ground) return;
        // Once Moving is set the threshold no longer applies, so a drag can come back to where it
        // began.
        if (!Moving && Vector2.Distance(at, _pressScreen) < DragPixels) return;
        Moving = true;
        if (_gesture == EditorGesture.Move)
            Doc.Execute(MoveItemsCommand.Create(Doc.Data, _dragItems, ground - _pressGround, state.Grid, _gestureKey));
        else if (_gesture == EditorGesture.Box) ShowBox(_pressScreen, at);
        else if (_gesture == EditorGesture.NewRoad) state.Status = $"road from {PropertyRows.Point(state.Grid.Snap(_pressGround))} to {PropertyRows.Point(state.Grid.Snap(ground))}: let go to lay it";
    }

    private void Release(Vector2 at)
    {
        var gesture = _gesture;
        bool moved = Moving;
        _gesture = EditorGesture.None;
        Moving = false;
        panels.BoxSelect.enabled = false;
        // Off the ground the press point stands in, which gives a new road length 0 and so lays
        // nothing.
        var ground = GroundPointer.Ground(view, at) ?? _pressGround;
        if (gesture == EditorGesture.Box)
        {
            // A click on empty ground arrives with moved false and clears the selection.
            state.Select(moved ? ItemPicker.InBox(Doc.Data, view, _pressScreen, at) : []);
            if (moved) state.Status = $"{state.Selection.Count} items selected";
        }
        else if (gesture == EditorGesture.NewRoad && Vector2.Distance(ground, _pressGround) >= MinRoadLength)
        {
            var road = Placement.NewRoad(Doc.Data, state.Tool, state.Grid.Snap(_pressGround), state.Grid.Snap(ground), state.Grid);
            Doc.Execute(road);
            state.Select([road.At]);
            state.Status = $"laid {DocumentItems.Describe(Doc.Data, road.At)}: drag it to bend it";
        }
    }

    /// <summary>
    /// Turns pixels into canvas units: from (100, 100) to (300, 200) at scale 2 the centre is (100,
    /// 75) and the size (100, 50).
    /// </summary>
    private void ShowBox(Vector2 a, Vector2 b)
    {
        float k = panels.Root.GetComponent<Canvas>()!.scaleFactor;
        var box = panels.BoxSelect;
        box.enabled = true;
        var rect = box.rectTransform;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = (a + b) / 2f / k;
        rect.sizeDelta = Vector2.Abs(b - a) / k;
    }
}
