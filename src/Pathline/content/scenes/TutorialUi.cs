using Pathline.Content.Kit;
using Pathline.FX;
using Pathline.Tutorial;

namespace Pathline.Content.Scenes;

/// <summary>The tutorial's part of the canvas, under the panels: the guiding hand, which rests out of sight,
/// the number labels of the two box lessons, and the card that explains slowing the traffic after the first
/// crash. The hand and labels sit on a full-canvas layer whose centre is the origin they are placed from.</summary>
public sealed class TutorialUi
{
    /// <summary>Where the fingertip is on the hand picture (the picture's own fractions, y up).</summary>
    private static readonly Vector2 Fingertip = new(0.47f, 0.95f);

    public RectTransform Layer { get; }
    public RectTransform Hand { get; }
    public Animation HandAnim { get; }
    public CanvasGroup HandCanvas { get; }
    public TutorialHelper_HandPoint Level2 { get; }
    public TutorialHelper_HandPoint Level3 { get; }
    public SlowHint Hint { get; }
    public HoldLesson HoldPrompt { get; }

    public TutorialUi(GameObject canvas, Sprites sprites)
    {
        var layer = CanvasBuilder.Fill(canvas, "Tutorial");
        Layer = ObjectBuilder.Rect(layer);
        Level2 = Labels(layer, "HandPoints_level2", sprites);
        Level3 = Labels(layer, "HandPoints_level3", sprites);

        var hand = CanvasBuilder.Node(layer, "Hand", 0.5f, 0.5f, 170, 170);
        Hand = ObjectBuilder.Rect(hand);
        Hand.pivot = Fingertip;
        HandCanvas = hand.AddComponent<CanvasGroup>();
        HandCanvas.alpha = 0f;
        HandCanvas.blocksRaycasts = false;
        // An ink shadow a little lower and to the side keeps the white hand readable on pale ground.
        CanvasBuilder.Image(CanvasBuilder.Node(hand, "Shadow", 0.5f, 0.5f, 170, 170, 8, -8), sprites.Hand, new Color(0.18f, 0.2f, 0.25f, 0.55f));
        CanvasBuilder.Image(CanvasBuilder.Node(hand, "Picture", 0.5f, 0.5f, 160, 160), sprites.Hand, Palette.Paper);
        HandAnim = hand.AddComponent<Animation>();
        foreach (var clip in new[] { Clips.HandShow(), Clips.HandHide(), Clips.HandIdle() }) HandAnim.AddClip(clip);
        // The demonstration runs in real time; so do the hand's fades.
        HandAnim.useUnscaledTime = true;
        hand.AddComponent<GentleHand>();
        Hint = BuildHint(layer, sprites);
        HoldPrompt = BuildHoldPrompt(layer, sprites);
    }

    /// <summary>A dark card near the bottom edge with a tapping hand at its left, which lets the pointer through;
    /// the lesson that owns it moves it clear of the roads when it shows.</summary>
    private static GameObject HandCard(GameObject owner, Sprites sprites, float width, float height, float hand, float handX)
    {
        var card = CanvasBuilder.Node(owner, "Card", 0.5f, 0f, width, height, 0, 110);
        CanvasBuilder.Image(card, sprites.Panel, new Color(0.18f, 0.2f, 0.25f, 0.92f));
        CanvasBuilder.Image(CanvasBuilder.Node(card, "Hand", 0f, 0.5f, hand, hand, handX, 0), sprites.Of(Icons.HandTap), Palette.Paper);
        card.AddComponent<CanvasGroup>().blocksRaycasts = false;
        return card;
    }

    /// <summary>The first lesson's one-line prompt; the lesson moves it clear of the roads when it shows.</summary>
    private static HoldLesson BuildHoldPrompt(GameObject layer, Sprites sprites)
    {
        var lesson = CanvasBuilder.Fill(layer, "HoldPrompt").AddComponent<HoldLesson>();
        var card = HandCard(lesson.gameObject, sprites, 900, 100, 76, 66);
        CanvasBuilder.Text(card, "Text", "", 38, Palette.Paper, 0.56f, 0.5f, 740, 60, bold: true).Say("tutorial.slowHint");
        lesson.content = card;
        lesson.card = ObjectBuilder.Rect(card);
        return lesson;
    }

    /// <summary>The cool tint of slow motion over the whole town, under every other picture of the canvas.</summary>
    public static SlowMotionTint BuildTint(GameObject canvas)
    {
        var go = CanvasBuilder.Fill(canvas, "SlowMotionTint");
        var tint = go.AddComponent<SlowMotionTint>();
        tint.image = CanvasBuilder.Image(go, null, new Color(0.35f, 0.55f, 0.95f, 0f));
        tint.image.enabled = false;
        return tint;
    }

    /// <summary>A dark card along the bottom edge, where the homes, targets and the pointer of the first lessons
    /// are not: a tapping hand and two short lines.</summary>
    private static SlowHint BuildHint(GameObject layer, Sprites sprites)
    {
        var hint = CanvasBuilder.Fill(layer, "SlowHint").AddComponent<SlowHint>();
        var card = HandCard(hint.gameObject, sprites, 980, 160, 110, 90);
        CanvasBuilder.Text(card, "Title", "", 41, Palette.Paper, 0.56f, 0.68f, 800, 64, bold: true).Say("tutorial.hold.title");
        CanvasBuilder.Text(card, "Body", "", 36, Palette.Yellow, 0.56f, 0.3f, 800, 56).Say("tutorial.hold.body");
        hint.anim = card.AddComponent<Animation>();
        hint.anim.AddClip(Clips.MenuShow());
        hint.anim.useUnscaledTime = true;
        hint.content = card;
        return hint;
    }

    /// <summary>Gives the tutorial line its hand, canvas and label sets.</summary>
    public void Wire(TutorialLine line)
    {
        line.handRect = Hand;
        line.handAnim = HandAnim;
        line.handCanvas = HandCanvas;
        line.canvasRect = Layer;
        line.tutorialHelper_HandPoint_level2 = Level2;
        line.tutorialHelper_HandPoint_level3 = Level3;
    }

    private static TutorialHelper_HandPoint Labels(GameObject layer, string name, Sprites sprites)
    {
        var helper = CanvasBuilder.Fill(layer, name).AddComponent<TutorialHelper_HandPoint>();
        helper.labelTemplate = LabelTemplate(sprites);
        return helper;
    }

    /// <summary>A round orange badge with the number in white, popped by its clips.</summary>
    private static RectTransform LabelTemplate(Sprites sprites)
    {
        var go = GameObject.CreateUi("Label");
        var rect = ObjectBuilder.Rect(go).At(0.5f, 0.5f, 104, 104);
        go.SetActive(false);
        CanvasBuilder.Image(go, sprites.Circle, Palette.Accent);
        CanvasBuilder.Text(go, "Number", "", 64, Palette.Paper, 0.5f, 0.5f, 104, 104, bold: true);
        var anim = go.AddComponent<Animation>();
        anim.AddClip(Clips.TextNumIdle());
        anim.AddClip(Clips.TextNumShow());
        anim.useUnscaledTime = true;
        go.transform.localScale = new Vector3(0f, 0f, 1f);
        return rect;
    }
}
