using System.Reflection;

namespace Pathline.App;

/// <summary>The version and the commit this build was made from, as the build stamped them into the game's
/// assembly (<c>./release.sh VERSION</c> sets the version; the commit comes from git). Shown by <c>--version</c>
/// and at the top of each run in the log, so a player's report says which build it came from.</summary>
public static class BuildInfo
{
    private static readonly (string version, string? commit) Stamp =
        Parse(typeof(BuildInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>The version, such as <c>1.2.0</c>.</summary>
    public static string Version => Stamp.version;

    /// <summary>The first twelve digits of the commit, or null for a build made outside a git checkout.</summary>
    public static string? Commit => Stamp.commit;

    /// <summary>One line naming the build, such as <c>Pathline 1.2.0 (commit 3044172152cc)</c>.</summary>
    public static string Text => Describe(Version, Commit);

    internal static string Describe(string version, string? commit) =>
        commit is null ? $"Pathline {version}" : $"Pathline {version} (commit {commit})";

    /// <summary>Splits an informational version (<c>1.2.0+3044172152cc86e9…</c>) into its version and a commit
    /// cut to twelve digits; anything after the <c>+</c> that is no commit id is left as it came.</summary>
    internal static (string version, string? commit) Parse(string? informational)
    {
        if (string.IsNullOrWhiteSpace(informational)) return ("unknown", null);
        int plus = informational.IndexOf('+', StringComparison.Ordinal);
        if (plus < 0) return (informational, null);
        string version = informational[..plus], build = informational[(plus + 1)..];
        if (build.Length == 0) return (version, null);
        return (version, build.Length > 12 && build.All(Uri.IsHexDigit) ? build[..12] : build);
    }
}
