namespace Pathline.Content.Kit;

/// <summary>The game's pictures as vector data in a unit box (x right, y down). A new icon is one field
/// here and one entry in <see cref="All"/>; the host draws it without knowing its name.</summary>
public static class Icons
{
    /// <summary>
    /// Stands above Box, which reads it for its tape; moved below, Box would be built from Paint's
    /// default value.
    /// </summary>
    private static readonly Paint Dark = Paint.Shade(0.72f);

    /// <summary>
    /// Touches all four edges of the unit box, so a stretched copy has no margin of its own.
    /// </summary>
    public static readonly VectorPicture Rect = new PictureBuilder("Rect", PictureFit.Stretch).Rect(0f, 0f, 1f, 1f).Build();

    public static readonly VectorPicture Panel = new PictureBuilder("Panel", PictureFit.Stretch).Rounded(0f, 0f, 1f, 1f).Build();

    public static readonly VectorPicture Circle = new PictureBuilder("Circle").Circle(0.5f, 0.5f, 0.5f).Build();

    public static readonly VectorPicture Ring = new PictureBuilder("Ring").Ring(0.5f, 0.5f, 0.36f, 0.5f, 48).Build();

    public static readonly VectorPicture Triangle = new PictureBuilder("Triangle")
        .Polygon((0.5f, 0.08f), (0.95f, 0.9f), (0.05f, 0.9f)).Build();

    public static readonly VectorPicture Square = new PictureBuilder("Square").Rect(0.1f, 0.1f, 0.8f, 0.8f).Build();

    public static readonly VectorPicture Diamond = new PictureBuilder("Diamond")
        .Polygon((0.5f, 0.02f), (0.98f, 0.5f), (0.5f, 0.98f), (0.02f, 0.5f)).Build();

    /// <summary>
    /// The centre sits at 0.54 because a five-pointed star reaches less far down than up: its top
    /// is at 0.04 and its lower tips near 0.94, which leaves similar margins.
    /// </summary>
    public static readonly VectorPicture Star = new PictureBuilder("Star").Polygon(StarFan(0.5f, 0.54f, 0.5f, 0.21f)).Build();

    public static readonly VectorPicture Heart = HeartShape(new PictureBuilder("Heart"), 1f, Paint.Tint).Build();

    /// <summary>The last chance: a heart drawn as an outline, an extra life beside the full ones that is spent by
    /// the crash that loses the level.</summary>
    public static readonly VectorPicture HeartOutline =
        HeartShape(HeartShape(new PictureBuilder("HeartOutline"), 1f, Paint.Tint), 0.6f, Paint.Own(Color.white)).Build();

    /// <summary>The two pieces of a heart broken along a jagged crack; together they cover <see cref="Heart"/>.
    /// Each piece is a fan from its outer corner, which sees the whole crack.</summary>
    public static readonly VectorPicture HeartLeft = new PictureBuilder("HeartLeft")
        .Circle(0.3f, 0.35f, 0.24f).Rect(0.3f, 0.3f, 0.16f, 0.14f)
        .Polygon((0.075f, 0.43f), (0.5f, 0.28f), (0.43f, 0.46f), (0.55f, 0.64f), (0.5f, 0.92f)).Build();

    /// <summary>
    /// Lists the crack's four points in the reverse order of HeartLeft. Move a point in both pieces
    /// or in neither, or the halves will gap or overlap along the crack.
    /// </summary>
    public static readonly VectorPicture HeartRight = new PictureBuilder("HeartRight")
        .Circle(0.7f, 0.35f, 0.24f).Rect(0.49f, 0.3f, 0.21f, 0.14f)
        .Polygon((0.925f, 0.43f), (0.5f, 0.92f), (0.55f, 0.64f), (0.43f, 0.46f), (0.5f, 0.28f)).Build();

    public static readonly VectorPicture Hand = PointingHand("Hand").Build();

    public static readonly VectorPicture Check = new PictureBuilder("Check")
        .Stroke(0.16f, (0.12f, 0.52f), (0.4f, 0.8f), (0.9f, 0.2f)).Build();

    public static readonly VectorPicture Cross = new PictureBuilder("Cross")
        .Stroke(0.16f, (0.18f, 0.18f), (0.82f, 0.82f))
        .Stroke(0.16f, (0.82f, 0.18f), (0.18f, 0.82f)).Build();

    /// <summary>
    /// The lid overhangs the body by 0.05 on each side, and the tape runs from the lid's top at
    /// 0.12 to the body's foot at 0.9, so a change of height touches all three.
    /// </summary>
    public static readonly VectorPicture Box = new PictureBuilder("Box")
        .Rect(0.1f, 0.18f, 0.8f, 0.72f)
        .Rect(0.05f, 0.12f, 0.9f, 0.16f, Paint.Shade(0.85f))   // lid
        .Rect(0.44f, 0.12f, 0.12f, 0.78f, Dark).Build();        // tape

