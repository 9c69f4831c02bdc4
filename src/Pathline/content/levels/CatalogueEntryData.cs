using Pathline.Level;

namespace Pathline.Content.Levels;

/// <summary>One catalogue entry: the world file it plays (without ".json"), its missions and lives, its
/// tutorial help and the start card's text: in English, and in any other language by its code.</summary>
public sealed record CatalogueEntryData(string world, int missions, int lives, HelpTagEnum help, string startText,
    IReadOnlyDictionary<string, string>? startTexts = null);
