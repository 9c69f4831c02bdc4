using Pathline.Content.Levels;
using Pathline.Level;

namespace Pathline.Editor;

/// <summary>The parts of a level that change with its kind: road levels have homes, parcel and safe levels
/// stations, a parcel level its bay and a safe level its two sides. Copies, so later edits of the level do not
/// reach into a state kept for undo.</summary>
public sealed record KindState(LevelEnum kind, List<HouseData> homes, List<HouseData> stations, BoxesData? boxes, SafeData? safe)
{
    public static KindState Of(LevelData d) => new(d.kind, [.. d.homes], [.. d.stations], d.boxes, d.safe);

    public void ApplyTo(LevelData d)
    {
        d.kind = kind;
        d.homes = [.. homes];
        d.stations = [.. stations];
        d.boxes = boxes;
        d.safe = safe;
    }

    /// <summary>The level turned into <paramref name="to"/>: the houses become homes or stations, and a kind
    /// that needs a bay or two sides of markers gets a start for them to be dragged into place.</summary>
    public static KindState Converted(LevelData d, LevelEnum to)
    {
        var houses = d.homes.Concat(d.stations).ToList();
        return to switch
        {
            LevelEnum.roadPass => new(to, houses, [], null, null),
            LevelEnum.boxPass => new(to, [], houses, d.boxes ?? DefaultBoxes, null),
            LevelEnum.safeOpen => new(to, [], houses, null, d.safe ?? DefaultSafe),
            _ => throw new ArgumentException($"the editor makes road, parcel and safe levels, not {to}", nameof(to)),
        };
    }

    public static readonly BoxesData DefaultBoxes = new(new Vector2(0f, 6.4f), 3, [new Vector2(-2f, 0f), new Vector2(2f, 0f)]);
    public static readonly SafeData DefaultSafe = new([new Vector2(-2.5f, -3.5f)], [new Vector2(2.5f, 5.5f)]);
}
