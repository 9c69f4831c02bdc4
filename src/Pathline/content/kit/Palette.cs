using Pathline.Characters;

namespace Pathline.Content.Kit;

/// <summary>The game's colours. The four character colours come from a colour-blind-safe set, and each has
/// its own symbol, so that colour is never the only cue (a greyscale screenshot still tells them apart).</summary>
public static class Palette
{
    public static readonly Color SkyBlue = Color.FromHex(0x56B4E9);
    public static readonly Color BluishGreen = Color.FromHex(0x009E73);
    public static readonly Color Vermillion = Color.FromHex(0xD55E00);
    public static readonly Color Yellow = Color.FromHex(0xF0E442);
    public static readonly Color AllColours = Color.FromHex(0xCC79A7);

    public static readonly Color Sky = Color.FromHex(0xBFE3F2);
    public static readonly Color Ground = Color.FromHex(0xF4EBD6);
    public static readonly Color Pavement = Color.FromHex(0xE2D6BE);
    public static readonly Color Grass = Color.FromHex(0xA8D5A2);
    public static readonly Color Asphalt = Color.FromHex(0x4E5563);
    public static readonly Color Kerb = Color.FromHex(0xF7F4EE);
    public static readonly Color Marking = Color.FromHex(0xFFFFFF);
    public static readonly Color Ink = Color.FromHex(0x2E3440);
    public static readonly Color Paper = Color.FromHex(0xFFFDF7);
    public static readonly Color Accent = Color.FromHex(0xFF8A3D);
    public static readonly Color Good = Color.FromHex(0x3DBE7A);
    public static readonly Color Bad = Color.FromHex(0xE4572E);
    public static readonly Color Gold = Color.FromHex(0xF2B134);

    public static Color Of(ColorEnum c) => c switch
    {
        ColorEnum.blue => SkyBlue,
        ColorEnum.green => BluishGreen,
        ColorEnum.red => Vermillion,
        ColorEnum.yellow => Yellow,
        _ => AllColours,
    };

    /// <summary>The colour of a dead character: the same hue, greyed and darkened.</summary>
    public static Color Dead(ColorEnum c)
    {
        var k = Of(c);
        float grey = (k.r + k.g + k.b) / 3f;
        return new Color((k.r + grey) * 0.35f, (k.g + grey) * 0.35f, (k.b + grey) * 0.35f);
    }

    /// <summary>The colour a symbol is drawn in on a patch of colour <paramref name="c"/>: ink or paper, whichever
    /// stands out more (a white diamond on yellow can hardly be seen).</summary>
    public static Color SymbolInk(ColorEnum c) => Contrast(Ink, Of(c)) >= Contrast(Paper, Of(c)) ? Ink : Paper;

    /// <summary>The contrast ratio of two colours by their relative luminance (1 to 21).</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    public static SymbolShape SymbolOf(ColorEnum c) => c switch
    {
        ColorEnum.blue => SymbolShape.Circle,
        ColorEnum.green => SymbolShape.Triangle,
        ColorEnum.red => SymbolShape.Square,
        ColorEnum.yellow => SymbolShape.Diamond,
        _ => SymbolShape.Star,
    };
}
