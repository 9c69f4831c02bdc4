using System.Text;

namespace Pathline.App;

/// <summary>Writes a run's output files (snapshot, record) whole: the folder is made if needed and the
/// file replaced in one step, so a reader never sees half of one.</summary>
public static class OutputFile
{
    public static void Write(string path, string text)
    {
        string full = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        AtomicFile.WriteAllBytes(full, Encoding.UTF8.GetBytes(text));
    }
}
