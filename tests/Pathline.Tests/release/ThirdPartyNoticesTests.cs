using System.Reflection;
using System.Text.Json;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Release;

/// <summary>THIRD-PARTY-NOTICES.txt, which every release archive carries, has a section for everything of others
/// that the program ships: each package the built program depends on (as its deps.json lists them, so a package
/// added to any shipped project shows up here) at the version shipped, and each font file.</summary>
public class ThirdPartyNoticesTests
{
    private static readonly string Notices = File.ReadAllText(Repository.File("THIRD-PARTY-NOTICES.txt"));

    /// <summary>The packages in the desktop program's deps.json: what its publish copies beside it.</summary>
    public static TheoryData<string, string> ShippedPackages()
    {
        string program = typeof(ThirdPartyNoticesTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == "DesktopProgram").Value!;
        using var deps = JsonDocument.Parse(File.ReadAllText(System.IO.Path.ChangeExtension(program, ".deps.json")));
        var rows = new TheoryData<string, string>();
        foreach (var library in deps.RootElement.GetProperty("libraries").EnumerateObject())
        {
            if (library.Value.GetProperty("type").GetString() != "package") continue;
            var (id, version) = (library.Name.Split('/')[0], library.Name.Split('/')[1]);
            rows.Add(id, version);
        }
        return rows;
    }

    public static TheoryData<string> ShippedFonts() =>
        new(Directory.GetFiles(Repository.File("assets/fonts"), "*.ttf").Select(f => System.IO.Path.GetFileName(f)!).Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(ShippedPackages))]
    public void Each_shipped_package_has_a_section_at_the_version_shipped(string id, string version) =>
        Assert.True(Notices.Contains($"(NuGet package {id} {version})", StringComparison.Ordinal),
            $"THIRD-PARTY-NOTICES.txt has no section headed '... (NuGet package {id} {version})' with its licence text");

    [Theory]
    [MemberData(nameof(ShippedFonts))]
    public void Each_shipped_font_is_named(string font) =>
        Assert.Contains(font, Notices);

    [Theory]
    [InlineData(".NET runtime and libraries", "Copyright (c) .NET Foundation and Contributors")]
    [InlineData("raylib 5.5", "This notice may not be removed or altered from any source distribution.")]
    [InlineData("DejaVu fonts", "Bitstream Vera")]
    public void The_components_that_come_with_no_package_of_their_own_carry_their_licence(string heading, string licenceText)
    {
        // Each section is a title between two rules, then its text up to the next rule.
        string[] parts = Notices.Split("\n" + new string('=', 79) + "\n");
        int title = Array.FindIndex(parts, p => p.StartsWith(heading, StringComparison.Ordinal));
        Assert.True(title > 0 && title + 1 < parts.Length, $"no section headed '{heading}'");
        Assert.Contains(licenceText, parts[title + 1]);
    }
}
