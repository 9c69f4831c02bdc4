using Pathline.App;

namespace Pathline.Bench;

/// <summary>The game with <paramref name="level"/> stored as the level reached, as a save that far on would start it.</summary>
internal sealed class AtStoredLevel(IGameSetup inner, int level) : IGameSetup
{
    public string FirstScene => inner.FirstScene;

    public void Register(EngineContext ctx)
    {
        ctx.Prefs.SetInt("levelNum", level);
        inner.Register(ctx);
    }
}
