using Pathline.App;

namespace Pathline.Bench;

/// <summary>Starts the game at a given stored level.</summary>
internal sealed class AtLevel(IGameSetup inner, int level) : IGameSetup
{
    public string FirstScene => inner.FirstScene;

    public void Register(EngineContext ctx)
    {
        ctx.Prefs.SetInt("levelNum", level);
        inner.Register(ctx);
    }
}
