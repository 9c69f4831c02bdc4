using Pathline.Tests.Shared;


namespace Pathline.Tests.Platform.Rendering;

public sealed class RasterImageTests : IDisposable
{
    private readonly string _file = System.IO.Path.GetTempFileName();

    [Fact]
    public void APicture_WrittenAsPng_ReadsBackPixelForPixel_WithItsRectanglesClipped()
    {
        var image = new RasterImage(7, 5, new Color(1, 1, 1));
        image.Fill(1, 1, 2, 3, new Color(1, 0, 0));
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

    public void Dispose() => File.Delete(_file);
}
