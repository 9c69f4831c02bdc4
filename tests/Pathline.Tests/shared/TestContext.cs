namespace Pathline.Tests.Shared;

/// <summary>The engine context a test runs in: current on this thread until disposed, and strict, so a
/// failing callback fails the test instead of being logged and skipped.</summary>
internal static class TestContext
{
    public static EngineContext Create(int seed) => new(seed) { RethrowErrors = true };
}
