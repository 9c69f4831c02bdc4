namespace Pathline.Platform.Services;

/// <summary>Replaces a file in one step: the new content goes to a temporary file beside it, is flushed to
/// the disk, and is then renamed over the old one. Readers see either the old file or the new one, never
/// a half-written one, whatever happens to the process in between. A link is written through: the file it leads to
/// is replaced, beside itself, and the link stays. Whatever is no regular file (a device, a named pipe) is never
/// replaced.</summary>
public static class AtomicFile
{
    /// <summary>The temporary file used while <paramref name="path"/> is being replaced.</summary>
    public static string TempPathFor(string path) => path + ".tmp";

    /// <summary>The temporary file used when <see cref="TempPathFor"/> is taken by something that is no file of
    /// ours (a folder, a file we may not replace); one per process, so two runs never write into each other's.</summary>
    public static string SpareTempPathFor(string path) => $"{path}.tmp-{Environment.ProcessId}";

    /// <exception cref="IOException">Also when the path leads to something that is no regular file.</exception>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> content)
    {
        string target = FileKind.WriteTarget(path);
        FileKind.Require(target);
        // The caller makes the folder of the path it names; the one a link leads into may not be there yet.
        if (target != System.IO.Path.GetFullPath(path)) Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
        try { WriteVia(TempPathFor(target), target, content); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Whatever blocked the usual name must not block saving for good.
            WriteVia(SpareTempPathFor(target), target, content);
        }
    }

    /// <summary>Deletes the temporary file an interrupted write left beside <paramref name="path"/>; a folder
    /// or anything that cannot be removed stays, and writes go past it.</summary>
    public static void RemoveLeftover(string path)
    {
        string temp;
        try { temp = TempPathFor(FileKind.WriteTarget(path)); }
        catch (IOException) { return; } // links in a loop: no write gets that far either
        if (File.Exists(temp)) TryDelete(temp);
    }

    private static void WriteVia(string temp, string path, ReadOnlySpan<byte> content)
    {
        try
        {
            // FileMode.Create truncates whatever an interrupted earlier write left behind.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk leaves a partial temporary file; the real file is untouched, so drop the leftover.
            if (File.Exists(temp)) TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the next write truncates it */ }
    }
}
