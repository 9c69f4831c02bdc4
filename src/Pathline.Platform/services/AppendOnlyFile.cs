namespace Pathline.Platform.Services;

/// <summary>A text file that lines are appended to, one whole line per write. When the file cannot be
/// written, it says so once in the log and drops further lines, so the game carries on.</summary>
public sealed class AppendOnlyFile : IDisposable
{
    private readonly GameLog? _log;
    private readonly string _what;
    private StreamWriter? _writer;
    private bool _failed;

    public string FilePath { get; }

    /// <summary>False once a write failed.</summary>
    public bool Writable => !_failed;

    /// <summary>Why the last write failed, or null.</summary>
    public string? Problem { get; private set; }

    /// <param name="log">Where the one failure line goes; null for the log file itself, which cannot report into itself.</param>
    /// <param name="what">What the file holds, for the failure line ("analytics").</param>
    public AppendOnlyFile(string path, string what, GameLog? log)
    {
        FilePath = path;
        _what = what;
        _log = log;
    }

    public void AppendLine(string line)
    {
        if (_failed) return;
        try
        {
            _writer ??= OpenWriter();
            _writer.Write(line + "\n");
            _writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            Problem = e.Message;
            Close();
            _log?.System($"cannot write {_what} to '{FilePath}' ({e.Message}); continuing without it");
        }
    }

    private StreamWriter OpenWriter()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(FilePath)!);
        // Opening a named pipe would wait for a reader for ever.
        FileKind.Require(FilePath);
        var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
    }

    private void Close()
    {
        try { _writer?.Dispose(); }
        catch (IOException) { /* the failure was reported already */ }
        _writer = null;
    }

    /// <summary>Drops every line from now on without a word: the caller has reported why already.</summary>
    public void Disable()
    {
        _failed = true;
        Close();
    }

    public void Dispose() => Close();
}
