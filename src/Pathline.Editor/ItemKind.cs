namespace Pathline.Editor;

/// <summary>The kinds of thing a level document holds that the editor can select, move and delete.
/// Handles and markers are items of their own, so a road is shaped one handle at a time.</summary>
public enum ItemKind
{
    Home,
    Station,
    Target,
    Road,
    RoadHandle,
    TutorialRoad,
    TutorialHandle,
    HandPoint,
    Bay,
    BoxMarker,
    Side0Marker,
    Side1Marker,
    Decor,
}
