using Raylib_cs;

namespace Pathline.Desktop;

/// <summary>The window's icon, drawn here like the rest of the game's pictures: a drawn path from a blue dot to
/// its home on a warm tile.</summary>
internal static class WindowIcon
{
    private const int Size = 64;

    public static void Set()
    {
        var image = Raylib.GenImageColor(Size, Size, new Raylib_cs.Color(0, 0, 0, 0));
        var tile = new Raylib_cs.Color(238, 136, 58, 255);
        foreach (var (x, y) in new[] { (14, 14), (50, 14), (14, 50), (50, 50) }) Raylib.ImageDrawCircle(ref image, x, y, 12, tile);
        Raylib.ImageDrawRectangle(ref image, 2, 14, 60, 36, tile);
        Raylib.ImageDrawRectangle(ref image, 14, 2, 36, 60, tile);
        var path = new Raylib_cs.Color(255, 250, 240, 255);
        for (int i = 0; i <= 40; i++)
        {
            float t = i / 40f;
            int x = (int)(16 + 32 * t), y = (int)(46 - 30 * t + 14 * MathF.Sin(t * MathF.PI));
            Raylib.ImageDrawCircle(ref image, x, y, 3, path);
        }
        Raylib.ImageDrawCircle(ref image, 16, 46, 8, new Raylib_cs.Color(62, 124, 214, 255));
        Raylib.ImageDrawRectangle(ref image, 40, 10, 16, 14, new Raylib_cs.Color(62, 124, 214, 255));
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
