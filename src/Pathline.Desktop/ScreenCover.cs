using RlColor = Raylib_cs.Color;

namespace Pathline.Desktop;

/// <summary>A plain see-through colour laid over the whole screen straight over the world (the tint while time runs
/// slow), folded into the world's own colours instead of drawn: each of the world's colours is blended towards it
/// as the screen would have blended the cover over it, so the picture is the same, without a pass over every pixel
/// of the screen. That pass is the dearest thing a software renderer draws at a phone's size.</summary>
internal readonly record struct ScreenCover(RlColor Colour)
{
    /// <summary>No cover: colours are left as they are.</summary>
    public static readonly ScreenCover None = new(new RlColor(0, 0, 0, 0));

    /// <summary>The cover's colour and share (0: none, 1: all cover) for a shader.</summary>
    public Vector4 Shader => new(Colour.R / 255f, Colour.G / 255f, Colour.B / 255f, Colour.A / 255f);

    /// <summary><paramref name="c"/> as it shows under the cover; its own alpha is kept, as blending it over what
    /// lies below and then the cover over both gives the same as blending it covered.</summary>
    public RlColor Over(RlColor c)
    {
        int a = Colour.A;
        if (a == 0) return c;
        return new RlColor(Mix(c.R, Colour.R, a), Mix(c.G, Colour.G, a), Mix(c.B, Colour.B, a), c.A);
    }

    private static byte Mix(byte below, byte cover, int a) => (byte)((below * (255 - a) + cover * a + 127) / 255);
}
