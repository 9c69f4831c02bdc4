namespace Pathline.Platform.Languages;

/// <summary>Static access to the current game's texts (<see cref="StringBook"/>). Outside any game a key reads as
/// itself and a number as plain digits.</summary>
public static class Strings
{
    private static StringBook? Book => EngineContext.HasCurrent ? EngineContext.Current.Strings : null;

    /// <summary>The text of <paramref name="key"/> in the player's language.</summary>
    public static string Get(string key) => Book?.Get(key) ?? key;

    /// <summary>The text of <paramref name="key"/> with its placeholders filled.</summary>
    public static string Format(string key, params object[] args) => Book?.Format(key, args) ?? key;

    /// <summary>Whether the tables have a text for <paramref name="key"/>.</summary>
    public static bool Knows(string key) => Book?.Knows(key) ?? false;

    /// <summary>A whole number as the player's language writes it.</summary>
    public static string Number(long n) => Book?.Number(n) ?? n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The code of the language in use.</summary>
    public static string Code => Book?.Code ?? StringBook.Fallback;
}
