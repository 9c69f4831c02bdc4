using Pathline.Content.Kit;
using Pathline.Level;

namespace Pathline.Content.Levels;

/// <summary>Turns a level file's data into a world template with the world builder, in the order the
/// builder expects: houses, targets, the kind's pickups, roads, the tutorial's demonstration roads and
/// numbered spots, then decorations.</summary>
public static class LevelKit
{
    public static WorldPack Build(ContentLibrary lib, LevelData data)
    {
        var b = new WorldBuilder(lib, data.name, data.kind);
        foreach (var h in data.homes) b.Home(h.color, h.at.X, h.at.Y, h.facesUp);
        foreach (var s in data.stations) b.Station(s.color, s.at.X, s.at.Y, s.facesUp);
        foreach (var t in data.targets) b.Target(t.color, t.at.X, t.at.Y);
        if (data.boxes is { } boxes) b.Boxes(boxes.bay, boxes.slots, [.. boxes.markers]);
        if (data.safe is { } safe) b.Safe([.. safe.side0], [.. safe.side1]);
        foreach (var r in data.roads) b.Road(r.name, r.traffic, [.. r.handles.Select(h => new Vector3(h.X, 0, h.Y))]);
        b.Vehicles(data.vehicles);
        foreach (var t in data.tutorialRoads) b.TutorialRoad(t.name, t.from, t.to, [.. t.handles]);
        foreach (var h in data.handPoints) b.HandPoint(h.text, h.at.X, h.at.Y);
        foreach (var d in data.decor) Decorate(b, d);
        return b.Finish();
    }

    private static void Decorate(WorldBuilder b, DecorData d)
    {
        switch (d.kind)
        {
            case DecorData.Tree: b.Tree(d.at.X, d.at.Y, d.size); break;
            case DecorData.Bush: b.Bush(d.at.X, d.at.Y); break;
            case DecorData.Lawn: b.Lawn(d.at.X, d.at.Y, d.area.X, d.area.Y); break;
            default: throw new ArgumentException($"unknown decoration {d.kind}", nameof(d));
        }
    }
}
