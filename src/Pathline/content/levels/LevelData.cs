using Pathline.Level;

namespace Pathline.Content.Levels;

/// <summary>One level world as its file holds it: what stands where, which roads carry traffic and what the
/// level's kind needs (parcels and the bay, or the key and safe markers). The level editor and the generator
/// write this; <see cref="LevelKit"/> turns it into a world.</summary>
public sealed class LevelData
{
    /// <summary>The version of the file layout this build reads and writes.</summary>
    public const int CurrentFormat = 1;

    public int format = CurrentFormat;
    public string name = "";
    public LevelEnum kind;
    /// <summary>A line for whoever edits the level: what it is about. Not shown to the player.</summary>
    public string about = "";
    /// <summary>Road levels: houses whose pad is both the colour's station and its target.</summary>
    public List<HouseData> homes = new();
    /// <summary>Box and safe levels: houses where the colour's characters step out.</summary>
    public List<HouseData> stations = new();
    public List<TargetData> targets = new();
    public List<RoadData> roads = new();
    public BoxesData? boxes;
    public SafeData? safe;
    /// <summary>The vehicle kinds that drive here by name; empty means every kind.</summary>
    public List<string> vehicles = new();
    /// <summary>Demonstration paths of the tutorials, kept with the level for when they are shown.</summary>
    public List<TutorialRoadData> tutorialRoads = new();
    /// <summary>Numbered spots the tutorial hand passes, in the order it counts them.</summary>
    public List<HandPointData> handPoints = new();
    public List<DecorData> decor = new();
}
