/*
 * Gives commands one way to read, replace, insert and remove any item of a level, with the item's
 * kind choosing the list and its index, plus a sub-index for road handles, choosing the place.
 * Values travel as plain objects, so a value must have the type its kind stores. Exists and Count
 * answer for optional data that is absent, while Get, Set, Insert and Remove throw. All lists
 * references for searching, and Position and Moved work on the ground points behind them.
 * Inserting and removing shift later indices, so references are good only for the level as it
 * stood when they were made.
 */
using Pathline.Content.Levels;

namespace Pathline.Editor;

/// <summary>Reads and writes the items of a level's data by <see cref="ItemRef"/>, so every command works the
/// same way on homes, road handles, parcel markers and decorations. An item's value is what its list holds:
/// a house, target, road, hand point or decoration record, or a bare ground point for handles and markers.</summary>
public static class DocumentItems
{
    /// <summary>
    /// Checks nothing beforehand: an index outside its list throws, and so does a bay or marker
    /// kind when its boxes or safe data is null. Call Exists first for a reference that may be
    /// stale.
    /// </summary>
    public static object Get(LevelData d, ItemRef r) => r.Kind switch
    {
        ItemKind.Home => d.homes[r.Index],
        ItemKind.Station => d.stations[r.Index],
        ItemKind.Target => d.targets[r.Index],
        ItemKind.Road => d.roads[r.Index],
        ItemKind.RoadHandle => d.roads[r.Index].handles[r.Sub],
        ItemKind.TutorialRoad => d.tutorialRoads[r.Index],
        ItemKind.TutorialHandle => d.tutorialRoads[r.Index].handles[r.Sub],
        ItemKind.HandPoint => d.handPoints[r.Index],
        ItemKind.Bay => Boxes(d).bay,
        ItemKind.BoxMarker => Boxes(d).markers[r.Index],
        ItemKind.Side0Marker => Safe(d).side0[r.Index],
        ItemKind.Side1Marker => Safe(d).side1[r.Index],
        ItemKind.Decor => d.decor[r.Index],
        _ => throw new ArgumentOutOfRangeException(nameof(r)),
    };

    /// <summary>
    /// Replaces in place, so no index shifts. The value's runtime type must fit the kind, for
    /// example HouseData for a home or Vector2 for a handle; the cast runs before the assignment,
    /// so a wrong type throws with the level unchanged.
    /// </summary>
    public static void Set(LevelData d, ItemRef r, object value)
    {
        switch (r.Kind)
        {
            case ItemKind.Home: d.homes[r.Index] = (HouseData)value; break;
            case ItemKind.Station: d.stations[r.Index] = (HouseData)value; break;
            case ItemKind.Target: d.targets[r.Index] = (TargetData)value; break;
            case ItemKind.Road: d.roads[r.Index] = (RoadData)value; break;
            // A handle lives inside its road's record, so the road at Index is written back as a
            // new record with handle Sub changed; its name and traffic carry over.
            case ItemKind.RoadHandle: d.roads[r.Index] = d.roads[r.Index] with { handles = Points.With(d.roads[r.Index].handles, r.Sub, (Vector2)value) }; break;
            case ItemKind.TutorialRoad: d.tutorialRoads[r.Index] = (TutorialRoadData)value; break;
            case ItemKind.TutorialHandle: d.tutorialRoads[r.Index] = d.tutorialRoads[r.Index] with { handles = Points.With(d.tutorialRoads[r.Index].handles, r.Sub, (Vector2)value) }; break;
            case ItemKind.HandPoint: d.handPoints[r.Index] = (HandPointData)value; break;
            // Only the bay point changes; the markers and slots of the same record are carried
            // over.
            case ItemKind.Bay: d.boxes = Boxes(d) with { bay = (Vector2)value }; break;
            case ItemKind.BoxMarker: d.boxes = Boxes(d) with { markers = Points.With(Boxes(d).markers, r.Index, (Vector2)value) }; break;
            case ItemKind.Side0Marker: d.safe = Safe(d) with { side0 = Points.With(Safe(d).side0, r.Index, (Vector2)value) }; break;
            case ItemKind.Side1Marker: d.safe = Safe(d) with { side1 = Points.With(Safe(d).side1, r.Index, (Vector2)value) }; break;
            case ItemKind.Decor: d.decor[r.Index] = (DecorData)value; break;
            default: throw new ArgumentOutOfRangeException(nameof(r));
        }
    }

