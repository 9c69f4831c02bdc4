using Pathline.Content.Kit;
using Pathline.Content.Levels;
using Pathline.Content.Scenes;

namespace Pathline.Editor.View;

/// <summary>The editor's view at work: turns the pointer, the wheel and the keys into document commands, the
/// selection and the camera, and keeps the panels showing the document as it stands. Every change to the
/// level goes through <see cref="LevelDocument.Execute"/>.</summary>
public sealed class EditorController : Behaviour
{
    public EditorState? state;
    public EditorPanels? panels;
    public Camera? view;
    /// <summary>Starts a play-test of the level as it stands (F5).</summary>
    public Action? playTest;
    /// <summary>Starts the bot on the level (F6).</summary>
    public Action? runBot;

    private const float DragPixels = 3f;
    private const float MinRoadLength = 0.5f;

    private EditorGesture _gesture;
    private Vector2 _pressScreen;
    private Vector2 _pressGround;
    private bool _moving;
    private List<ItemRef> _dragItems = new();
    private object _gestureKey = new();
    private Vector2? _panFrom;
    private ((int, CatalogueEntryData), int selection, bool snap, int count)? _shownPanel;
    private (int, CatalogueEntryData)? _shownChecks;

    private EditorState S => state!;
    private LevelDocument Doc => S.Document;

    protected override void Start() => PlaceCamera();

    protected override void Update()
    {
        if (panels!.Dialog.activeSelf) { DialogKeys(); Refresh(); return; }
        if (S.CloseAsked) AskToClose();
        Keys();
        CameraControls();
        Pointer();
        Refresh();
    }

    // --- keys ---

    private void Keys()
    {
        if (Key(KeyCode.Z, KeyModifiers.Ctrl)) Undo();
        else if (Key(KeyCode.Y, KeyModifiers.Ctrl) || Key(KeyCode.Z, KeyModifiers.Ctrl | KeyModifiers.Shift)) Redo();
        else if (Key(KeyCode.S, KeyModifiers.Ctrl)) Save();
        else if (Key(KeyCode.D, KeyModifiers.Ctrl)) Duplicate();
        else if (Key(KeyCode.Delete) || Key(KeyCode.Backspace)) Delete();
        else if (Key(KeyCode.G)) { S.Snap = !S.Snap; S.Status = S.Snap ? "grid snapping on (0.1)" : "grid snapping off"; }
        else if (Key(KeyCode.Escape)) { _gesture = EditorGesture.None; S.Selection.Clear(); }
        else if (Key(KeyCode.F5)) playTest?.Invoke();
        else if (Key(KeyCode.F6)) runBot?.Invoke();
        else foreach (var tool in ToolInfo.All) if (Key(tool.Key)) PickTool(tool.Tool);
    }

    private static bool Key(KeyCode key, KeyModifiers modifiers = KeyModifiers.None) => Input.GetKeyDown(key, modifiers);

    public void PickTool(EditorTool tool)
    {
        S.Tool = tool;
        S.Status = ToolInfo.Of(tool).Hint;
    }

    public void Undo()
    {
        string? what = Doc.History.NextUndo;
        if (!Doc.Undo()) { S.Status = "nothing to undo"; return; }
        S.PruneSelection();
        S.Status = "undid " + what;
    }

    public void Redo()
    {
        string? what = Doc.History.NextRedo;
        if (!Doc.Redo()) { S.Status = "nothing to redo"; return; }
        S.PruneSelection();
        S.Status = "redid " + what;
    }

    public void Save()
    {
        var result = Doc.Save();
        S.Status = result.Saved ? $"saved {Doc.FilePath}" : result.Problem!;
    }

    private void Duplicate()
    {
        var (command, copies) = EditCommands.Duplicate(Doc.Data, S.Selection, new Vector2(0.5f, -0.5f));
        if (!Doc.Execute(command)) { S.Status = "nothing to duplicate"; return; }
        S.Select(copies);
        S.Status = command!.Name;
    }

    private void Delete()
    {
        var command = DeleteItemsCommand.Create(Doc.Data, S.Selection);
        if (!Doc.Execute(command)) { S.Status = "nothing here can be deleted (a road keeps two handles, the bay stays)"; return; }
        S.Selection.Clear();
        S.Status = command!.Name;
    }

    // --- the close question ---

    private void AskToClose()
    {
        S.CloseAsked = false;
        panels!.DialogText.text = $"Save the changes to {Doc.FileName}?";
        panels.Dialog.SetActive(true);
    }

