using Pathline.Content.Kit;
using Pathline.Hint;

namespace Pathline.Content.Scenes;

/// <summary>The "Show me" card, low on the screen so the town and the ghost stay in view above it: a title, a
/// line, a bar that fills while the bot thinks and the "Play" button; and the ghost itself, a world object of
/// faint ribbons the card draws on the ground.</summary>
public static class ShowMeUi
{
    /// <summary>The tone of the buttons that ask for a hint, apart from the ones that retry or leave.</summary>
    public static readonly Color Tone = Color.FromHex(0x3A6EA5);

    public static ShowMe Build(GameObject canvas, ContentLibrary lib)
    {
        var panel = CanvasBuilder.Fill(canvas, "ShowMePanel").AddComponent<ShowMe>();
        var content = CanvasBuilder.Fill(panel.gameObject, "Content");
        panel.content = content;
        var card = CanvasBuilder.Node(content, "Card", 0.5f, 0f, 980, 440, 0, 270);
        CanvasBuilder.Image(card, lib.Sprites.Panel, Palette.Paper, raycast: true);
        panel.card = (RectTransform)card.transform;
        panel.title = CanvasBuilder.Text(card, "Title", "", 60, Tone, 0.5f, 0.86f, 900, 80, bold: true).Say(ShowMe.ThinkingTitleKey);
        panel.body = CanvasBuilder.Text(card, "Body", "", 38, Palette.Ink, 0.5f, 0.55f, 900, 170).Say(ShowMe.ThinkingBodyKey);
        var back = CanvasBuilder.Node(card, "Progress", 0.5f, 0.17f, 700, 36);
        CanvasBuilder.Image(back, lib.Sprites.Panel, new Color(0.3f, 0.33f, 0.4f, 0.2f));
        var bar = CanvasBuilder.Image(CanvasBuilder.Fill(back, "Fill"), lib.Sprites.Panel, Tone);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        panel.progress = bar;
        var play = CanvasBuilder.Button(card, "ShowMePlay", ShowMe.PlayKey, lib.Sprites.Panel, Palette.Good, panel.Dismiss, 0.5f, 0.17f, 440, 120);
        play.isDefault = true;
        panel.playButton = play.gameObject;
        play.gameObject.SetActive(false);
        content.SetActive(false);
        return panel;
    }

    /// <summary>The ghost: a faint white path, a gold ring where the bot waits and a blue ring where it holds.</summary>
    public static HintGhost Ghost()
    {
        var go = new GameObject("HintGhost");
        var ghost = go.AddComponent<HintGhost>();
        ghost.path = Ribbon(ObjectBuilder.Child(go, "GhostPath"), Color.white, 0.45f, 0.28f);
        ghost.waitRing = Ribbon(ObjectBuilder.Child(go, "WaitRing"), Palette.Gold, 0.9f, 0.12f);
        ghost.holdRing = Ribbon(ObjectBuilder.Child(go, "HoldRing"), Tone, 0.9f, 0.12f);
        go.SetActive(false);
        return ghost;
    }

    private static LineRenderer Ribbon(GameObject go, Color colour, float alpha, float width)
    {
        var line = go.AddComponent<LineRenderer>();
        line.widthMultiplier = width;
        line.positionCount = 0;
        Span<GradientColorKey> colours = [new GradientColorKey(colour, 0f), new GradientColorKey(colour, 1f)];
        Span<GradientAlphaKey> alphas = [new GradientAlphaKey(alpha, 0f), new GradientAlphaKey(alpha, 1f)];
        line.colorGradient.SetKeys(colours, alphas);
        return line;
    }
}
