using System.Text;

namespace Pathline.App;

/// <summary>Writes a run's output files (snapshot, record) whole: the folder is made if needed and the
/// file replaced in one step, so a reader never sees half of one. Checks them before a run starts, so a
/// long run never ends in a file it cannot write.</summary>
public static class OutputFile
{
    public static void Write(string path, string text)
    {
        string full = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        AtomicFile.WriteAllBytes(full, Encoding.UTF8.GetBytes(text));
    }

    /// <summary>Why <paramref name="path"/> cannot be written, or null when it can: it names a folder or anything
    /// else that is no regular file (a device, a named pipe; through its links, which a write follows), or the
    /// nearest folder that exists on its way is no folder or takes no new file. Touches nothing that stays.</summary>
    public static string? Check(string path)
    {
        string full;
        try { full = System.IO.Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return e.Message; }
        try { full = FileKind.WriteTarget(full); }
        catch (IOException e) { return e.Message; }
        if (Directory.Exists(full)) return "it is a folder";
        if (FileKind.NotAFile(full) is { } kind) return $"it is {kind}, not a file";
        string? folder = System.IO.Path.GetDirectoryName(full);
        while (folder is not null && !Directory.Exists(folder))
        {
            if (File.Exists(folder)) return $"'{folder}' is a file, not a folder";
            folder = System.IO.Path.GetDirectoryName(folder);
        }
        if (folder is null) return "no folder on its way exists";
        // In the file's own folder the probe takes the name the write will use beside the file, so a name too
        // long for the file system is refused now rather than after the whole run.
        string spare = AtomicFile.SpareTempPathFor(full);
        bool own = folder == System.IO.Path.GetDirectoryName(full) && !System.IO.Path.Exists(spare);
        return Probe(folder, own ? spare : null, path);
    }

    /// <summary>The one-line message for an output that could not be written, naming the file asked for (never
    /// the temporary file beside it).</summary>
    public static string Problem(string option, string path, Exception e)
    {
        string full = System.IO.Path.GetFullPath(path);
        string reason = e.Message;
        foreach (string file in new[] { WrittenFile(full), full })
            reason = reason.Replace(AtomicFile.SpareTempPathFor(file), full, StringComparison.Ordinal)
                .Replace(AtomicFile.TempPathFor(file), full, StringComparison.Ordinal);
        return $"{option} '{path}' cannot be written ({reason})";
    }

    private static string WrittenFile(string full)
    {
        try { return FileKind.WriteTarget(full); }
        catch (IOException) { return full; }
    }

    private static string? Probe(string folder, string? asName, string path)
    {
        string probe = asName ?? System.IO.Path.Combine(folder, $".pathline-probe-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (PathTooLongException) when (asName is not null)
        {
            return $"the name '{System.IO.Path.GetFileName(path)}' is too long for a file";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"no new file can be made in '{folder}' ({e.Message.Replace(probe, folder, StringComparison.Ordinal)})";
        }
    }
}