    /// <summary>Puts a new item at <paramref name="r"/>; the items from there on move one place up.</summary>
    public static void Insert(LevelData d, ItemRef r, object value)
    {
        // An index equal to the list's count appends, which is how EditCommands.Add places new
        // items. Anything larger throws.
        switch (r.Kind)
        {
            case ItemKind.Home: d.homes.Insert(r.Index, (HouseData)value); break;
            case ItemKind.Station: d.stations.Insert(r.Index, (HouseData)value); break;
            case ItemKind.Target: d.targets.Insert(r.Index, (TargetData)value); break;
            case ItemKind.Road: d.roads.Insert(r.Index, (RoadData)value); break;
            // Here Index names a road that must already exist, and Sub is the new handle's place.
            // Inserting at Sub 1 of a two-handle road puts the point between its ends.
            case ItemKind.RoadHandle: d.roads[r.Index] = d.roads[r.Index] with { handles = Points.Inserted(d.roads[r.Index].handles, r.Sub, (Vector2)value) }; break;
            case ItemKind.TutorialRoad: d.tutorialRoads.Insert(r.Index, (TutorialRoadData)value); break;
            case ItemKind.TutorialHandle: d.tutorialRoads[r.Index] = d.tutorialRoads[r.Index] with { handles = Points.Inserted(d.tutorialRoads[r.Index].handles, r.Sub, (Vector2)value) }; break;
            case ItemKind.HandPoint: d.handPoints.Insert(r.Index, (HandPointData)value); break;
            // Markers can only join boxes data that is already there; Boxes throws otherwise, and
            // no empty record is made for them.
            case ItemKind.BoxMarker: d.boxes = Boxes(d) with { markers = Points.Inserted(Boxes(d).markers, r.Index, (Vector2)value) }; break;
            case ItemKind.Side0Marker: d.safe = Safe(d) with { side0 = Points.Inserted(Safe(d).side0, r.Index, (Vector2)value) }; break;
            case ItemKind.Side1Marker: d.safe = Safe(d) with { side1 = Points.Inserted(Safe(d).side1, r.Index, (Vector2)value) }; break;
            case ItemKind.Decor: d.decor.Insert(r.Index, (DecorData)value); break;
            // The bay lands here: it is a single point of the boxes record, not a list entry, so
            // it can be changed through Set but not inserted.
            default: throw new ArgumentException($"a {r.Kind} is part of the level and cannot be added", nameof(r));
        }
    }

    /// <summary>
    /// Later items move one place down, so several removals from one list must go from the highest
    /// index to the lowest: after removing 1, the item once at 3 is at 2. DeleteItemsCommand sorts
    /// its references for this reason, and undoes in the reverse order.
    /// </summary>
    public static void Remove(LevelData d, ItemRef r)
    {
        switch (r.Kind)
        {
            case ItemKind.Home: d.homes.RemoveAt(r.Index); break;
            case ItemKind.Station: d.stations.RemoveAt(r.Index); break;
            case ItemKind.Target: d.targets.RemoveAt(r.Index); break;
            case ItemKind.Road: d.roads.RemoveAt(r.Index); break;
            // No minimum is kept here. The rule that a road keeps two handles is applied in
            // DeleteItemsCommand.Create, before any removal runs.
            case ItemKind.RoadHandle: d.roads[r.Index] = d.roads[r.Index] with { handles = Points.Removed(d.roads[r.Index].handles, r.Sub) }; break;
            case ItemKind.TutorialRoad: d.tutorialRoads.RemoveAt(r.Index); break;
            case ItemKind.TutorialHandle: d.tutorialRoads[r.Index] = d.tutorialRoads[r.Index] with { handles = Points.Removed(d.tutorialRoads[r.Index].handles, r.Sub) }; break;
            case ItemKind.HandPoint: d.handPoints.RemoveAt(r.Index); break;
            case ItemKind.BoxMarker: d.boxes = Boxes(d) with { markers = Points.Removed(Boxes(d).markers, r.Index) }; break;
            case ItemKind.Side0Marker: d.safe = Safe(d) with { side0 = Points.Removed(Safe(d).side0, r.Index) }; break;
            case ItemKind.Side1Marker: d.safe = Safe(d) with { side1 = Points.Removed(Safe(d).side1, r.Index) }; break;
            case ItemKind.Decor: d.decor.RemoveAt(r.Index); break;
            default: throw new ArgumentException($"a {r.Kind} is part of the level and cannot be deleted", nameof(r));
        }
    }