    /// <summary>
    /// The shaft starts at 0.45, inside the ring's outer edge at 0.5, so the two join; both teeth
    /// hang from the shaft's lower edge at 0.56.
    /// </summary>
    public static readonly VectorPicture Key = new PictureBuilder("Key")
        .Ring(0.28f, 0.5f, 0.1f, 0.22f, 32)
        .Rect(0.45f, 0.44f, 0.5f, 0.12f)
        .Rect(0.72f, 0.56f, 0.08f, 0.16f)
        .Rect(0.86f, 0.56f, 0.08f, 0.22f).Build();

    /// <summary>
    /// The two small bars carry the shackle from the arc's ends at 0.42 down behind the body, whose
    /// top is at 0.46; without them a slit would show.
    /// </summary>
    public static readonly VectorPicture Lock = new PictureBuilder("Lock")
        .Arc(0.5f, 0.42f, 0.16f, 0.27f, 180f, 360f, 24)       // shackle
        .Rect(0.23f, 0.4f, 0.08f, 0.08f).Rect(0.69f, 0.4f, 0.08f, 0.08f)
        .Rounded(0.14f, 0.46f, 0.72f, 0.48f)
        .Circle(0.5f, 0.66f, 0.07f, Paint.Shade(0.55f)).Build();

    public static readonly VectorPicture Road = RoadIcon();

    public static readonly VectorPicture Arrow = new PictureBuilder("Arrow")
        .Rect(0.08f, 0.4f, 0.5f, 0.2f)
        .Polygon((0.5f, 0.14f), (0.95f, 0.5f), (0.5f, 0.86f)).Build();

    public static readonly VectorPicture Gear = GearIcon();

    public static readonly VectorPicture Coin = new PictureBuilder("Coin")
        .Circle(0.5f, 0.5f, 0.48f)
        .Ring(0.5f, 0.5f, 0.32f, 0.38f, 40, Paint.Shade(0.8f))
        .Rect(0.45f, 0.3f, 0.1f, 0.4f, Paint.Shade(0.8f)).Build();

    /// <summary>
    /// An inner radius of 0 makes the arc a solid half disc for the shoulders. Its top is at 0.56
    /// and the head ends at 0.47, which keeps them apart.
    /// </summary>
    public static readonly VectorPicture Person = new PictureBuilder("Person")
        .Circle(0.5f, 0.27f, 0.2f)
        .Arc(0.5f, 0.98f, 0f, 0.42f, 180f, 360f, 32).Build();

    public static readonly VectorPicture Play = new PictureBuilder("Play")
        .Polygon((0.22f, 0.1f), (0.88f, 0.5f), (0.22f, 0.9f)).Build();

    public static readonly VectorPicture SoundOn = Speaker("SoundOn")
        .Arc(0.5f, 0.5f, 0.14f, 0.2f, -50f, 50f, 16)
        .Arc(0.5f, 0.5f, 0.3f, 0.36f, -50f, 50f, 20).Build();

    public static readonly VectorPicture VibrationOn = Phone("VibrationOn")
        .Rect(0.1f, 0.3f, 0.06f, 0.4f).Rect(0.84f, 0.3f, 0.06f, 0.4f).Build();

    /// <summary>
    /// The point's upper corners lie just within the circle's rim (about 0.295 from its centre,
    /// radius 0.3), so no corner sticks out.
    /// </summary>
    public static readonly VectorPicture Pin = new PictureBuilder("Pin")
        .Circle(0.5f, 0.38f, 0.3f)
        .Polygon((0.24f, 0.52f), (0.76f, 0.52f), (0.5f, 0.96f))
        .Circle(0.5f, 0.38f, 0.11f, Paint.Shade(0.6f)).Build();

    public static readonly VectorPicture SoundOff = Speaker("SoundOff")
        .Stroke(0.09f, (0.62f, 0.36f), (0.9f, 0.64f))
        .Stroke(0.09f, (0.9f, 0.36f), (0.62f, 0.64f)).Build();

    /// <summary>
    /// The shaded stroke must come first: 0.17 under 0.09 leaves a rim of 0.04 on each side of the
    /// slash.
    /// </summary>
    public static readonly VectorPicture VibrationOff = Phone("VibrationOff")
        .Stroke(0.17f, Paint.Shade(0.6f), (0.14f, 0.14f), (0.86f, 0.86f))    // outline, so the slash shows on the body
        .Stroke(0.09f, (0.14f, 0.14f), (0.86f, 0.86f)).Build();

