/*
 * Builds the lines of the properties panel from the selection, most of them with a click action
 * that passes an EditCommand to run. For picks the shape: Level when nothing is selected, two
 * summary lines for several items, or name, place and Details for one. Snap, missions and lives
 * bypass run and are written straight to the state. The actions hold on to objects read while the
 * rows were built, so the rows have to be built again after a change.
 */
using System.Globalization;
using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Content.Models;
using Pathline.Level;

namespace Pathline.Editor.View;

/// <summary>What the properties panel lists for the selection: the item's name and place, and a button for
/// each thing about it that can be changed (a click steps to the next value). With nothing selected, the
/// level's own settings.</summary>
public static class PropertyRows
{
    /// <summary>
    /// Targets and the end of a demo road may also step to "all", which houses and the start of a
    /// demo road can't.
    /// </summary>
    private static readonly ColorEnum[] TargetColours = [.. EditCommands.HouseColours, ColorEnum.all];
    private static readonly LevelEnum[] Kinds = [LevelEnum.roadPass, LevelEnum.boxPass, LevelEnum.safeOpen];

    public static List<PanelRow> For(EditorState state, Func<EditCommand?, bool> run)
    {
        var d = state.Document.Data;
        // The counts below are taken after normalising, so they can differ from the raw
        // selection's.
        var items = Selection.Normalise(d, state.Selection);
        if (items.Count == 0) return Level(state, run);
        if (items.Count > 1) return [new(Strings.Format("editor.row.selected", items.Count)), new(Strings.Get("editor.row.manyHow"))];
        var item = items[0];
        var rows = new List<PanelRow> { new(Capital(DocumentItems.Describe(d, item))), new(Strings.Format("editor.row.at", Point(DocumentItems.Position(d, item)))) };
        rows.AddRange(Details(d, item, run));
        return rows;
    }

    private static IEnumerable<PanelRow> Details(LevelData d, ItemRef item, Func<EditCommand?, bool> run)
    {
        switch (DocumentItems.Get(d, item))
        {
            case HouseData h:
                yield return new(Strings.Format("editor.row.colour", h.color.ToString()), () => run(EditCommands.SetColour(d, item, NextFreeColour(d, item, h.color))));
                yield return new(Strings.Get(h.facesUp ? "editor.row.doorUp" : "editor.row.doorDown"), () => run(EditCommands.SetFacesUp(d, item, !h.facesUp)));
                break;
            case TargetData t:
                yield return new(Strings.Format("editor.row.colour", t.color.ToString()), () => run(EditCommands.SetColour(d, item, Next(TargetColours, t.color))));
                break;
            // A handle's own data is just a Vector2, so the item's kind tells which arm it belongs
            // to. For a handle, Index is that of its road, so road and handle list the same rows.
            case RoadData or Vector2 when item.Kind is ItemKind.Road or ItemKind.RoadHandle:
                var road = d.roads[item.Index];
                // 3 minus the value swaps 1 and 2.
                yield return new(Strings.Format("editor.row.traffic", road.traffic), () => run(EditCommands.SetTraffic(d, item.Index, 3 - road.traffic)));
                yield return new(Strings.Format("editor.row.handles", road.handles.Count));
                break;
            case TutorialRoadData or Vector2 when item.Kind is ItemKind.TutorialRoad or ItemKind.TutorialHandle:
                var demo = d.tutorialRoads[item.Index];
                yield return new(Strings.Format("editor.row.from", demo.from.ToString()), () => run(EditCommands.SetFrom(d, item.Index, Next(EditCommands.HouseColours, demo.from))));
                // Owner makes the command act on the road even when one of its handles is
                // selected.
                yield return new(Strings.Format("editor.row.to", demo.to.ToString()), () => run(EditCommands.SetColour(d, item.Owner, Next(TargetColours, demo.to))));
                break;
            case HandPointData hp:
                yield return new(Strings.Format("editor.row.label", hp.text), () => run(EditCommands.SetText(d, item, NextLabel(hp.text))));
                break;
            case DecorData dec:
                foreach (var row in Decor(d, item.Index, dec, run)) yield return row;
                break;
            // Other bare points, such as the parcel and safe markers, match no arm and get only
            // their name and place.
            case Vector2 when item.Kind == ItemKind.Bay:
                int slots = d.boxes!.slots;
                // Steps through 1 to 6 and wraps: 5 gives 6, and 6 % 6 + 1 gives 1.
                yield return new(Strings.Format("editor.row.slots", slots), () => run(EditCommands.SetSlots(d, slots % 6 + 1)));
                break;
        }
    }