    /// <summary>Whether <paramref name="r"/> names an item the data holds.</summary>
    public static bool Exists(LevelData d, ItemRef r) =>
        r.Index >= 0 && r.Index < Count(d, r.IsHandle ? r.Owner.Kind : r.Kind)
        && (!r.IsHandle || (r.Sub >= 0 && r.Sub < HandlesOf(d, r.Owner).Count));

    /// <summary>
    /// Missing boxes or safe data counts as 0, which lets Exists answer false and All skip those
    /// kinds without a null check. The bay counts as 1 when present, so its one valid index is 0.
    /// Handle kinds throw because a count needs to know which road; Exists therefore passes the
    /// owner's kind.
    /// </summary>
    public static int Count(LevelData d, ItemKind kind) => kind switch
    {
        ItemKind.Home => d.homes.Count,
        ItemKind.Station => d.stations.Count,
        ItemKind.Target => d.targets.Count,
        ItemKind.Road => d.roads.Count,
        ItemKind.TutorialRoad => d.tutorialRoads.Count,
        ItemKind.HandPoint => d.handPoints.Count,
        ItemKind.Bay => d.boxes is null ? 0 : 1,
        ItemKind.BoxMarker => d.boxes?.markers.Count ?? 0,
        ItemKind.Side0Marker => d.safe?.side0.Count ?? 0,
        ItemKind.Side1Marker => d.safe?.side1.Count ?? 0,
        ItemKind.Decor => d.decor.Count,
        _ => throw new ArgumentException($"count handles through their road", nameof(kind)),
    };

    /// <summary>
    /// Expects a reference to a whole road, such as a handle's Owner. Any kind but Road is looked
    /// up among the demonstration roads, so passing a handle itself would read the wrong list for a
    /// road handle.
    /// </summary>
    public static IReadOnlyList<Vector2> HandlesOf(LevelData d, ItemRef road) =>
        road.Kind == ItemKind.Road ? d.roads[road.Index].handles : d.tutorialRoads[road.Index].handles;

    /// <summary>Every item one can point at, whole roads last, so a click on a handle finds the handle.</summary>
    public static IEnumerable<ItemRef> All(LevelData d)
    {
        // The walk is lazy and reads the counts as it goes, so gather the results into a list
        // before changing the level.
        foreach (var kind in PointKinds)
            for (int i = 0; i < Count(d, kind); i++) yield return new ItemRef(kind, i);
        // Handles come road by road, first to last: a road at index 1 with three handles gives (1,
        // 0), (1, 1), (1, 2).
        for (int i = 0; i < d.roads.Count; i++)
            for (int h = 0; h < d.roads[i].handles.Count; h++) yield return ItemRef.Handle(i, h);
        for (int i = 0; i < d.tutorialRoads.Count; i++)
            for (int h = 0; h < d.tutorialRoads[i].handles.Count; h++) yield return ItemRef.TutorialHandle(i, h);
        // A whole road's Position equals that of its middle handle (index 1 of three, index 2 of
        // four), so a search that keeps the first of equally near items returns the handle only
        // because roads come after it.
        for (int i = 0; i < d.roads.Count; i++) yield return new ItemRef(ItemKind.Road, i);
        for (int i = 0; i < d.tutorialRoads.Count; i++) yield return new ItemRef(ItemKind.TutorialRoad, i);
    }

