namespace Pathline.Editor.View;

/// <summary>A tool as the toolbar shows it: its short label, its key and the line shown on hover, by the keys of
/// their texts ("editor.tool.select" and "editor.tool.select.hint").</summary>
public sealed record ToolInfo(EditorTool Tool, KeyCode Key)
{
    public static readonly ToolInfo[] All =
    [
        new(EditorTool.Select, KeyCode.V),
        new(EditorTool.House, KeyCode.H),
        new(EditorTool.Target, KeyCode.T),
        new(EditorTool.StarPad, KeyCode.A),
        new(EditorTool.Road, KeyCode.R),
        new(EditorTool.DemoRoad, KeyCode.E),
        new(EditorTool.Marker, KeyCode.M),
        new(EditorTool.SideMarker, KeyCode.N),
        new(EditorTool.HandPoint, KeyCode.P),
        new(EditorTool.Tree, KeyCode.F),
        new(EditorTool.Bush, KeyCode.B),
        new(EditorTool.Lawn, KeyCode.W),
    ];

    public static ToolInfo Of(EditorTool tool) => All.First(t => t.Tool == tool);

    /// <summary>The key of the button's short label.</summary>
    public string LabelKey => "editor.tool." + char.ToLowerInvariant(Tool.ToString()[0]) + Tool.ToString()[1..];

    /// <summary>The button's short label in the author's language.</summary>
    public string Label => Strings.Get(LabelKey);

    /// <summary>The line shown on hover, in the author's language.</summary>
    public string Hint => Strings.Get(LabelKey + ".hint");

    /// <summary>The name scripts click the tool's button by.</summary>
    public string ButtonName => "Tool_" + Tool;
}
