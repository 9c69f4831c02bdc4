namespace Pathline.App;

/// <summary>The editor's setup for a file, or the one line that says why the file cannot be opened.</summary>
public sealed record EditorStart(IGameSetup? Setup, string? Problem);
