using Pathline.Level;

namespace Pathline.Generated;

/// <summary>How much a generated level asks of the player, read off its difficulty (0 to 1): more colours,
/// a second road, more bends, more missions, both traffic streams and the bigger vehicles as it rises.</summary>
public sealed record LevelRecipe(int colours, int roads, int bends, int missions, bool twoStreams, string[] vehicles, bool starPad)
{
    public static LevelRecipe For(LevelEnum kind, float difficulty, SeededDraw draw)
    {
        float d = Math.Clamp(difficulty, 0f, 1f);
        int roads = draw.Chance(Ramp(d, 0.25f, 0.75f)) ? 2 : 1;
        int bends = Steps(d + (draw.Between(0, 2) - 1) * 0.15f, 3);
        // A safe level crosses both roads twice a mission, key and back: two full streams leave a person no gap
        // more often than not, so half as many of its levels have them.
        bool twoStreams = roads == 2 && draw.Chance(Ramp(d, 0.4f, 0.9f) * (kind == LevelEnum.safeOpen ? 0.5f : 1f));
        string[] vehicles = d < 0.34f ? ["car"] : d < 0.67f ? ["car", "van"] : [];
        return kind switch
        {
            LevelEnum.roadPass => Road(d, roads, bends, twoStreams, vehicles, draw),
            LevelEnum.boxPass => new(1 + Steps(d, 2), roads, bends, 2 + Steps(d, 3), twoStreams, vehicles, false),
            _ => new(1 + Steps(d, 3), roads, bends, 2 + Steps(d, 2), twoStreams, vehicles, false),
        };
    }

    /// <summary>Every mission of a road level crosses a road, so no two homes share a side of the roads, nor a
    /// home and the star pad: one road parts two homes, two roads three, or two homes and a star pad between
    /// the roads.</summary>
    private static LevelRecipe Road(float d, int roads, int bends, bool twoStreams, string[] vehicles, SeededDraw draw)
    {
        bool starPad = roads == 2 && d >= 0.5f && draw.Chance(0.5f);
        int colours = Math.Min(2 + Steps(d, 3), roads + 1 - (starPad ? 1 : 0));
        return new(colours, roads, bends, 2 + Steps(d, 4), twoStreams, vehicles, starPad);
    }

    /// <summary>0 to <paramref name="count"/> − 1 as <paramref name="d"/> goes from 0 to 1.</summary>
    private static int Steps(float d, int count) => Math.Clamp((int)(Math.Clamp(d, 0f, 1f) * count), 0, count - 1);

    /// <summary>0 up to <paramref name="from"/>, 1 from <paramref name="to"/>, a straight rise between.</summary>
    private static float Ramp(float d, float from, float to) => Math.Clamp((d - from) / (to - from), 0f, 1f);
}
