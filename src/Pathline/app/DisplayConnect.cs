namespace Pathline.App;

/// <summary>How the window program connects to its display server. An X server resets each time its last client
/// leaves (a virtual screen shared by several programs does so between them), and a connection made during the
/// reset is dropped; so a refused connection is tried again after growing waits, about a second and a half in
/// all, before the start gives up. A display that is not there at all costs only that wait.</summary>
public static class DisplayConnect
{
    /// <summary>The waits between one try and the next.</summary>
    public static IReadOnlyList<TimeSpan> Waits { get; } =
        [.. new[] { 25, 50, 100, 200, 400, 800 }.Select(ms => TimeSpan.FromMilliseconds(ms))];

    /// <summary>The first connection <paramref name="connect"/> makes (non-zero), or 0 when every try was refused.</summary>
    public static nint Open(Func<nint> connect, Action<TimeSpan> wait)
    {
        nint connection = connect();
        for (int i = 0; connection == 0 && i < Waits.Count; i++)
        {
            wait(Waits[i]);
            connection = connect();
        }
        return connection;
    }
}
