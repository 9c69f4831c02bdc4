namespace Pathline.Content.Models;

/// <summary>The colours skins add to the figure; none is a character colour, so a hat never says a colour.</summary>
public static class SkinColours
{
    public static readonly Color Steel = Color.FromHex(0xA7B1BE);
    public static readonly Color Blush = Color.FromHex(0xF4A7B9);
}