    private void DialogKeys()
    {
        if (Key(KeyCode.Escape)) CloseDialog();
        else if (Key(KeyCode.S, KeyModifiers.Ctrl)) SaveAndClose();
    }

    public void SaveAndClose()
    {
        Save();
        if (Doc.HasChanges) { CloseDialog(); return; } // refused: the status says why, and the editor stays open
        Application.Quit();
    }

    public void CloseDialog() => panels!.Dialog.SetActive(false);

    // --- camera ---

    private void CameraControls()
    {
        float wheel = Input.mouseScrollDelta;
        if (wheel != 0f) S.ViewDistance = Math.Clamp(S.ViewDistance * MathF.Pow(0.88f, wheel), 6f, 60f);
        var at = Pointer2();
        if (Input.GetMouseButton(1))
        {
            PlaceCamera();
            if (GroundPointer.Ground(view!, at) is { } g)
            {
                if (_panFrom is { } from) S.ViewTarget += from - g;
                PlaceCamera();
                _panFrom = GroundPointer.Ground(view!, at);
            }
        }
        else _panFrom = null;
        PlaceCamera();
    }

    private void PlaceCamera()
    {
        float pitch = Stage.CameraPitch * MathF.PI / 180f;
        var target = new Vector3(S.ViewTarget.X, 0f, S.ViewTarget.Y);
        view!.transform.position = target + new Vector3(0f, MathF.Sin(pitch), -MathF.Cos(pitch)) * S.ViewDistance;
        view.rect = Between(panels!);
    }

    /// <summary>The part of the screen the panels leave free, where the level is drawn.</summary>
    private static ViewRect Between(EditorPanels panels)
    {
        float k = panels.Root.GetComponent<Canvas>()!.scaleFactor;
        float w = Math.Max(1, Screen.width), h = Math.Max(1, Screen.height);
        float left = EditorPanels.ToolbarWidth * k / w, right = EditorPanels.PanelWidth * k / w;
        float bottom = EditorPanels.StatusHeight * k / h, top = EditorPanels.TitleHeight * k / h;
        return new ViewRect(left, bottom, Math.Max(0.05f, 1f - left - right), Math.Max(0.05f, 1f - bottom - top));
    }

    // --- pointer ---

    private static Vector2 Pointer2() => new(Input.mousePosition.X, Input.mousePosition.Y);

    private void Pointer()
    {
        var at = Pointer2();
        if (Input.GetMouseButtonDown(0)) Press(at);
        else if (Input.GetMouseButton(0) && _gesture != EditorGesture.None) Hold(at);
        if (Input.GetMouseButtonUp(0) && _gesture != EditorGesture.None) Release(at);
    }

    private bool OverPanels(Vector2 screen)
    {
        foreach (var (g, r) in EngineContext.Current.Ui.VisibleGraphics())
            if (g.raycastTarget && r.Contains(screen)) return true;
        return false;
    }

    private void Press(Vector2 at)
    {
        if (OverPanels(at) || GroundPointer.Ground(view!, at) is not { } ground) return;
        _pressScreen = at;
        _pressGround = ground;
        _moving = false;
        _gestureKey = new object();
        switch (S.Tool)
        {
            case EditorTool.Select: PressSelect(at, ground); break;
            case EditorTool.Road or EditorTool.DemoRoad: PressRoad(at, ground); break;
            default: PressPlace(ground); break;
        }
    }

    private void PressSelect(Vector2 at, Vector2 ground)
    {
        if (ItemPicker.At(Doc.Data, view!, at, ground) is not { } hit)
        {
            _gesture = EditorGesture.Box;
            return;
        }
        if (!S.Selection.Contains(hit)) S.Select([hit]);
        BeginMove();
    }

