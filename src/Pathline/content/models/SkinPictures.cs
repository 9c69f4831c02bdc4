/*
 * Draws the shop picture of each look from flat shapes in coordinates from 0 to 1, with y growing
 * downward, so hats have small y values and feet large ones. Figure lays down torso, head and
 * eyes, a look adds its headwear, and Build ends the chain; later shapes cover earlier ones, so
 * the order of the calls matters. The results are static fields, made once and handed out through
 * SkinLooks.
 */
using Pathline.Content.Kit;

namespace Pathline.Content.Models;

/// <summary>The shop pictures: each look drawn from the front as the blue figure, in the colours of its model,
/// so the shop shows the skin itself.</summary>
public static class SkinPictures
{
    /// <summary>
    /// The paints must stay above the pictures: static fields are set in the order they are
    /// written, and a picture built earlier would draw with unset paints.
    /// </summary>
    private static readonly Paint Body = Paint.Own(Palette.SkyBlue);
    private static readonly Paint BodyShade = Paint.Own(Color.FromHex(0x3F9BD0));
    private static readonly Paint White = Paint.Own(Palette.Paper);
    private static readonly Paint Ink = Paint.Own(Palette.Ink);
    private static readonly Paint Gold = Paint.Own(Palette.Gold);
    private static readonly Paint Steel = Paint.Own(SkinColours.Steel);
    private static readonly Paint Blush = Paint.Own(SkinColours.Blush);

    public static readonly VectorPicture Classic = Figure("Skin_Classic").Build();

    public static readonly VectorPicture Cap = Figure("Skin_Cap")
        .Arc(0.5f, 0.45f, 0f, 0.215f, 180f, 360f, 24, Ink)
        .Rounded(0.3f, 0.42f, 0.4f, 0.06f, Ink).Build();

    public static readonly VectorPicture Bunny = Figure("Skin_Bunny")
        .Rounded(0.33f, 0.04f, 0.11f, 0.36f, White).Rounded(0.56f, 0.04f, 0.11f, 0.36f, White)
        .Rounded(0.36f, 0.09f, 0.05f, 0.26f, Blush).Rounded(0.59f, 0.09f, 0.05f, 0.26f, Blush).Build();

    public static readonly VectorPicture Chef = Figure("Skin_Chef")
        .Circle(0.39f, 0.2f, 0.11f, White).Circle(0.61f, 0.2f, 0.11f, White).Circle(0.5f, 0.14f, 0.13f, White)
        .Rect(0.34f, 0.22f, 0.32f, 0.14f, White)
        .Line(0.012f, Paint.Own(Palette.Pavement), (0.34f, 0.3f), (0.66f, 0.3f)).Build();

    /// <summary>
    /// The band ends at y 0.52, where the ear pads (0.44 to 0.61) are drawn over its ends.
    /// </summary>
    public static readonly VectorPicture DJ = Figure("Skin_DJ")
        .Arc(0.5f, 0.52f, 0.215f, 0.255f, 180f, 360f, 28, Ink)
        .Rounded(0.22f, 0.44f, 0.09f, 0.17f, Ink).Rounded(0.69f, 0.44f, 0.09f, 0.17f, Ink)
        .Rounded(0.245f, 0.48f, 0.04f, 0.09f, Gold).Rounded(0.715f, 0.48f, 0.04f, 0.09f, Gold).Build();

    /// <summary>
    /// The helmet's radius of 0.24 hides the whole head (0.2) and its eyes; the darker blue sets it
    /// off from the torso.
    /// </summary>
    public static readonly VectorPicture Racer = Figure("Skin_Racer")
        .Circle(0.5f, 0.49f, 0.24f, BodyShade)
        .Rect(0.47f, 0.25f, 0.06f, 0.16f, White)
        .Rounded(0.33f, 0.44f, 0.34f, 0.13f, Ink).Build();

    public static readonly VectorPicture Dapper = Figure("Skin_Dapper")
        .Rect(0.36f, 0.08f, 0.28f, 0.28f, Ink)
        .Rect(0.36f, 0.29f, 0.28f, 0.05f, Gold)
        .Rounded(0.25f, 0.33f, 0.5f, 0.05f, Ink).Build();

    /// <summary>
    /// The triangles meet at y 0.27, and the band from 0.26 to 0.36 is drawn after them to hide the
    /// joints.
    /// </summary>
    public static readonly VectorPicture King = Figure("Skin_King")
        .Polygon(Gold, (0.32f, 0.36f), (0.32f, 0.17f), (0.41f, 0.27f))
        .Polygon(Gold, (0.41f, 0.27f), (0.5f, 0.13f), (0.59f, 0.27f))
        .Polygon(Gold, (0.59f, 0.27f), (0.68f, 0.17f), (0.68f, 0.36f))
        .Rect(0.32f, 0.26f, 0.36f, 0.1f, Gold)
        .Circle(0.5f, 0.31f, 0.03f, Blush).Build();

    public static readonly VectorPicture Robot = RobotFigure();

    /// <summary>The toy figure from the front: body, round head and eyes.</summary>
    private static PictureBuilder Figure(string name) => Torso(new PictureBuilder(name))
        .Circle(0.5f, 0.5f, 0.2f, Body)
        .Circle(0.42f, 0.5f, 0.05f, White).Circle(0.58f, 0.5f, 0.05f, White)
        .Circle(0.42f, 0.51f, 0.024f, Ink).Circle(0.58f, 0.51f, 0.024f, Ink);

    /// <summary>
    /// The rectangle is as wide as the circle (0.29 to 0.71), so the round shoulders run straight
    /// down into the sides.
    /// </summary>
    private static PictureBuilder Torso(PictureBuilder p) => p
        .Circle(0.5f, 0.78f, 0.21f, Body)
        .Rect(0.29f, 0.78f, 0.42f, 0.16f, Body)
        .Rounded(0.35f, 0.92f, 0.12f, 0.05f, Ink).Rounded(0.53f, 0.92f, 0.12f, 0.05f, Ink);

    /// <summary>
    /// Starts from Torso, since Figure would add the round head. Aerial and ears come before the
    /// head, which covers their inner ends: the aerial reaches down to 0.32, the head starts at
    /// 0.31.
    /// </summary>
    private static VectorPicture RobotFigure() => Torso(new PictureBuilder("Skin_Robot"))
        .Rect(0.455f, 0.16f, 0.02f, 0.16f, Steel).Circle(0.465f, 0.15f, 0.04f, Gold)
        .Rounded(0.25f, 0.44f, 0.06f, 0.12f, Steel).Rounded(0.69f, 0.44f, 0.06f, 0.12f, Steel)
        .Rounded(0.3f, 0.31f, 0.4f, 0.36f, Body)
        .Rect(0.35f, 0.43f, 0.3f, 0.12f, Ink)
        .Circle(0.43f, 0.49f, 0.035f, White).Circle(0.57f, 0.49f, 0.035f, White).Build();
}
