namespace Pathline.Platform.Services;

/// <summary>Lasting one-line notices to the player about the program itself (a save that does not reach the
/// disk, say). The host shows them over the game until they are withdrawn; each text is announced once per
/// run, however often it comes and goes.</summary>
public sealed class NoticeBoard
{
    private readonly List<string> _lines = new();
    private readonly List<string> _announced = new();
    private readonly object _gate = new();
    private Action<string>? _announce;

    /// <summary>The notices showing now, oldest first.</summary>
    public IReadOnlyList<string> Lines { get { lock (_gate) return _lines.ToArray(); } }

    public void Post(string text)
    {
        lock (_gate)
        {
            if (!_lines.Contains(text)) _lines.Add(text);
            if (_announced.Contains(text)) return;
            _announced.Add(text);
        }
        _announce?.Invoke(text);
    }

    public void Withdraw(string text)
    {
        lock (_gate) _lines.Remove(text);
    }

    /// <summary>Hands every text announced so far, and each new one as it comes, to <paramref name="announce"/>.</summary>
    public void AnnounceTo(Action<string> announce)
    {
        string[] earlier;
        lock (_gate)
        {
            _announce = announce;
            earlier = _announced.ToArray();
        }
        foreach (var text in earlier) announce(text);
    }
}
