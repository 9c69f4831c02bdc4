using Pathline.Desktop;
using Pathline.Tests.Shared;
using Raylib_cs;

namespace Pathline.Tests.Desktop;

/// <summary>The icons a release installs are the window's own icon at each size, so the menu, the dock and the
/// window show one picture. Raylib draws and saves pictures without a window, so this runs headless.</summary>
public class WindowIconTests
{
    public static TheoryData<int> Sizes() => new(WindowIcon.ShippedSizes);

    /// <summary>Where the icon of one size lives, in the layout of a desktop's icon theme.</summary>
    public static string ShippedIcon(int size) => Repository.File($"assets/icons/hicolor/{size}x{size}/apps/pathline.png");

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_shipped_icon_is_the_window_icon_drawn_at_its_size(int size)
    {
        // Kept when it differs, so a meant change of the drawing is one copy away from shipping.
        string fresh = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"pathline-icon-{size}-{Guid.NewGuid():N}.png");
        var drawn = WindowIcon.Draw(size);
        try { Assert.True(Raylib.ExportImage(drawn, fresh), "Raylib could not save the drawn icon"); }
        finally { Raylib.UnloadImage(drawn); }

        var now = PngPixels.Read(fresh);
        bool same = File.Exists(ShippedIcon(size)) && Same(PngPixels.Read(ShippedIcon(size)), now);
        Assert.True(same, $"'{ShippedIcon(size)}' is not the window's icon at {size} px; the drawing as it is now is in '{fresh}' (copy it over if the change is meant)");
        File.Delete(fresh);
    }

    private static bool Same(PngPixels a, PngPixels b)
    {
        if ((a.Width, a.Height) != (b.Width, b.Height)) return false;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
                if (a.At(x, y) != b.At(x, y)) return false;
        return true;
    }
}
