/*
 * Runs the content commands through AppMain.Run with "tools" as first argument, as a command line
 * would, and captures both text streams in writers. A successful command returns 0 and leaves the
 * error stream empty; a refused level returns 2 and says why there.
 */
using Pathline.App;
using Pathline.Content;

namespace Pathline.Tests.Content;

public class ContentToolsTests
{
    [Theory]
    [InlineData("check", "levels, no problems")]
    [InlineData("road-points", "RoadCross07 / Road B: 10 waypoints")]
    [InlineData("catalogue", "safeOpen _L.4 _M.2  help: safe1")]
    [InlineData("random-road 1 --start red --end blue", "(intersection), red to blue: 'Red to blue', ")]
    [InlineData("random-road 2", "(box1), blue to blue: 'All three'")]
    [InlineData("random-road 4", "(safe1), yellow to yellow: no demonstration")]
    public void ContentActions_RunFromTheCommandLine(string tool, string expected)
    {
        // The command is split at single spaces, so "random-road 1 --start red --end blue" becomes
        // six arguments after "tools", and no argument here can contain a space.
        var output = new StringWriter();
        var error = new StringWriter();
        int code = AppMain.Run(["tools", .. tool.Split(' ')], _ => new PathlineSetup(), null, output, error, ContentTools.Commands());
        // Comparing code and error text together makes a failure show the message as well.
        Assert.Equal((0, ""), (code, error.ToString()));
        Assert.Contains(expected, output.ToString());
    }

    [Fact]
    public void The_tutorial_preview_refuses_a_level_the_catalogue_lacks()
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = AppMain.Run(["tools", "random-road", "99"], _ => new PathlineSetup(), null, output, error, ContentTools.Commands());
        Assert.Equal(2, code);
        Assert.Contains("there is no level 99", error.ToString());
    }
}
