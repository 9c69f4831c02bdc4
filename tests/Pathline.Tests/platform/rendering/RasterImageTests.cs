/*
 * Checks RasterImage by painting clipped rectangles and reading them back, both through the
 * indexer and through a PNG file decoded by PngPixels. Rows count down from the top left, and
 * sizes of zero are refused at construction.
 */
using Pathline.Tests.Shared;


namespace Pathline.Tests.Platform.Rendering;

public sealed class RasterImageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own file, which Dispose deletes.
    /// </summary>
    private readonly string _file = System.IO.Path.GetTempFileName();

    [Fact]
    public void APicture_WrittenAsPng_ReadsBackPixelForPixel_WithItsRectanglesClipped()
    {
        var image = new RasterImage(7, 5, new Color(1, 1, 1));
        image.Fill(1, 1, 2, 3, new Color(1, 0, 0));
        // Columns 5 to 14 and rows -2 to 0 are asked for; only columns 5 and 6 of row 0 lie
        // inside.
        image.Fill(5, -2, 10, 3, new Color(0, 0, 1));
        File.WriteAllBytes(_file, image.Png());

        var png = PngPixels.Read(_file);
        Assert.Equal((7, 5), (png.Width, png.Height));
        Assert.Equal(0xFF0000FFu, png.At(1, 3));
        Assert.Equal(0xFFFFFFFFu, png.At(3, 1));
        Assert.Equal(0x0000FFFFu, png.At(6, 0));
        Assert.Equal(0xFFFFFFFFu, png.At(6, 1));
        // Every chunk ends with its CRC; the empty end chunk's is fixed by the format.
        Assert.Equal(new byte[] { 0xAE, 0x42, 0x60, 0x82 }, image.Png()[^4..]);
    }

    [Fact]
    public void Pixels_ReadBackAsPainted_FromTheTopLeft()
    {
        var image = new RasterImage(4, 3, new Color(1, 1, 1));
        image.Fill(1, 1, 2, 5, new Color(1, 0, 0.2f));
        // Covers -3 to 0 both ways, so only the corner pixel changes.
        image.Fill(-3, -3, 4, 4, new Color(0, 0, 1));
        Assert.Equal(new Color(0, 0, 1), image[0, 0]);
        Assert.Equal(new Color(1, 1, 1), image[1, 0]);
        Assert.Equal(new Color(1, 0, 0.2f), image[2, 2]);
        Assert.Equal(new Color(1, 1, 1), image[3, 2]);
        Assert.Equal(new Color(1, 1, 1), image[0, 1]);
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    public void APictureWithoutPixels_IsRefused(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new RasterImage(width, height, new Color(1, 1, 1)));

    public void Dispose() => File.Delete(_file);
}
