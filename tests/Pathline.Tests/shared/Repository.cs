using System.Reflection;

namespace Pathline.Tests.Shared;

/// <summary>The checkout the tests were built from, for the tests that read its own files (the notices, the
/// project files, what a release ships beside the program).</summary>
public static class Repository
{
    /// <summary>The checkout's root folder, as the build recorded it.</summary>
    public static string Root { get; } = typeof(Repository).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .First(a => a.Key == "RepositoryRoot").Value!;

    /// <summary>A path under the root, written with forward slashes.</summary>
    public static string File(string relative) => System.IO.Path.Combine(Root, relative);
}
