using Pathline.App;
using Pathline.Content;
using Pathline.Content.Levels;
using Pathline.Editor.Tools;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor.Tools;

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
        var output = new StringWriter();
        var error = new StringWriter();
        int code = AppMain.Run(["tools", .. tool.Split(' ')], _ => new PathlineSetup(), null, output, error, ContentTools.Commands());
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

    [Fact]
    public void TheReport_TabulatesEachLevel_AndDrawsTheChart()
    {
        var folder = Directory.CreateTempSubdirectory("pathline-report-").FullName;
        try
        {
            File.Copy(System.IO.Path.Combine(LevelShelf.DefaultFolder, "road-cross-01.json"), System.IO.Path.Combine(folder, "road-cross-01.json"));
            File.WriteAllText(System.IO.Path.Combine(folder, CatalogueFileReader.FileName), """
                { "format": 1, "levels": [ { "world": "road-cross-01", "missions": 2, "lives": 3, "startText": "first" } ] }
                """);
            var chart = System.IO.Path.Combine(folder, "chart.png");
            var output = new StringWriter();
            var error = new StringWriter();
            int code = AppMain.Run(["tools", "report", "--levels", folder, "--seeds", "2", "--chart", chart], _ => new PathlineSetup(), null, output, error,
                ContentTools.Commands());
            Assert.Equal((0, ""), (code, error.ToString()));
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.StartsWith("| 1 | road-cross-01 | roadPass | none | 2 | 2 | 2 | car | 2/2 | 0.0 | ", lines[2]);
            Assert.Equal("1 levels, every one fair", lines[^1].Trim());
            var png = PngPixels.Read(chart);
            Assert.True(png.Width > 60 && png.Height > 200, $"{png.Width}x{png.Height}");
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
