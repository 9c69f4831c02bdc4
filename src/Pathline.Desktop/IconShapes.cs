/*
 * Turns a sprite shape into a few flat Raylib calls, made either directly in the switch in Draw or
 * in a private method for that icon. Those methods share a few helpers: Quad splits into two Tri
 * calls, while Stroke and Cross are built from Line. Nothing is stored between calls, so an icon
 * depends only on its arguments. Paint order matters within an icon: darker details come after the
 * body they lie on, and neighbouring parts overlap slightly so that no seam shows between them.
 */
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Pathline.Desktop;

/// <summary>The icon sprites, drawn from Raylib's 2D primitives on a unit square (y down).
/// The UI pass draws with back-face culling off, so triangles may wind either way.</summary>
internal static class IconShapes
{
    public static void Draw(SpriteShape shape, Icon i, RlColor c)
    {
        switch (shape)
        {
            case SpriteShape.Circle: Raylib.DrawCircleV(i.P(0.5f, 0.5f), i.L(0.5f), c); break;
            case SpriteShape.Ring: Raylib.DrawRing(i.P(0.5f, 0.5f), i.L(0.36f), i.L(0.5f), 0f, 360f, 48, c); break;
            case SpriteShape.Triangle: Tri(i, c, (0.5f, 0.08f), (0.95f, 0.9f), (0.05f, 0.9f)); break;
            case SpriteShape.Square: Raylib.DrawRectangleRec(i.R(0.1f, 0.1f, 0.8f, 0.8f), c); break;
            case SpriteShape.Diamond: Quad(i, c, (0.5f, 0.02f), (0.98f, 0.5f), (0.5f, 0.98f), (0.02f, 0.5f)); break;
            case SpriteShape.Star: Star(i, c); break;
            case SpriteShape.Heart: Heart(i, c); break;
            case SpriteShape.Hand: Hand(i, c); break;
            case SpriteShape.Check: Stroke(i, c, 0.16f, (0.12f, 0.52f), (0.4f, 0.8f), (0.9f, 0.2f)); break;
            case SpriteShape.Cross: Cross(i, c); break;
            case SpriteShape.Box: Box(i, c); break;
            case SpriteShape.Key: Key(i, c); break;
            case SpriteShape.Lock: Lock(i, c); break;
            case SpriteShape.Road: Road(i, c); break;
            case SpriteShape.Arrow: Arrow(i, c); break;
            case SpriteShape.Gear: Gear(i, c); break;
            case SpriteShape.Coin: Coin(i, c); break;
            case SpriteShape.Person: Person(i, c); break;
            case SpriteShape.Play: Tri(i, c, (0.22f, 0.1f), (0.88f, 0.5f), (0.22f, 0.9f)); break;
            case SpriteShape.Sound: Sound(i, c); break;
            case SpriteShape.Vibrate: Vibrate(i, c); break;
            case SpriteShape.Pin: Pin(i, c); break;
            // A shape without a case of its own fills the whole unit square, so a newly added enum
            // value shows up as a solid block.
            default: Raylib.DrawRectangleRec(i.R(0f, 0f, 1f, 1f), c); break;
        }
    }

    /// <summary>
    /// The third corner is called d because c is the colour throughout.
    /// </summary>
    private static void Tri(Icon i, RlColor c, (float u, float v) a, (float u, float v) b, (float u, float v) d) =>
        Raylib.DrawTriangle(i.P(a.u, a.v), i.P(b.u, b.v), i.P(d.u, d.v), c);

    /// <summary>
    /// Corners must follow the outline in order, because the cut runs from the first to the third.
    /// The diamond is cut from top to bottom into a right and a left half.
    /// </summary>
    private static void Quad(Icon i, RlColor c, (float, float) a, (float, float) b, (float, float) d, (float, float) e)
    {
        Tri(i, c, a, b, d);
        Tri(i, c, a, d, e);
    }

    /// <summary>
    /// DrawLineEx leaves square ends, so a disc of half the width rounds each one. The stroke
    /// therefore reaches width / 2 beyond its end points: the tick's start at 0.12 with width 0.16
    /// extends left to 0.04.
    /// </summary>
    private static void Line(Icon i, RlColor c, float width, (float u, float v) a, (float u, float v) b)
    {
        Raylib.DrawLineEx(i.P(a.u, a.v), i.P(b.u, b.v), i.L(width), c);
        Raylib.DrawCircleV(i.P(a.u, a.v), i.L(width / 2f), c);
        Raylib.DrawCircleV(i.P(b.u, b.v), i.L(width / 2f), c);
    }

    /// <summary>
    /// Both lines put a disc on the middle point b, which fills the notch at the bend.
    /// </summary>
    private static void Stroke(Icon i, RlColor c, float width, (float, float) a, (float, float) b, (float, float) d)
    {
        Line(i, c, width, a, b);
        Line(i, c, width, b, d);
    }

