namespace Pathline.App;

/// <summary>A monitor's place on the desktop and its size, in screen pixels from the desktop's top-left.</summary>
public readonly record struct MonitorArea(int x, int y, int width, int height)
{
    /// <summary>How many pixels of the strip along a window's top (where its title bar is) lie on this monitor.</summary>
    public long TopStripOverlap(int wx, int wy, int ww)
    {
        const int Strip = 32;
        long w = Math.Min(wx + (long)ww, x + (long)width) - Math.Max(wx, x);
        long h = Math.Min(wy + (long)Strip, y + (long)height) - Math.Max(wy, y);
        return w > 0 && h > 0 ? w * h : 0;
    }
}
