namespace Pathline.Editor.View;

/// <summary>What a click on the ground does: select and drag, shape roads, or place one kind of item.</summary>
public enum EditorTool
{
    Select,
    House,
    Target,
    StarPad,
    Road,
    DemoRoad,
    Marker,
    SideMarker,
    HandPoint,
    Tree,
    Bush,
    Lawn,
}