    /// <summary>
    /// Each stem's right edge meets its note head's right edge (0.43 and 0.87) and ends level with
    /// the head's centre; the beam spans the stems' outer edges.
    /// </summary>
    public static readonly VectorPicture Music = new PictureBuilder("Music")
        .Circle(0.3f, 0.78f, 0.13f).Circle(0.74f, 0.7f, 0.13f)
        .Rect(0.36f, 0.22f, 0.07f, 0.56f).Rect(0.8f, 0.12f, 0.07f, 0.58f)
        .Polygon((0.36f, 0.22f), (0.87f, 0.12f), (0.87f, 0.27f), (0.36f, 0.37f)).Build();   // beam

    public static readonly VectorPicture Pause = new PictureBuilder("Pause")
        .Rounded(0.22f, 0.12f, 0.2f, 0.76f).Rounded(0.58f, 0.12f, 0.2f, 0.76f).Build();

    /// <summary>
    /// The eyelets sit at 0.5 ± 0.175, the middle of the handle's band from 0.14 to 0.21, so the
    /// handle seems to pass through them.
    /// </summary>
    public static readonly VectorPicture Shop = new PictureBuilder("Shop")
        .Arc(0.5f, 0.44f, 0.14f, 0.21f, 180f, 360f, 24)      // handle, its foot hidden by the bag
        .Polygon((0.18f, 0.34f), (0.82f, 0.34f), (0.88f, 0.92f), (0.12f, 0.92f))
        .Circle(0.325f, 0.48f, 0.04f, Paint.Shade(0.6f)).Circle(0.675f, 0.48f, 0.04f, Paint.Shade(0.6f)).Build();

    public static readonly VectorPicture Close = new PictureBuilder("Close")
        .Stroke(0.12f, (0.22f, 0.22f), (0.78f, 0.78f))
        .Stroke(0.12f, (0.78f, 0.22f), (0.22f, 0.78f)).Build();

    /// <summary>The pointing hand tapping: short rays round its fingertip.</summary>
    public static readonly VectorPicture HandTap = PointingHand("HandTap")
        .Stroke(0.05f, (0.3f, 0.14f), (0.2f, 0.06f))
        .Stroke(0.05f, (0.64f, 0.14f), (0.74f, 0.06f))
        .Stroke(0.05f, (0.28f, 0.28f), (0.16f, 0.28f)).Build();

    /// <summary>The pointing hand drawing a stroke: motion lines trailing from its fingertip.</summary>
    public static readonly VectorPicture HandDrag = PointingHand("HandDrag")
        .Stroke(0.05f, (0.06f, 0.12f), (0.3f, 0.12f))
        .Stroke(0.05f, (0.12f, 0.26f), (0.3f, 0.26f)).Build();

    /// <summary>The tapping hand for the menu sounds, and the same struck through when they are muted.</summary>
    public static readonly VectorPicture TapSoundOn = PointingHand("TapSoundOn")
        .Stroke(0.05f, (0.3f, 0.14f), (0.2f, 0.06f))
        .Stroke(0.05f, (0.64f, 0.14f), (0.74f, 0.06f)).Build();

    /// <summary>
    /// Uses the same two strokes as VibrationOff, so the muted icons match; change them together.
    /// </summary>
    public static readonly VectorPicture TapSoundOff = PointingHand("TapSoundOff")
        .Stroke(0.17f, Paint.Shade(0.6f), (0.14f, 0.14f), (0.86f, 0.86f))
        .Stroke(0.09f, (0.14f, 0.14f), (0.86f, 0.86f)).Build();

    /// <summary>A globe for the language row: its outline, the equator and two parallels, and a meridian.</summary>
    public static readonly VectorPicture Globe = new PictureBuilder("Globe")
        .Ring(0.5f, 0.5f, 0.38f, 0.46f, 48)
        .Ring(0.5f, 0.5f, 0.14f, 0.2f, 32)
        .Stroke(0.07f, (0.06f, 0.5f), (0.94f, 0.5f))
        .Stroke(0.06f, (0.16f, 0.28f), (0.84f, 0.28f))
        .Stroke(0.06f, (0.16f, 0.72f), (0.84f, 0.72f))
        .Stroke(0.07f, (0.5f, 0.05f), (0.5f, 0.95f)).Build();

    /// <summary>Every picture above, in the order the demo shows them. Declared last: static fields
    /// are set in the order they are written.</summary>
    public static IReadOnlyList<VectorPicture> All { get; } =
    [
        Rect, Panel, Circle, Ring, Triangle, Square, Diamond, Star, Heart, HeartOutline, HeartLeft, HeartRight, Hand, Check, Cross,
        Box, Key, Lock, Road, Arrow, Gear, Coin, Person, Play, SoundOn, VibrationOn, Pin,
        SoundOff, VibrationOff, Music, Pause, Shop, Close, HandTap, HandDrag, TapSoundOn, TapSoundOff, Globe,
    ];

