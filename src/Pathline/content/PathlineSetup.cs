using Pathline.App;
using Pathline.Content.Levels;
using Pathline.Content.Scenes;
using Pathline.Content.Snapshot;
using Pathline.Generated;

namespace Pathline.Content;

/// <summary>The game as the program runs it: the boot scene, the level scene under every name that loads it,
/// and the parts of the state snapshot the game adds.</summary>
public sealed class PathlineSetup : IGameSetup
{
    public const string BootSceneName = "Boot";

    public string FirstScene => BootSceneName;

    /// <summary>The level files to play; the ones shipped beside the program when null.</summary>
    public LevelShelf? Shelf { get; init; }

    /// <summary>Offers generated levels: the endless ones after the catalogue and the level of the day.</summary>
    public bool Generated { get; init; }

    /// <summary>Proves the generated levels the start card offers ahead, on low-priority worker threads, so that a
    /// press seldom waits: what the window does. Headless runs, tests and the bot prove a level only when asked.</summary>
    public bool ProveAhead { get; init; }

    /// <summary>The date the level of the day follows; the machine's when null.</summary>
    public Func<DateOnly>? Today { get; init; }

    /// <summary>The system's language, which the first start takes when the game speaks it; null means English.</summary>
    public string? SystemLanguageCode { get; init; }

    /// <summary>A level file to check and offer on the first level scene, as if it had been dropped there.</summary>
    public string? PlayFile { get; init; }

    public void Register(EngineContext ctx)
    {
        ctx.Animations.holdStill = () => Pathline.FX.ReduceMotion.isOn;
        var lib = new ContentLibrary(Shelf);
        Pathline.UI.Language.Start(SystemLanguageCode);
        if (Generated) lib.Catalogue.generated = new GeneratedCatalogue(lib, Today, ProveAhead);
        // A broken level file costs its level, not the game: say which one and play the rest.
        foreach (var problem in lib.Shelf.Problems) ctx.Log.System("level left out: " + problem);
        if (PlayFile is { } file) Pathline.Files.LevelFileCard.CheckAtStart(file);
        ctx.Scenes.Register(BootSceneName, s => BootScene.Create(s, lib));
        foreach (var name in ContentLibrary.LevelSceneNames)
            ctx.Scenes.Register(name, s => LevelScene.Create(s, lib));
    }

    public IEnumerable<ISnapshotSection> SnapshotSections(EngineContext ctx) => GameSnapshot.Sections();
}
