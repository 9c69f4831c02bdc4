using System.Text;
using System.Text.Json;

namespace Pathline.Platform.Services;

/// <summary>Progression events appended as JSON lines (<c>{"status":…,"progression":…,"at":…}</c>) to a file,
/// and kept in memory for the run's snapshot.</summary>
public sealed class FileAnalytics : IAnalytics, IDisposable
{
    private readonly MemoryAnalytics _memory = new();
    private readonly AppendOnlyFile _file;

    public FileAnalytics(string folder, GameLog log)
    {
        _file = new AppendOnlyFile(System.IO.Path.Combine(folder, ServiceFolder.AnalyticsFileName), "analytics", log);
    }

    public string FilePath => _file.FilePath;

    public IReadOnlyList<ProgressionEvent> Sent => _memory.Sent;

    public void NewProgressionEvent(ProgressionStatus status, string progression)
    {
        _memory.NewProgressionEvent(status, progression);
        _file.AppendLine(LineFor(MemoryAnalytics.StatusName(status), progression, DateTime.UtcNow));
    }

    private static string LineFor(string status, string progression, DateTime at)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("status", status);
            w.WriteString("progression", progression);
            w.WriteString("at", at);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Keeps events in memory only, silently: used when the folder is known to be unwritable.</summary>
    public void Disable() => _file.Disable();

    public void Dispose() => _file.Dispose();
}