    private static void Star(Icon i, RlColor c)
    {
        var centre = i.P(0.5f, 0.54f);
        // A fan of ten triangles round the centre. The last one asks for point 10, a full turn
        // from point 0 and also even, so the outline closes on the top tip.
        for (int k = 0; k < 10; k++)
        {
            var a = StarPoint(i, centre, k);
            var b = StarPoint(i, centre, k + 1);
            Raylib.DrawTriangle(centre, a, b, c);
        }
    }

    /// <summary>
    /// Points are 36° apart, starting straight up (−90° with y down). Even k gives a tip at 0.5,
    /// odd k an inner notch at 0.21.
    /// </summary>
    private static Vector2 StarPoint(Icon i, Vector2 centre, int k)
    {
        float angle = -MathF.PI / 2f + k * MathF.PI / 5f;
        float radius = i.L(k % 2 == 0 ? 0.5f : 0.21f);
        return centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    private static void Heart(Icon i, RlColor c)
    {
        Raylib.DrawCircleV(i.P(0.3f, 0.35f), i.L(0.24f), c);
        Raylib.DrawCircleV(i.P(0.7f, 0.35f), i.L(0.24f), c);
        // The upper corners lie about 0.239 from the lobe centres, just inside their 0.24 radius,
        // so the sides leave the lobes without a step.
        Tri(i, c, (0.075f, 0.43f), (0.925f, 0.43f), (0.5f, 0.92f));
        Raylib.DrawRectangleRec(i.R(0.3f, 0.3f, 0.4f, 0.14f), c);
    }

    private static void Hand(Icon i, RlColor c)
    {
        SpriteDrawer.Rounded(i.R(0.38f, 0.05f, 0.18f, 0.6f), c);          // pointing finger
        SpriteDrawer.Rounded(i.R(0.22f, 0.45f, 0.58f, 0.5f), c);          // palm and folded fingers
        SpriteDrawer.Rounded(i.R(0.1f, 0.5f, 0.22f, 0.16f), c);           // thumb
        var knuckles = SpriteDrawer.Darker(c, 0.8f);
        Raylib.DrawLineEx(i.P(0.58f, 0.58f), i.P(0.76f, 0.58f), i.L(0.03f), knuckles);
        Raylib.DrawLineEx(i.P(0.58f, 0.72f), i.P(0.76f, 0.72f), i.L(0.03f), knuckles);
    }

    private static void Cross(Icon i, RlColor c)
    {
        Line(i, c, 0.16f, (0.18f, 0.18f), (0.82f, 0.82f));
        Line(i, c, 0.16f, (0.82f, 0.18f), (0.18f, 0.82f));
    }

    private static void Box(Icon i, RlColor c)
    {
        Raylib.DrawRectangleRec(i.R(0.1f, 0.18f, 0.8f, 0.72f), c);
        // The lid is 0.05 wider than the body on each side and covers its top edge; the strap then
        // crosses both.
        Raylib.DrawRectangleRec(i.R(0.05f, 0.12f, 0.9f, 0.16f), SpriteDrawer.Darker(c, 0.85f));
        Raylib.DrawRectangleRec(i.R(0.44f, 0.12f, 0.12f, 0.78f), SpriteDrawer.Darker(c));
    }

    private static void Key(Icon i, RlColor c)
    {
        Raylib.DrawRing(i.P(0.28f, 0.5f), i.L(0.1f), i.L(0.22f), 0f, 360f, 32, c);
        // The shaft starts at 0.45, inside the ring's band (0.38 to 0.5 on that side), so it joins
        // the ring without entering the hole.
        Raylib.DrawRectangleRec(i.R(0.45f, 0.44f, 0.5f, 0.12f), c);
        Raylib.DrawRectangleRec(i.R(0.72f, 0.56f, 0.08f, 0.16f), c);
        Raylib.DrawRectangleRec(i.R(0.86f, 0.56f, 0.08f, 0.22f), c);
    }

    private static void Lock(Icon i, RlColor c)
    {
        // Angles grow clockwise on screen from +x, so 180° to 360° is the upper half. The two
        // small rectangles carry its ends from 0.42 down into the body, which starts at 0.46.
        Raylib.DrawRing(i.P(0.5f, 0.42f), i.L(0.16f), i.L(0.27f), 180f, 360f, 24, c);
        Raylib.DrawRectangleRec(i.R(0.23f, 0.4f, 0.08f, 0.08f), c);
        Raylib.DrawRectangleRec(i.R(0.69f, 0.4f, 0.08f, 0.08f), c);
        SpriteDrawer.Rounded(i.R(0.14f, 0.46f, 0.72f, 0.48f), c);
        Raylib.DrawCircleV(i.P(0.5f, 0.66f), i.L(0.07f), SpriteDrawer.Darker(c, 0.55f));
    }

    private static void Road(Icon i, RlColor c)
    {
        Raylib.DrawRectangleRec(i.R(0.2f, 0f, 0.6f, 1f), c);
        // The markings stay white whatever the tint, but take its alpha so they fade with the
        // road.
        var mark = new RlColor((byte)255, (byte)255, (byte)255, c.A);
        // Dashes start at 0.06, 0.31, 0.56 and 0.81, with gaps of 0.12. The 0.06 left at either
        // end is half a gap, so the pattern runs on evenly if icons are stacked.
        for (int k = 0; k < 4; k++) Raylib.DrawRectangleRec(i.R(0.46f, 0.06f + k * 0.25f, 0.08f, 0.13f), mark);
    }

    private static void Arrow(Icon i, RlColor c)
    {
        Raylib.DrawRectangleRec(i.R(0.08f, 0.4f, 0.5f, 0.2f), c);
        Tri(i, c, (0.5f, 0.14f), (0.95f, 0.5f), (0.5f, 0.86f));
    }

    private static void Gear(Icon i, RlColor c)
    {
        var centre = i.P(0.5f, 0.5f);
        for (int k = 0; k < 8; k++)
        {
            // DrawRectanglePro places the origin, here the bar's middle, at X and Y, so each bar
            // turns about the gear's centre. A bar sticks out at both ends, so eight steps of
            // 22.5° make sixteen teeth.
            var tooth = new Rectangle(centre.X, centre.Y, i.L(0.18f), i.L(0.96f));
            Raylib.DrawRectanglePro(tooth, new Vector2(i.L(0.09f), i.L(0.48f)), k * 22.5f, c);
        }
        Raylib.DrawRing(centre, i.L(0.15f), i.L(0.38f), 0f, 360f, 40, c);
    }

    private static void Coin(Icon i, RlColor c)
    {
        Raylib.DrawCircleV(i.P(0.5f, 0.5f), i.L(0.48f), c);
        Raylib.DrawRing(i.P(0.5f, 0.5f), i.L(0.32f), i.L(0.38f), 0f, 360f, 40, SpriteDrawer.Darker(c, 0.8f));
        Raylib.DrawRectangleRec(i.R(0.45f, 0.3f, 0.1f, 0.4f), SpriteDrawer.Darker(c, 0.8f));
    }

    private static void Person(Icon i, RlColor c)
    {
        Raylib.DrawCircleV(i.P(0.5f, 0.27f), i.L(0.2f), c);
        // The shoulders are the upper half of a disc, peaking at 0.56 and leaving a 0.09 gap below
        // the head.
        Raylib.DrawCircleSector(i.P(0.5f, 0.98f), i.L(0.42f), 180f, 360f, 32, c);
    }

    private static void Sound(Icon i, RlColor c)
    {
        Raylib.DrawRectangleRec(i.R(0.08f, 0.36f, 0.18f, 0.28f), c);
        Quad(i, c, (0.24f, 0.36f), (0.5f, 0.14f), (0.5f, 0.86f), (0.24f, 0.64f));
        // Both waves are arcs centred on the cone's wide edge, spanning 50° either side of +x so
        // they open to the right.
        Raylib.DrawRing(i.P(0.5f, 0.5f), i.L(0.14f), i.L(0.2f), -50f, 50f, 16, c);
        Raylib.DrawRing(i.P(0.5f, 0.5f), i.L(0.3f), i.L(0.36f), -50f, 50f, 20, c);
    }

    private static void Vibrate(Icon i, RlColor c)
    {
        SpriteDrawer.Rounded(i.R(0.3f, 0.08f, 0.4f, 0.84f), c);
        Raylib.DrawRectangleRec(i.R(0.36f, 0.18f, 0.28f, 0.58f), SpriteDrawer.Darker(c, 0.6f));
        foreach (float u in (ReadOnlySpan<float>)[0.1f, 0.84f])
        {
            Raylib.DrawRectangleRec(i.R(u, 0.3f, 0.06f, 0.4f), c);
        }
    }

    private static void Pin(Icon i, RlColor c)
    {
        Raylib.DrawCircleV(i.P(0.5f, 0.38f), i.L(0.3f), c);
        // As in the heart, the base corners fall just inside the disc (about 0.295 against 0.3),
        // so the point flows out of the round head.
        Tri(i, c, (0.24f, 0.52f), (0.76f, 0.52f), (0.5f, 0.96f));
        Raylib.DrawCircleV(i.P(0.5f, 0.38f), i.L(0.11f), SpriteDrawer.Darker(c, 0.6f));
    }
}
