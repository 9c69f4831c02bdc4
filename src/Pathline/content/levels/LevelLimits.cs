namespace Pathline.Content.Levels;

/// <summary>The bounds every number of a level or catalogue file is held to when it is read. Level files come
/// from other people (the editor, shared files), and a number far past anything a level needs would otherwise
/// run the game and the tools out of memory or time; these are bounds an author never meets.</summary>
public static class LevelLimits
{
    /// <summary>How far from the middle of the town a ground point may lie, on either axis.</summary>
    public const float Reach = 1000f;

    /// <summary>The most items any one list of a file holds (homes, roads, handles, markers, catalogue entries…).</summary>
    public const int Items = 256;

    /// <summary>The most slots a parcel bay has.</summary>
    public const int Slots = 64;

    /// <summary>The most missions and the most lives a catalogue entry gives a level.</summary>
    public const int Missions = 99, Lives = 99;

    /// <summary>How far the roads of a level run together, handle to handle: every unit is built into a mesh and
    /// waypoints (256 roads across the whole world took 5 GB), and two roads across the whole world still fit.</summary>
    public const int RoadLength = 4000;

    /// <summary>The largest size of a tree.</summary>
    public const float DecorSize = 100f;
}