    private void PressRoad(Vector2 at, Vector2 ground)
    {
        var hit = ItemPicker.At(Doc.Data, view!, at, ground, roadsOnly: true);
        if (hit is { IsHandle: true } handle) S.Select([handle]);
        else if (hit is { Kind: ItemKind.Road or ItemKind.TutorialRoad } road)
        {
            // Pressing on a stretch of road puts a handle there to bend it by.
            var insert = EditCommands.InsertHandleNear(Doc.Data, road, S.Grid.Snap(ground));
            Doc.Execute(insert);
            S.Select([insert.At]);
            S.Status = "handle added: drag to bend the road";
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
        var (command, why) = Placement.Place(Doc.Data, S.Tool, S.Grid.Snap(ground));
        if (!Doc.Execute(command)) { S.Status = why ?? ""; return; }
        S.Select([command!.At]);
        S.Status = $"placed {DocumentItems.Describe(Doc.Data, command.At)}";
        BeginMove();
    }

    private void BeginMove()
    {
        _gesture = EditorGesture.Move;
        _dragItems = [.. S.Selection];
    }

    private void Hold(Vector2 at)
    {
        if (GroundPointer.Ground(view!, at) is not { } ground) return;
        if (!_moving && Vector2.Distance(at, _pressScreen) < DragPixels) return;
        _moving = true;
        if (_gesture == EditorGesture.Move)
            Doc.Execute(MoveItemsCommand.Create(Doc.Data, _dragItems, ground - _pressGround, S.Grid, _gestureKey));
        else if (_gesture == EditorGesture.Box) ShowBox(_pressScreen, at);
        else if (_gesture == EditorGesture.NewRoad) S.Status = $"road from {PropertyRows.Point(S.Grid.Snap(_pressGround))} to {PropertyRows.Point(S.Grid.Snap(ground))}: let go to lay it";
    }

    private void Release(Vector2 at)
    {
        var gesture = _gesture;
        bool moved = _moving;
        _gesture = EditorGesture.None;
        _moving = false;
        panels!.BoxSelect.enabled = false;
        var ground = GroundPointer.Ground(view!, at) ?? _pressGround;
        if (gesture == EditorGesture.Box)
        {
            S.Select(moved ? ItemPicker.InBox(Doc.Data, view!, _pressScreen, at) : []);
            if (moved) S.Status = $"{S.Selection.Count} items selected";
        }
        else if (gesture == EditorGesture.NewRoad && Vector2.Distance(ground, _pressGround) >= MinRoadLength)
        {
            var road = Placement.NewRoad(Doc.Data, S.Tool, S.Grid.Snap(_pressGround), S.Grid.Snap(ground), S.Grid);
            Doc.Execute(road);
            S.Select([road.At]);
            S.Status = $"laid {DocumentItems.Describe(Doc.Data, road.At)}: drag it to bend it";
        }
    }

    private void ShowBox(Vector2 a, Vector2 b)
    {
        float k = panels!.Root.GetComponent<Canvas>()!.scaleFactor;
        var box = panels.BoxSelect;
        box.enabled = true;
        var rect = box.rectTransform;
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = (a + b) / 2f / k;
        rect.sizeDelta = Vector2.Abs(b - a) / k;
    }

    // --- panels ---

    private void Refresh()
    {
        S.Asking = panels!.Dialog.activeSelf;
        string title = S.Title;
        Application.windowTitle = "Pathline editor: " + title;
        panels!.Title.text = $"{title}   {Doc.Data.kind}";
        panels.Status.text = S.Status;
        foreach (var (tool, image) in panels.ToolImages) image.color = tool == S.Tool ? Palette.Accent : Palette.Asphalt;
        Hover();
        BotBar();
        var shown = (S.Version, S.SelectionKey(), S.Snap, S.Selection.Count);
        if (shown != _shownPanel)
        {
            _shownPanel = shown;
            panels.ShowRows(PropertyRows.For(S, c => Doc.Execute(c)));
        }
        // Checks build the whole level; during a drag they wait for the drop.
        if (_shownChecks != S.Version && !_moving) ShowChecks();
    }

    private void ShowChecks()
    {
        _shownChecks = S.Version;
        var messages = S.Messages();
        S.ShownChecks = messages;
        panels!.ShowChecks(messages, i =>
        {
            if (messages[i].Item is { } item)
            {
                S.Select([item]);
                S.ViewTarget = DocumentItems.Position(Doc.Data, item);
            }
            S.Status = messages[i].Text;
        });
    }

    private void Hover()
    {
        var button = EngineContext.Current.Ui.ButtonAt(Pointer2());
        string name = button?.gameObject.name ?? "";
        panels!.Hint.text = ToolInfo.All.FirstOrDefault(t => t.ButtonName == name)?.Hint
            ?? (name.StartsWith("Check_", StringComparison.Ordinal) && int.TryParse(name[6..], out int i) && i < S.ShownChecks.Count ? S.ShownChecks[i].Text : "");
    }

    private void BotBar()
    {
        if (S.Bot is not { } bot) return;
        panels!.BotBar.fillAmount = bot.Done / (float)BotProgress.Seeds;
        panels.BotText.text = bot.Finished ? bot.Summary() : $"bot playing seed {bot.Done + 1} of {BotProgress.Seeds}";
    }
}
