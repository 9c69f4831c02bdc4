/*
 * Builds the demo's canvas as a tree of UI objects and hands back its root, which the caller adds
 * to the scene. Create lays out the title card, the button and the bar in turn, and they draw
 * their pictures and words through the Image and Label helpers. The particle system passed in is
 * kept by the button's click handler, so it must exist before the canvas. After that, DemoFill
 * components move the two fills frame by frame.
 */
using Pathline.Content.Kit;

namespace Pathline.Demo;

/// <summary>The demo's UI: a title card, every vector sprite (one row faded by a canvas group), a
/// linear fill bar and a button with a radial fill that fires the confetti and plays a sound.</summary>
public static class DemoCanvas
{
    private const int IconsPerRow = 8;
    private const float RowPitch = 95f;

    public static GameObject Create(ParticleSystem burst)
    {
        var root = GameObject.CreateUi("Canvas");
        root.AddComponent<Canvas>();
        TitleCard(root);
        Button(root, burst);
        FillBar(root);
        return root;
    }

    private static void TitleCard(GameObject root)
    {
        var card = Image(root, "TitleCard", Icons.Panel, Palette.Paper.WithAlpha(0.88f));
        // Rounds up so a part-filled last row still counts: 17 icons give (17 + 7) / 8 = 3 rows.
        int rows = (Icons.All.Count + IconsPerRow - 1) / IconsPerRow;
        // Each row of icons past the third makes the card taller, keeping its top edge.
        float height = 520f + (rows - 3) * RowPitch;
        // The offset places the card's centre, so half the height is taken off to hold the top
        // edge 30 below the canvas top. Three rows give height 520 and centre -290; four give 615
        // and -337.5.
        ObjectBuilder.Rect(card.gameObject).At(0.5f, 1f, 1000f, height, 0f, -30f - height / 2f);
        Label(card.gameObject, "Title", "Pathline", 120f, Palette.Ink, bold: true).At(0.5f, 1f, 900f, 150f, 0f, -95f);
        Label(card.gameObject, "Subtitle", "draw a path · walk it · beat the traffic", 46f, Palette.Ink, bold: false).At(0.5f, 1f, 900f, 70f, 0f, -185f);
        for (int row = 0; row < rows; row++) IconRow(card, row);
    }

    private static void IconRow(Image card, int row)
    {
        var go = ObjectBuilder.UiChild(card.gameObject, $"Icons{row}");
        // Rows step down by the same pitch that the card grows by, so the space under the last row
        // stays equal from three rows up.
        ObjectBuilder.Rect(go).At(0.5f, 1f, 960f, 100f, 0f, -270f - row * RowPitch);
        go.AddComponent<HorizontalLayoutGroup>().spacing = 16f;
        if (row == 0) go.AddComponent<CanvasGroup>().alpha = 0.5f;
        Color[] colours = [Palette.SkyBlue, Palette.BluishGreen, Palette.Vermillion, Palette.Accent, Palette.AllColours, Palette.Ink, Palette.Good, Palette.Bad];
        // The second condition ends a short last row at the last icon.
        for (int i = 0; i < IconsPerRow && row * IconsPerRow + i < Icons.All.Count; i++)
        {
            var picture = Icons.All[row * IconsPerRow + i];
            // Adding the row number shifts the colours one place per row, so icons in the same
            // column differ: row 0 starts at SkyBlue, row 1 at BluishGreen.
            var icon = Image(go, picture.Name, picture, colours[(i + row) % colours.Length]);
            ObjectBuilder.Rect(icon.gameObject).sizeDelta = new Vector2(88f, 88f);
        }
    }

    private static void Button(GameObject root, ParticleSystem burst)
    {
        var bg = Image(root, "BurstButton", Icons.Panel, Palette.Accent);
        ObjectBuilder.Rect(bg.gameObject).At(0.5f, 0f, 600f, 190f, 0f, 230f);
        var button = bg.gameObject.AddComponent<Button>();
        var audio = bg.gameObject.AddComponent<AudioSource>();
        var pop = SoundSynth.Pick();
        // Fire also restarts the burst's own timer, so a click puts off the next automatic burst
        // by a full interval. A particle system without a DemoBurst still gets the sound.
        button.onClick.AddListener(() =>
        {
            burst.gameObject.GetComponent<DemoBurst>()?.Fire();
            audio.PlayOneShot(pop);
        });
        var track = Image(bg.gameObject, "RingTrack", Icons.Ring, Palette.Paper.WithAlpha(0.35f));
        ObjectBuilder.Rect(track.gameObject).At(0f, 0.5f, 130f, 130f, 110f, 0f);
        var ring = Image(bg.gameObject, "RingFill", Icons.Ring, Palette.Paper);
        ObjectBuilder.Rect(ring.gameObject).At(0f, 0.5f, 130f, 130f, 110f, 0f);
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        // Only a starting value: DemoFill overwrites it on each update.
        ring.fillAmount = 0.7f;
        ring.raycastTarget = false;
        ring.gameObject.AddComponent<DemoFill>();
        Label(bg.gameObject, "Label", "Burst!", 80f, Palette.Paper, bold: true).At(0.5f, 0.5f, 360f, 120f, 70f, 0f);
    }

    private static void FillBar(GameObject root)
    {
        var track = Image(root, "BarTrack", Icons.Panel, Palette.Ink.WithAlpha(0.35f));
        ObjectBuilder.Rect(track.gameObject).At(0.5f, 0f, 600f, 36f, 0f, 390f);
        var bar = Image(track.gameObject, "BarFill", Icons.Panel, Palette.Good);
        ObjectBuilder.Rect(bar.gameObject).Fill();
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.6f;
        // Slower than the ring's default of 3 seconds, so the two drift apart: at 7 seconds the
        // bar is 0.4 full and the ring 0.33.
        bar.gameObject.AddComponent<DemoFill>().period = 5f;
    }

    private static Image Image(GameObject parent, string name, VectorPicture picture, Color color)
    {
        var go = ObjectBuilder.UiChild(parent, name);
        var image = go.AddComponent<Image>();
        image.sprite = new Sprite(name, picture);
        image.color = color;
        return image;
    }

    /// <summary>
    /// Returns the rectangle, not the text, so that callers can chain At to place it.
    /// </summary>
    private static RectTransform Label(GameObject parent, string name, string text, float size, Color color, bool bold)
    {
        var go = ObjectBuilder.UiChild(parent, name);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.bold = bold;
        return ObjectBuilder.Rect(go);
    }
}