    /// <summary>
    /// Kinds that stand at one point and need a single index. A new kind of that sort must be added
    /// here as well as in Count, or All will not yield it; a handle kind here would make Count
    /// throw.
    /// </summary>
    private static readonly ItemKind[] PointKinds =
    [
        ItemKind.Home, ItemKind.Station, ItemKind.Target, ItemKind.HandPoint, ItemKind.Bay, ItemKind.BoxMarker,
        ItemKind.Side0Marker, ItemKind.Side1Marker, ItemKind.Decor,
    ];

    /// <summary>Where an item stands on the ground; a whole road stands at its middle handle.</summary>
    public static Vector2 Position(LevelData d, ItemRef r) => Get(d, r) switch
    {
        Vector2 p => p,
        HouseData h => h.at,
        TargetData t => t.at,
        HandPointData h => h.at,
        DecorData dec => dec.at,
        RoadData road => road.handles[road.handles.Count / 2],
        TutorialRoadData road => road.handles[road.handles.Count / 2],
        _ => throw new ArgumentOutOfRangeException(nameof(r)),
    };

    /// <summary>The value with each of its ground points passed through <paramref name="move"/>.</summary>
    public static object Moved(object value, Func<Vector2, Vector2> move) => value switch
    {
        Vector2 p => move(p),
        HouseData h => h with { at = move(h.at) },
        TargetData t => t with { at = move(t.at) },
        HandPointData h => h with { at = move(h.at) },
        DecorData dec => dec with { at = move(dec.at) },
        RoadData road => road with { handles = [.. road.handles.Select(move)] },
        TutorialRoadData road => road with { handles = [.. road.handles.Select(move)] },
        _ => throw new ArgumentOutOfRangeException(nameof(value)),
    };

    /// <summary>A few words naming the item, as the properties panel and the check messages show it.</summary>
    public static string Describe(LevelData d, ItemRef r) => r.Kind switch
    {
        ItemKind.Home => $"{d.homes[r.Index].color} home",
        ItemKind.Station => $"{d.stations[r.Index].color} station",
        ItemKind.Target => d.targets[r.Index].color == Characters.ColorEnum.all ? "star pad" : $"{d.targets[r.Index].color} target",
        ItemKind.Road => $"road '{d.roads[r.Index].name}'",
        ItemKind.RoadHandle => $"road '{d.roads[r.Index].name}' handle {r.Sub + 1}",
        ItemKind.TutorialRoad => $"demonstration road '{d.tutorialRoads[r.Index].name}'",
        ItemKind.TutorialHandle => $"demonstration road '{d.tutorialRoads[r.Index].name}' handle {r.Sub + 1}",
        ItemKind.HandPoint => $"hand point '{d.handPoints[r.Index].text}'",
        ItemKind.Bay => "loading bay",
        ItemKind.BoxMarker => $"parcel marker {r.Index + 1}",
        ItemKind.Side0Marker => $"side 0 marker {r.Index + 1}",
        ItemKind.Side1Marker => $"side 1 marker {r.Index + 1}",
        ItemKind.Decor => d.decor[r.Index].kind,
        _ => r.ToString(),
    };

    /// <summary>
    /// For callers that need the record itself. It never creates one: a level without a bay gets
    /// its boxes data through EditCommands.AddWhatKindNeeds or a change of kind.
    /// </summary>
    private static BoxesData Boxes(LevelData d) => d.boxes ?? throw new InvalidOperationException("this level has no bay");
    /// <summary>
    /// Same rule for the two marker sides: absent data throws here, where Count would answer 0.
    /// </summary>
    private static SafeData Safe(LevelData d) => d.safe ?? throw new InvalidOperationException("this level has no safe markers");
}
