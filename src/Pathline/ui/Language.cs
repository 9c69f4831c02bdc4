namespace Pathline.UI;

/// <summary>The player's language, kept with the saved game as its place in <see cref="Codes"/>. The first start
/// takes the system's language when the game speaks it, English otherwise.</summary>
public static class Language
{
    public const string Key = "language";

    /// <summary>The languages the game speaks, in the order the settings row steps through them. A saved choice
    /// is its place here, so a new language goes at the end.</summary>
    public static readonly IReadOnlyList<string> Codes = ["en", "de", "es", "fr", "pt-BR", "ru"];

    /// <summary>The code of the language spoken now.</summary>
    public static string current => Strings.Code;

    /// <summary>Starts the run's language: the saved one, else <paramref name="system"/> when the game speaks it,
    /// else English; a first choice is saved. (A run's <c>--lang</c> speaks over it without saving.)</summary>
    public static void Start(string? system)
    {
        if (PlayerPrefs.HasKey(Key) && PlayerPrefs.GetInt(Key, 0) is var saved && saved >= 0 && saved < Codes.Count)
        {
            Use(Codes[saved]);
            return;
        }
        Choose(system is not null && Find(system) is { } found ? found : Codes[0]);
    }

    /// <summary>Speaks <paramref name="code"/> from now on and keeps it with the saved game.</summary>
    public static void Choose(string code)
    {
        if (Find(code) is not { } known) return;
        PlayerPrefs.SetInt(Key, IndexOf(known));
        Use(known);
    }

    /// <summary>The language after the one spoken now, round to the first.</summary>
    public static void Next() => Choose(Codes[(IndexOf(current) + 1) % Codes.Count]);

    /// <summary>The game's code for <paramref name="code"/>, matched without regard to case.</summary>
    public static string? Find(string code) => Codes.FirstOrDefault(c => string.Equals(c, code, StringComparison.OrdinalIgnoreCase));

    private static int IndexOf(string code) => Math.Max(0, Codes.ToList().IndexOf(code));

    private static void Use(string code) => EngineContext.Current.Strings.Use(code);
}
