using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>The window's icon, drawn here like the rest of the game's pictures: a drawn path from a blue dot to
/// its home on a warm tile. The same drawing at each size a desktop asks for is shipped as PNGs
/// (<c>assets/icons</c>), which the desktop entry of a release names.</summary>
internal static class WindowIcon
{
    /// <summary>The sizes the release ships, in pixels on a side.</summary>
    public static readonly int[] ShippedSizes = [32, 64, 128, 256];

    /// <summary>The drawing's own grid: every coordinate below is on a 64-pixel tile.</summary>
    private const int Grid = 64;

    /// <summary>Drawn this many times larger and shrunk, which smooths the circles' edges.</summary>
    private const int Oversample = 4;

    public static void Set()
    {
        var image = Draw(Grid);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>The icon at <paramref name="size"/> pixels on a side, as RGBA; the caller unloads it.</summary>
    public static Raylib_cs.Image Draw(int size)
    {
        int big = size * Oversample;
        float k = big / (float)Grid;
        int S(float v) => (int)MathF.Round(v * k);
        var image = Raylib.GenImageColor(big, big, new Raylib_cs.Color(0, 0, 0, 0));
        var tile = new Raylib_cs.Color(238, 136, 58, 255);
        foreach (var (x, y) in new[] { (14, 14), (50, 14), (14, 50), (50, 50) }) Raylib.ImageDrawCircle(ref image, S(x), S(y), S(12), tile);
        Raylib.ImageDrawRectangle(ref image, S(2), S(14), S(60), S(36), tile);
        Raylib.ImageDrawRectangle(ref image, S(14), S(2), S(36), S(60), tile);
        var path = new Raylib_cs.Color(255, 250, 240, 255);
        for (int i = 0; i <= 40; i++)
        {
            float t = i / 40f;
            float x = 16 + 32 * t, y = 46 - 30 * t + 14 * MathF.Sin(t * MathF.PI);
            Raylib.ImageDrawCircle(ref image, S(x), S(y), S(3), path);
        }
        var blue = new Raylib_cs.Color(62, 124, 214, 255);
        Raylib.ImageDrawCircle(ref image, S(16), S(46), S(8), blue);
        Raylib.ImageDrawRectangle(ref image, S(40), S(10), S(16), S(14), blue);
        Raylib.ImageResize(ref image, size, size);
        return image;
    }
}