    /// <summary>A heart scaled by <paramref name="k"/> about the middle of the picture.</summary>
    private static PictureBuilder HeartShape(PictureBuilder b, float k, Paint paint)
    {
        static float At(float x, float k) => 0.5f + (x - 0.5f) * k;
        return b.Circle(At(0.3f, k), At(0.35f, k), 0.24f * k, paint).Circle(At(0.7f, k), At(0.35f, k), 0.24f * k, paint)
            .Polygon(paint, (At(0.075f, k), At(0.43f, k)), (At(0.925f, k), At(0.43f, k)), (At(0.5f, k), At(0.92f, k)))
            .Rect(At(0.3f, k), At(0.3f, k), 0.4f * k, 0.14f * k, paint);
    }

    /// <summary>A five-pointed star as a fan: its centre, then the rim closed back on its first point.</summary>
    private static (float, float)[] StarFan(float u, float v, float outer, float inner)
    {
        // One centre plus eleven rim points, the last repeating the first to close the outline.
        var fan = new (float, float)[12];
        fan[0] = (u, v);
        for (int k = 0; k <= 10; k++)
        {
            // Starts at −90°, which is straight up because y runs down, and turns 36° a step.
            float angle = -MathF.PI / 2f + k * MathF.PI / 5f;
            // Even steps are tips, odd ones notches: for Star, k = 1 gives −54° at radius 0.21,
            // about (0.62, 0.37).
            float radius = k % 2 == 0 ? outer : inner;
            fan[k + 1] = (u + MathF.Cos(angle) * radius, v + MathF.Sin(angle) * radius);
        }
        return fan;
    }

    private static VectorPicture RoadIcon()
    {
        var road = new PictureBuilder("Road").Rect(0.2f, 0f, 0.6f, 1f);
        // Dashes start at 0.06, 0.31, 0.56 and 0.81. The 0.06 left at each end is half the 0.12
        // gap between them. The loop drops what Rect returns, relying on the builder to keep each
        // shape itself.
        for (int k = 0; k < 4; k++) road.Rect(0.46f, 0.06f + k * 0.25f, 0.08f, 0.13f, Paint.Own(Color.white));
        return road.Build();
    }

    /// <summary>Eight tapered teeth round a ring, whose hole stays open.</summary>
    private static VectorPicture GearIcon()
    {
        var gear = new PictureBuilder("Gear").Ring(0.5f, 0.5f, 0.15f, 0.37f, 40);
        // Teeth start at radius 0.3, inside the ring's outer 0.37, so they join it without closing
        // the hole.
        for (int k = 0; k < 8; k++) gear.Tooth(0.5f, 0.5f, 0.3f, 0.48f, 0.095f, 0.065f, k * 45f);
        return gear.Build();
    }

    /// <summary>
    /// Makes a new builder for each call, since callers add marks to it. Those marks are placed by
    /// eye round the fingertip, at x 0.38 to 0.56 and y 0.05, so moving the finger means moving
    /// them in each hand icon.
    /// </summary>
    private static PictureBuilder PointingHand(string name) => new PictureBuilder(name)
        .Rounded(0.38f, 0.05f, 0.18f, 0.6f)          // pointing finger
        .Rounded(0.22f, 0.45f, 0.58f, 0.5f)          // palm and folded fingers
        .Rounded(0.1f, 0.5f, 0.22f, 0.16f)           // thumb
        .Line(0.03f, Paint.Shade(0.8f), (0.58f, 0.58f), (0.76f, 0.58f))
        .Line(0.03f, Paint.Shade(0.8f), (0.58f, 0.72f), (0.76f, 0.72f));

    /// <summary>
    /// The cone ends at x 0.5, leaving the right half for the waves or the cross.
    /// </summary>
    private static PictureBuilder Speaker(string name) => new PictureBuilder(name)
        .Rect(0.08f, 0.36f, 0.18f, 0.28f)
        .Polygon((0.24f, 0.36f), (0.5f, 0.14f), (0.5f, 0.86f), (0.24f, 0.64f));

    /// <summary>
    /// The body spans x 0.3 to 0.7, which leaves room at both sides for VibrationOn's bars.
    /// </summary>
    private static PictureBuilder Phone(string name) => new PictureBuilder(name)
        .Rounded(0.3f, 0.08f, 0.4f, 0.84f)
        .Rect(0.36f, 0.18f, 0.28f, 0.58f, Paint.Shade(0.6f));    // screen
}
