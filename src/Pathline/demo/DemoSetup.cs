using Pathline.App;

namespace Pathline.Demo;

/// <summary>The renderer's show-case: one scene with something of everything the window draws.</summary>
public sealed class DemoSetup : IGameSetup
{
    public const string SceneName = "Demo";

    public string FirstScene => SceneName;

    public void Register(EngineContext ctx) => ctx.Scenes.Register(SceneName, DemoScene.Create);
}
