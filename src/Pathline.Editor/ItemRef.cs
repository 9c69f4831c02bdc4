namespace Pathline.Editor;

/// <summary>Where an item sits in a level document: its kind, its place in its list and, for a handle, its
/// place among its road's handles (<see cref="Sub"/>; -1 for everything else).</summary>
public readonly record struct ItemRef(ItemKind Kind, int Index, int Sub = -1)
{
    public static ItemRef Handle(int road, int handle) => new(ItemKind.RoadHandle, road, handle);
    public static ItemRef TutorialHandle(int road, int handle) => new(ItemKind.TutorialHandle, road, handle);

    public bool IsHandle => Kind is ItemKind.RoadHandle or ItemKind.TutorialHandle;

    /// <summary>The whole road a handle belongs to.</summary>
    public ItemRef Owner => Kind switch
    {
        ItemKind.RoadHandle => new(ItemKind.Road, Index),
        ItemKind.TutorialHandle => new(ItemKind.TutorialRoad, Index),
        _ => this,
    };

    public override string ToString() => Sub < 0 ? $"{Kind} {Index}" : $"{Kind} {Index}.{Sub}";
}
