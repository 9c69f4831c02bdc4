namespace Pathline.Tests.Shared;

/// <summary>The engine context a test runs in: current on this thread until disposed, and strict, so a
/// failing callback fails the test instead of being logged and skipped. It holds the game's string tables, so a
/// part built on its own speaks English as in the game.</summary>
internal static class TestContext
{
    public static EngineContext Create(int seed)
    {
        var ctx = new EngineContext(seed) { RethrowErrors = true };
        Pathline.Content.Languages.LanguageFiles.AddTo(ctx.Strings);
        return ctx;
    }
}
