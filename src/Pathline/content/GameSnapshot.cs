using Pathline.App;

namespace Pathline.Content;

/// <summary>The game's parts of the state snapshot, in the order they are written.</summary>
public static class GameSnapshot
{
    public static IEnumerable<ISnapshotSection> Sections()
    {
        yield break;
    }
}
