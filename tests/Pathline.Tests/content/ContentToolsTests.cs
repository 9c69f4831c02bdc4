using Pathline.App;
using Pathline.Content;

namespace Pathline.Tests.Content;

public class ContentToolsTests
{
    [Theory]
    [InlineData("check", "levels, no problems")]
    [InlineData("road-points", "RoadCross07 / Road B: 10 waypoints")]
    [InlineData("catalogue", "safeOpen _L.4 _M.2  help: safe1")]
    public void ContentActions_RunFromTheCommandLine(string tool, string expected)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        int code = AppMain.Run(["tools", tool], _ => new PathlineSetup(), null, output, error, ContentTools.Commands());
        Assert.Equal((0, ""), (code, error.ToString()));
        Assert.Contains(expected, output.ToString());
    }
}