    private static IEnumerable<PanelRow> Decor(LevelData d, int i, DecorData dec, Func<EditCommand?, bool> run)
    {
        yield return new(Strings.Format("editor.row.kind", dec.kind), () => run(EditCommands.SetDecorKind(d, i, Next(DecorData.Kinds, dec.kind))));
        // Sizes run 0.6, 0.8, 1, 1.2, 1.4 and back to 0.6; rounding to one decimal keeps float
        // error from piling up over the steps.
        if (dec.kind == DecorData.Tree)
            yield return new(Strings.Format("editor.row.size", Number(dec.size)), () => run(EditCommands.SetDecorSize(d, i, dec.size >= 1.4f ? 0.6f : MathF.Round(dec.size + 0.2f, 1))));
        if (dec.kind == DecorData.Lawn)
        {
            // Each side grows by 1 up to 16 and then starts again at 1, while the other side is
            // passed on unchanged.
            yield return new(Strings.Format("editor.row.width", Number(dec.area.X)), () => run(EditCommands.SetLawnArea(d, i, new(dec.area.X >= 16f ? 1f : dec.area.X + 1f, dec.area.Y))));
            yield return new(Strings.Format("editor.row.depth", Number(dec.area.Y)), () => run(EditCommands.SetLawnArea(d, i, new(dec.area.X, dec.area.Y >= 16f ? 1f : dec.area.Y + 1f))));
        }
    }

    private static List<PanelRow> Level(EditorState state, Func<EditCommand?, bool> run)
    {
        var d = state.Document.Data;
        var rows = new List<PanelRow>
        {
            new(Strings.Format("editor.row.level", d.name)),
            new(Strings.Format("editor.row.kind", KindName.Of(d.kind)), () => run(EditCommands.SetKind(d, Next(Kinds, d.kind)))),
        };
        // The row appears only while the level lacks something its kind needs, and takes its label
        // from the command's name.
        if (EditCommands.AddWhatKindNeeds(d) is { } missing) rows.Add(new(Capital(missing.Name), () => run(missing)));
        foreach (var kind in VehicleModels.Kinds)
        {
            // An empty list stands for every kind, so nothing is shown as staying away then.
            bool on = d.vehicles.Count == 0 || d.vehicles.Contains(kind);
            rows.Add(new(Strings.Format(on ? "editor.row.drives" : "editor.row.staysAway", kind), () => run(ToggleVehicle(d, kind, on))));
        }
        rows.Add(new(Strings.Get(state.Snap ? "editor.row.snapOn" : "editor.row.snapOff"), () => state.Snap = !state.Snap));
        // What the level is played and checked with; the catalogue file keeps it for the game.
        var entry = state.Entry;
        // Missions wrap after 6 and lives after 5. Both actions copy the entry captured above, so
        // a click on a stale row would put back the other's old value.
        rows.Add(new(Strings.Format("editor.row.missions", entry.missions), () => state.Entry = entry with { missions = entry.missions % 6 + 1 }));
        rows.Add(new(Strings.Format("editor.row.lives", entry.lives), () => state.Entry = entry with { lives = entry.lives % 5 + 1 }));
        return rows;
    }

    /// <summary>
    /// Expands an empty list to all kinds before changing it, so the first kind switched off leaves
    /// the others named. Switching off the last one left yields null, because an empty list would
    /// mean that all of them drive.
    /// </summary>
    private static EditCommand? ToggleVehicle(LevelData d, string kind, bool on)
    {
        var kinds = (d.vehicles.Count == 0 ? VehicleModels.Kinds : [.. d.vehicles]).ToList();
        if (on) kinds.Remove(kind); else kinds.Add(kind);
        // Every kind listed reads the same as none listed; the file says it the short way.
        return kinds.Count == 0 ? null : EditCommands.SetVehicles(d, kinds.Count == VehicleModels.Kinds.Length ? [] : kinds);
    }

    /// <summary>
    /// Tries the colours after the current one, wrapping round, and returns the first that no house
    /// in the same list has. Homes and stations are checked apart, so one of each may share a
    /// colour. If all the others are taken, the current colour comes back.
    /// </summary>
    private static ColorEnum NextFreeColour(LevelData d, ItemRef house, ColorEnum current)
    {
        var list = house.Kind == ItemKind.Home ? d.homes : d.stations;
        var colours = EditCommands.HouseColours;
        for (int step = 1; step < colours.Length; step++)
        {
            var c = colours[(Array.IndexOf(colours, current) + step) % colours.Length];
            if (list.All(h => h.color != c)) return c;
        }
        return current;
    }

    /// <summary>
    /// The last value wraps to the first. A value not in the array also gives the first, since
    /// IndexOf returns -1 and -1 + 1 is 0.
    /// </summary>
    private static T Next<T>(T[] values, T current) => values[(Array.IndexOf(values, current) + 1) % values.Length];

    /// <summary>
    /// Counts from 1 to 9 and wraps, so "3" gives "4" and "9" gives "1"; text that isn't a whole
    /// number becomes "1".
    /// </summary>
    private static string NextLabel(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? (n % 9 + 1).ToString(CultureInfo.InvariantCulture) : "1";

    private static string Capital(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];

    public static string Point(Vector2 p) => $"({Number(p.X)}, {Number(p.Y)})";

    /// <summary>
    /// At most two decimals and a point in every culture: 2 shows as "2" and 1.256 as "1.26".
    /// </summary>
    private static string Number(float f) => f.ToString("0.##", CultureInfo.InvariantCulture);
}
