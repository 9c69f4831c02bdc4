using Pathline.App;

namespace Pathline.Bench;

/// <summary>The game with <paramref name="level"/> stored as the level reached, as a save that far on would start it;
/// <paramref name="holdTaught"/> marks the lesson on holding the mouse as already shown.</summary>
internal sealed class AtStoredLevel(IGameSetup inner, int level, bool holdTaught = false) : IGameSetup
{
    public string FirstScene => inner.FirstScene;

    public void Register(EngineContext ctx)
    {
        ctx.Prefs.SetInt("levelNum", level);
        if (holdTaught) ctx.Prefs.SetInt(Pathline.Tutorial.HoldLesson.Key, 1);
        inner.Register(ctx);
    }

    public IEnumerable<ISnapshotSection> SnapshotSections(EngineContext ctx) => inner.SnapshotSections(ctx);
}
