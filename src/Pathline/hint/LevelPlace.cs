using Pathline.Level;

namespace Pathline.Hint;

/// <summary>The level being played, told apart from every other: its stored number and its catalogue entry
/// (past the end the catalogue cycles, so one entry plays under many numbers).</summary>
public readonly record struct LevelPlace(int levelNum, LevelClass? entry)
{
    /// <summary>Where play is now; the entry as selected last, without selecting anew.</summary>
    public static LevelPlace Of(GameStat stat) => new(WorldManager.levelNum, stat.SelectedEntry);
}
