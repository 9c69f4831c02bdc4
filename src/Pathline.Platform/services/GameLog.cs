namespace Pathline.Platform.Services;

/// <summary>The run's log. Game messages respect <see cref="enabled"/>; the engine's own notices
/// (damaged files, missing sound device) always get through. Keeps the last lines for the snapshot.</summary>
public sealed class GameLog
{
    private const int MaxLines = 1000;
    private readonly Queue<string> _lines = new();
    private readonly object _gate = new();

    /// <summary>Where lines also go (a file, the console); may be null.</summary>
    public Action<string>? Sink { get; set; }

    public bool enabled { get; set; } = true;

    public IReadOnlyList<string> Lines { get { lock (_gate) return _lines.ToArray(); } }

    public void Game(string message)
    {
        if (enabled) Write(message);
    }

    public void System(string message) => Write(message);

    private void Write(string message)
    {
        lock (_gate)
        {
            _lines.Enqueue(message);
            if (_lines.Count > MaxLines) _lines.Dequeue();
        }
        Sink?.Invoke(message);
    }
}
