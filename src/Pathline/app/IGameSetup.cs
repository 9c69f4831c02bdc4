namespace Pathline.App;

/// <summary>Registers a game's scenes with a context and names the scene to open first.</summary>
public interface IGameSetup
{
    string FirstScene { get; }
    void Register(EngineContext ctx);

    /// <summary>Extra parts of the state snapshot this game contributes, written after the engine's own keys.</summary>
    IEnumerable<ISnapshotSection> SnapshotSections(EngineContext ctx) => [];
}
