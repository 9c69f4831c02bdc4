namespace Pathline.Tests.Desktop;

/// <summary>Window tests that must have the screen to themselves: a window another test opens takes the focus,
/// and the game pauses without it.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneCollection
{
    public const string Name = "windows alone";
}
