namespace Pathline.Platform.Rendering.Pictures;

/// <summary>A part's colour. Most parts take the image's colour, perhaps shaded darker, so one picture
/// serves every tint; a part with a colour of its own (white marks on a coloured shape) still fades with the image.</summary>
public readonly record struct Paint(Color color, bool ownColour)
{
    /// <summary>The image's colour as it is.</summary>
    public static readonly Paint Tint = new(Color.white, false);

    /// <summary>The image's colour with red, green and blue scaled by <paramref name="k"/>.</summary>
    public static Paint Shade(float k) => new(new Color(k, k, k, 1f), false);

    /// <summary>A fixed colour that keeps only the image's alpha.</summary>
    public static Paint Own(Color color) => new(color, true);
}
