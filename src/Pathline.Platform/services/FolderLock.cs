namespace Pathline.Platform.Services;

/// <summary>The one copy of the game that keeps its saved game in a folder: a lock on a file there, held while the
/// copy runs and let go by the system when it ends, however it ends. A second copy on the same folder finds it
/// held and plays on without writing, so neither overwrites what the other saved.</summary>
public sealed class FolderLock : IDisposable
{
    public const string FileName = "pathline.lock";

    /// <summary>The errors .NET gives when another open of the file holds the lock: Windows' sharing violation, and
    /// on Linux the EWOULDBLOCK of the lock call.</summary>
    private const int SharingViolation = unchecked((int)0x80070020), WouldBlock = 11;

    private readonly FileStream? _file;

    /// <summary>True when another copy holds the folder.</summary>
    public bool HeldElsewhere { get; }

    /// <summary>Why no lock could be taken though no other copy holds it (then the game saves unguarded, as it did
    /// before there was a lock); null otherwise.</summary>
    public string? Problem { get; }

    private FolderLock(FileStream? file, bool heldElsewhere = false, string? problem = null)
    {
        _file = file;
        HeldElsewhere = heldElsewhere;
        Problem = problem;
    }

    /// <summary>Takes the lock on <paramref name="folder"/>, which must exist and take files.</summary>
    public static FolderLock Take(string folder)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        try
        {
            FileKind.Require(path);
            // FileShare.None is an exclusive lock on the open file, which the system drops with the process.
            return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (e.HResult is SharingViolation or WouldBlock) { return new FolderLock(null, heldElsewhere: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return new FolderLock(null, problem: e.Message); }
    }

    public void Dispose() => _file?.Dispose();
}
