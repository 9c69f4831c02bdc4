using System.Globalization;

namespace Pathline.Platform.Services;

/// <summary>The run's log. Game messages respect <see cref="enabled"/>; the engine's own notices
/// (damaged files, missing sound device) always get through. Keeps the last lines for the snapshot.</summary>
public sealed class GameLog
{
    /// <summary>How many of the latest lines the log keeps.</summary>
    public const int MaxLines = 1000;

    /// <summary>The longest line kept: a longer one (a huge name from a script or a file) is cut in the middle.</summary>
    public const int MaxLineLength = 2000;

    private const int Tail = 400;
    // A ring: line number n (counted from 0 over the run) sits at n % MaxLines while it is kept.
    private readonly string[] _ring = new string[MaxLines];
    private long _written;
    private readonly object _gate = new();

    /// <summary>Where lines also go (a file, the console); may be null.</summary>
    public Action<string>? Sink { get; set; }

    public bool enabled { get; set; } = true;

    /// <summary>The lines kept, oldest first.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                var (first, count) = KeptRange();
                var lines = new string[count];
                for (int i = 0; i < count; i++) lines[i] = _ring[(first + i) % MaxLines];
                return lines;
            }
        }
    }

    /// <summary>How many lines the run has written, kept or not: a mark to read later lines from.</summary>
    public long Written
    {
        get { lock (_gate) return _written; }
    }

    /// <summary>The number of the oldest line kept and how many are kept.</summary>
    public (long first, int count) Kept
    {
        get { lock (_gate) return KeptRange(); }
    }

    /// <summary>Line number <paramref name="number"/> of the run (from 0); null once the log has dropped it or
    /// before it is written.</summary>
    public string? Line(long number)
    {
        lock (_gate)
        {
            var (first, _) = KeptRange();
            return number >= first && number < _written ? _ring[number % MaxLines] : null;
        }
    }

    /// <summary>The lines written after <paramref name="mark"/> (a <see cref="Written"/> read earlier) that the
    /// log still keeps, oldest first.</summary>
    public IReadOnlyList<string> Since(long mark)
    {
        lock (_gate)
        {
            var (first, _) = KeptRange();
            long from = Math.Max(first, mark);
            var lines = new List<string>();
            for (long n = from; n < _written; n++) lines.Add(_ring[n % MaxLines]);
            return lines;
        }
    }

    public void Game(string message)
    {
        if (enabled) Write(message);
    }

    public void System(string message) => Write(message);

    private (long first, int count) KeptRange()
    {
        int count = (int)Math.Min(_written, MaxLines);
        return (_written - count, count);
    }

    private void Write(string message)
    {
        message = Cut(message);
        lock (_gate)
        {
            _ring[_written % MaxLines] = message;
            _written++;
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
