namespace Pathline.Platform.Services;

/// <summary>Where preferences, analytics and the log live on the desktop, and the file names used there.</summary>
public static class ServiceFolder
{
    public const string PrefsFileName = "prefs.json";
    public const string AnalyticsFileName = "analytics.jsonl";
    public const string LogFileName = "pathline.log";

    /// <summary><c>$XDG_CONFIG_HOME/pathline</c>, else <c>~/.config/pathline</c>.</summary>
    public static string Default() => Resolve(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folder for a given config home and user home; an empty or relative config home is
    /// ignored, as the base-directory convention asks.</summary>
    public static string Resolve(string? configHome, string userHome)
    {
        string root = !string.IsNullOrEmpty(configHome) && System.IO.Path.IsPathRooted(configHome)
            ? configHome
            : System.IO.Path.Combine(userHome, ".config");
        return System.IO.Path.Combine(root, "pathline");
    }
}
