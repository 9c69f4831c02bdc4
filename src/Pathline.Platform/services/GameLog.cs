using System.Globalization;

namespace Pathline.Platform.Services;

/// <summary>The run's log. Game messages respect <see cref="enabled"/>; the engine's own notices
/// (damaged files, missing sound device) always get through. Keeps the last lines for the snapshot.</summary>
public sealed class GameLog
{
    private const int MaxLines = 1000;

    /// <summary>The longest line kept: a longer one (a huge name from a script or a file) is cut in the middle.</summary>
    public const int MaxLineLength = 2000;

    private const int Tail = 400;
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
        message = Cut(message);
        lock (_gate)
        {
            _lines.Enqueue(message);
            if (_lines.Count > MaxLines) _lines.Dequeue();
        }
        Sink?.Invoke(message);
    }

    /// <summary>The line, or its start and its end with the count of characters left out between them.</summary>
    private static string Cut(string line)
    {
        if (line.Length <= MaxLineLength) return line;
        // The marker takes at most 40 characters; the ends stop short of splitting a surrogate pair.
        int head = MaxLineLength - Tail - 40, tail = line.Length - Tail;
        if (char.IsLowSurrogate(line[head])) head--;
        if (char.IsLowSurrogate(line[tail])) tail++;
        return string.Create(CultureInfo.InvariantCulture, $"{line[..head]} … [{tail - head} characters cut] … {line[tail..]}");
    }
}
