namespace Pathline.Editor;

/// <summary>How a save went: written, or refused with the one line that says why (the level file's own fault
/// line when the level would not load, or the disk's complaint).</summary>
public sealed record SaveResult(bool Saved, string? Problem)
{
    public static readonly SaveResult Done = new(true, null);
    public static SaveResult Refused(string problem) => new(false, problem);
}
