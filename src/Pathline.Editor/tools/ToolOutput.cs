using Pathline.App;

namespace Pathline.Editor.Tools;

/// <summary>Writes a tool's output file at the end of its work. The file was checked before the work began, so
/// only a fault that came up since (a disk that filled up) is left: it is named in one line, not a stack trace.</summary>
public static class ToolOutput
{
    /// <summary>Writes <paramref name="content"/> whole to <paramref name="path"/>; false, with the line on the
    /// error stream, when it could not be written.</summary>
    public static bool TryWrite(TextWriter error, string option, string path, ReadOnlySpan<byte> content)
    {
        try
        {
            string full = System.IO.Path.GetFullPath(path);
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
            AtomicFile.WriteAllBytes(full, content);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine("pathline: " + OutputFile.Problem(option, path, e).ReplaceLineEndings(" "));
            return false;
        }
    }
}
