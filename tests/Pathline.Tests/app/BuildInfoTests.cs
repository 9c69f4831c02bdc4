/*
 * Checks how a stamped version string becomes the build's name and where that name appears. Parse
 * splits the stamp into version and commit, and Describe joins the two into a line. The later
 * tests compare BuildInfo.Text with what --version prints and with the heading of a session's log.
 */
using Pathline.App;
using Pathline.Platform.Services;
using Pathline.Tests.Shared;

namespace Pathline.Tests.App;

/// <summary>The build's name as <c>--version</c> and the log show it, from the version the build stamped.</summary>
public class BuildInfoTests
{
    /// <summary>
    /// After the plus sign, a hex hash longer than 12 digits is cut to 12, while text with a
    /// non-hex character, such as the one ending in g, stays whole. A bare trailing plus means no
    /// commit.
    /// </summary>
    [Theory]
    [InlineData("1.2.0+3044172152cc86e9c6101749db409f41e913aa5f", "1.2.0", "3044172152cc")]
    [InlineData("1.2.0-rc.1+3044172", "1.2.0-rc.1", "3044172")]
    [InlineData("1.2.0", "1.2.0", null)]
    [InlineData("1.2.0+", "1.2.0", null)]
    [InlineData("1.2.0+local.build", "1.2.0", "local.build")]
    [InlineData("1.2.0+local.build.of.today", "1.2.0", "local.build.of.today")]
    [InlineData("1.2.0+3044172152cc86e9g", "1.2.0", "3044172152cc86e9g")]
    [InlineData("1.2.0+3044172152cc", "1.2.0", "3044172152cc")]
    [InlineData("+3044172", "", "3044172")]
    [InlineData("", "unknown", null)]
    [InlineData(null, "unknown", null)]
    public void The_stamp_splits_into_a_version_and_a_short_commit(string? informational, string version, string? commit) =>
        Assert.Equal((version, commit), BuildInfo.Parse(informational));

    [Theory]
    [InlineData("1.2.0", "3044172152cc", "Pathline 1.2.0 (commit 3044172152cc)")]
    [InlineData("1.2.0", null, "Pathline 1.2.0")]
    public void The_line_names_the_commit_only_when_the_build_knows_it(string version, string? commit, string line) =>
        Assert.Equal(line, BuildInfo.Describe(version, commit));

    /// <summary>
    /// With --version present, even an unknown option is not reported.
    /// </summary>
    [Theory]
    [InlineData("--version")]
    [InlineData("--version", "--bogus")]
    public void Version_prints_the_build_line_alone(params string[] args)
    {
        var run = Cli.Run(args);

        Assert.Equal(0, run.code);
        Assert.Equal(BuildInfo.Text + Environment.NewLine, run.stdout);
        Assert.Empty(run.stderr);
    }

    [Fact]
    public void Each_run_heads_its_part_of_the_log_with_the_build()
    {
        using var dir = new TempFolder();
        // Opening and disposing a session without a frame is enough to write the heading.
        using (new GameSession(new RunOptions(), new TinyGame(), null, dir.Path)) { }

        string first = File.ReadLines(dir.File(ServiceFolder.LogFileName)).First();
        Assert.Matches(@"^--- run started \d{4}-\d\d-\d\d \d\d:\d\d:\d\d, ", first);
        Assert.EndsWith(", " + BuildInfo.Text + " ---", first);
    }
}
