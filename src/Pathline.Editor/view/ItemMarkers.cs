/*
 * Draws a marker for each grabbable item and a line for each road, and does it again only when the
 * document's revision or the selection key differs from the pair last drawn. LateUpdate makes that
 * test and hands the level to Redraw, which takes renderers by running index from two pools
 * through Marker and Line. The pools only grow: what one redraw leaves over is switched off and
 * waits for a later one. The four materials must be set before the first redraw, since they are
 * used without a null test.
 */
using Pathline.Content.Kit;
using Pathline.Content.Levels;

namespace Pathline.Editor.View;

/// <summary>A marker on every item the editor can grab (a disc per house, pad, marker or decoration, a small
/// knob per road handle) and the line through each road's handles; selected items light up. Markers are kept
/// and reused, so a drag makes no objects.</summary>
public sealed class ItemMarkers : Behaviour
{
    public EditorState? state;
    public Material? normal, handle, selected, demo;
    private readonly List<MeshRenderer> _markers = new();
    private readonly List<LineRenderer> _lines = new();
    private int _shown = -1;
    private int _selectionHash;

    protected override void LateUpdate()
    {
        if (state is null) return;
        int hash = state.SelectionKey();
        if (state.Document.Revision == _shown && hash == _selectionHash) return;
        _shown = state.Document.Revision;
        _selectionHash = hash;
        Redraw(state.Document.Data);
    }

    private void Redraw(LevelData d)
    {
        int m = 0;
        var chosen = state!.Selection.ToHashSet();
        foreach (var item in DocumentItems.All(d))
        {
            if (item.Kind is ItemKind.Road or ItemKind.TutorialRoad) continue;
            // A handle also lights up when the road that owns it is selected, so choosing a road
            // shows all its handles.
            bool isSelected = chosen.Contains(item) || (item.IsHandle && chosen.Contains(item.Owner));
            var p = DocumentItems.Position(d, item);
            var marker = Marker(m++);
            // The order of the cases decides: selection beats the demo colour, which beats the
            // plain handle colour.
            marker.materials = [isSelected ? selected! : item.Kind == ItemKind.TutorialHandle ? demo! : item.IsHandle ? handle! : normal!];
            float size = item.IsHandle ? 0.32f : 0.55f;
            marker.transform.localPosition = new Vector3(p.X, 0.06f, p.Y);
            // The factor applies to all three axes: a selected handle grows from 0.32 to 0.4
            // across and from 0.06 to 0.075 in height.
            marker.transform.localScale = new Vector3(size, 0.06f, size) * (isSelected ? 1.25f : 1f);
        }
        for (int i = m; i < _markers.Count; i++) _markers[i].gameObject.SetActive(false);
        int l = 0;
        for (int i = 0; i < d.roads.Count; i++)
            Line(l++, d.roads[i].handles, chosen.Contains(new ItemRef(ItemKind.Road, i)) ? Palette.Gold : Palette.Ink);
        for (int i = 0; i < d.tutorialRoads.Count; i++)
            Line(l++, d.tutorialRoads[i].handles, chosen.Contains(new ItemRef(ItemKind.TutorialRoad, i)) ? Palette.Gold : Palette.AllColours);
        for (int i = l; i < _lines.Count; i++) _lines[i].gameObject.SetActive(false);
    }

    private MeshRenderer Marker(int i)
    {
        // Adds one marker at most, so indexes must be asked for in order from 0; one past the
        // count would be out of range.
        if (i == _markers.Count)
            _markers.Add(ObjectBuilder.Shape(gameObject, "Marker" + i, MeshKind.Cylinder, normal!, Vector3.Zero, Vector3.One));
        _markers[i].gameObject.SetActive(true);
        return _markers[i];
    }

    private void Line(int i, IReadOnlyList<Vector2> points, Color colour)
    {
        if (i == _lines.Count)
        {
            var line = ObjectBuilder.Child(gameObject, "HandleLine" + i).AddComponent<LineRenderer>();
            line.widthMultiplier = 0.06f;
            line.groundOffset = 0.12f;
            _lines.Add(line);
        }
        var r = _lines[i];
        r.gameObject.SetActive(true);
        // Set on each call because a pooled line may have served another road or selection state
        // before.
        r.colorGradient.SetKeys([new GradientColorKey(colour, 0f), new GradientColorKey(colour, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);
        r.SetPositions([.. points.Select(p => new Vector3(p.X, 0f, p.Y))]);
    }
}
