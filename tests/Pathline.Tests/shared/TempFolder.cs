namespace Pathline.Tests.Shared;

/// <summary>A fresh folder under the system's temp folder, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pathline-test-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Path);

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>Names of everything inside, sorted.</summary>
    public string[] Contents(string? sub = null)
    {
        string dir = sub is null ? Path : File(sub);
        if (!Directory.Exists(dir)) return [];
        return Directory.GetFileSystemEntries(dir).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { /* the temp folder is cleaned by the system anyway */ }
    }
}
