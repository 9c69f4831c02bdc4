using System.Globalization;
using Pathline.UI;

namespace Pathline.App;

/// <summary>The system's language as the game speaks it: on Linux the locale the environment names
/// (<c>LC_ALL</c>, then <c>LC_MESSAGES</c>, then <c>LANG</c>, as the C library reads them), elsewhere the
/// user's interface culture. Null when it is none of the game's languages.</summary>
public static class SystemLanguage
{
    /// <summary>The system's language for this process.</summary>
    public static string? Find() => OperatingSystem.IsLinux()
        ? FromLocale(Environment.GetEnvironmentVariable)
        : FromName(CultureInfo.CurrentUICulture.Name);

    /// <summary>The first locale variable that is set, read as a language.</summary>
    public static string? FromLocale(Func<string, string?> variable)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (variable(name) is { Length: > 0 } value) return FromName(value);
        return null;
    }

    /// <summary>A locale ("de_DE.UTF-8", "pt_BR", "ru-RU") or culture name read as one of the game's languages:
    /// Portuguese is the Brazilian kind the game speaks; "C" and "POSIX" are no language.</summary>
    public static string? FromName(string name)
    {
        string plain = name.Split('.', '@')[0].Replace('_', '-');
        string language = plain.Split('-')[0];
        if (language.Equals("pt", StringComparison.OrdinalIgnoreCase)) return "pt-BR";
        return Language.Find(language);
    }
}
