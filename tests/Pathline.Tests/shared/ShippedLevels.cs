using Pathline.Content;

namespace Pathline.Tests.Shared;

/// <summary>The catalogue the game ships, as the tests that walk every level count it.</summary>
internal static class ShippedLevels
{
    public static readonly int Count = CountLevels();

    private static int CountLevels()
    {
        using var ctx = new EngineContext();
        return new ContentLibrary().Catalogue.levels.Count;
    }
}
