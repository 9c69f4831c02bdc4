namespace Pathline.Editor.View;

/// <summary>What a held left button is doing in the editor's view.</summary>
public enum EditorGesture
{
    None,
    Move,
    Box,
    NewRoad,
}
