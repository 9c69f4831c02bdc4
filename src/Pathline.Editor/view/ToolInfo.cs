namespace Pathline.Editor.View;

/// <summary>A tool as the toolbar shows it: its short label, its key and the line shown on hover.</summary>
public sealed record ToolInfo(EditorTool Tool, string Label, KeyCode Key, string Hint)
{
    public static readonly ToolInfo[] All =
    [
        new(EditorTool.Select, "Select", KeyCode.V, "Select (V): click an item, drag on empty ground to box-select, drag to move"),
        new(EditorTool.House, "House", KeyCode.H, "House (H): a home, or a station in parcel and safe levels, of a colour not yet used"),
        new(EditorTool.Target, "Target", KeyCode.T, "Target (T): a flagged pad of one colour"),
        new(EditorTool.StarPad, "Star", KeyCode.A, "Star pad (A): a pad any colour may use"),
        new(EditorTool.Road, "Road", KeyCode.R, "Road (R): drag on empty ground for a new road, drag a road to bend it, drag a handle"),
        new(EditorTool.DemoRoad, "Demo", KeyCode.E, "Demonstration road (E): the guiding hand's path, drawn like a road"),
        new(EditorTool.Marker, "Marker", KeyCode.M, "Marker (M): a parcel spawn marker, or a key-side marker in safe levels"),
        new(EditorTool.SideMarker, "Side 1", KeyCode.N, "Safe side (N): a marker on the safe's side of a safe level"),
        new(EditorTool.HandPoint, "Hand", KeyCode.P, "Hand point (P): a numbered spot the guiding hand passes"),
        new(EditorTool.Tree, "Tree", KeyCode.F, "Tree (F)"),
        new(EditorTool.Bush, "Bush", KeyCode.B, "Bush (B)"),
        new(EditorTool.Lawn, "Lawn", KeyCode.W, "Lawn (W)"),
    ];

    public static ToolInfo Of(EditorTool tool) => All.First(t => t.Tool == tool);

    /// <summary>The name scripts click the tool's button by.</summary>
    public string ButtonName => "Tool_" + Tool;
}
