using Pathline.Content.Kit;
using Pathline.Files;
using Pathline.FX;
using Pathline.Hint;
using Pathline.Level;
using Pathline.Skins;
using Pathline.UI;

namespace Pathline.Content.Scenes;

/// <summary>The level scene's canvas: the HUD on top, the tutorial's hand and labels, the start panel, the corner
/// controls (cash counter), the victory, lose and game-over panels, and the loading panel over everything.</summary>
public sealed class LevelUi
{
    /// <summary>
    /// The half-transparent backdrop that Modal spreads behind its cards.
    /// </summary>
    private static readonly Color Dim = new(0.12f, 0.14f, 0.2f, 0.55f);
    private static readonly Color Card = Palette.Paper;
    private static readonly Color InkText = Palette.Ink;

    private readonly ContentLibrary _lib;
    private readonly GameObject _canvas;

    public StartPanel Start { get; }
    public VictoryPanel Victory { get; }
    public LosePanel Lose { get; }
    public GameOverPanel GameOver { get; }
    public PausePanel Pause { get; }
    /// <summary>The "Show me" card; the level scene gives it the roster and the ghost.</summary>
    public ShowMe ShowMe { get; }
    /// <summary>The card for a level file dropped onto the window.</summary>
    public LevelFileCard LevelFile { get; }
    public InGamePanel Hud { get; }
    /// <summary>The HUD's bar across the top, which the camera keeps the town below.</summary>
    public RectTransform HudBar { get; private set; } = null!;
    public TutorialUi Tutorial { get; }
    public SlowMotionTint Tint { get; }
    public LoadingPanel Loading { get; }
    public CashUIManager CashCounter { get; }
    public SettingsMenu Settings { get; }
    public ShopPanel Shop { get; }
    public LevelsPanel Levels { get; }
    public GameObject Root => _canvas;

    public LevelUi(ContentLibrary lib)
    {
        _lib = lib;
        _canvas = GameObject.CreateUi("Canvas");
        _canvas.AddComponent<Canvas>().shrinkToFit = true;
        _canvas.AddComponent<CanvasTextSize>();
        Tint = TutorialUi.BuildTint(_canvas);
        Hud = BuildHud();
        Tutorial = new TutorialUi(_canvas, lib.Sprites);
        Start = BuildStart();
        // Above the start panel's tap-anywhere area, below the end-of-level cards.
        CashCounter = Scenes.CashCounter.Build(_canvas, lib);
        Settings = new SettingsMenu(_canvas, lib);
        Victory = BuildVictory();
        Lose = BuildLose();
        GameOver = BuildGameOver();
        Shop = ShopScreen.Build(_canvas, lib);
        ShopScreen.OpenButton(Start.content!, lib, Shop, "ShopBtn", 330, -165);
        ShopScreen.OpenButton(Victory.content!, lib, Shop, "VictoryShopBtn", 0, -490);
        Victory.reward = VictoryRewardUi.Build(Victory, lib, CashCounter);
        Levels = BuildLevels();
        ShowMe = ShowMeUi.Build(_canvas, lib);
        ShowMe.gameStat = lib.Catalogue;
        ShowMe.library = lib;
        Pause = BuildPause();
        PauseButton(Pause);
        var keys = _canvas.AddComponent<LevelKeys>();
        keys.pausePanel = Pause;
        keys.losePanel = Lose;
        keys.showMe = ShowMe;
        keys.closeDialog = () => Shop.TryClose() || Levels.TryClose();
        LevelFile = LevelFileUi.Build(_canvas, lib);
        keys.levelFile = LevelFile;
        Loading = LoadingScreen.Build(_canvas, lib, "LoadingPanel");
        Levels.loadingPanel = Loading;
        Loading.gameObject.SetActive(false);
        TouchMarkers.Build(_canvas, lib.Sprites);
        Victory.loadingPanel = Loading;
        Victory.gameStat = lib.Catalogue;
        Lose.loadingPanel = Loading;
        Lose.lastChance = Hud.lastChance;
        Lose.hud = Hud;
        PlayModeButtons.Build(Start.content!, lib, Loading);
        foreach (var button in _canvas.GetComponentsInChildren<Button>(includeInactive: true))
        {
            button.gameObject.AddComponent<ButtonSound>().clip = lib.Sounds.Click;
            // A tap-anywhere area has no size to answer with.
            if (button.transform is RectTransform { anchorMin: { X: 0, Y: 0 }, anchorMax: { X: 1, Y: 1 } }) continue;
            button.gameObject.AddComponent<ButtonFeedback>();
        }
    }

    /// <summary>The levels screen and the start card's button under the row of ways to play that opens it.</summary>
    private LevelsPanel BuildLevels()
    {
        var levels = LevelsScreen.Build(_canvas, _lib);
        LevelsScreen.OpenButton(Start.content!, _lib, levels, 0, -297);
        return levels;
    }

    private InGamePanel BuildHud()
    {
        var hud = CanvasBuilder.Fill(_canvas, "InGamePanel").AddComponent<InGamePanel>();
        var content = CanvasBuilder.Fill(hud.gameObject, "Content");
        hud.content = content;
        hud.gameStat = _lib.Catalogue;

        var bar = CanvasBuilder.Node(content, "TopBar", 0.5f, 1f, 1020, 200, 0, -128);
        HudBar = (RectTransform)bar.transform;
        CanvasBuilder.Image(bar, _lib.Sprites.Panel, new Color(1, 1, 1, 0.88f));
        // Between the kind badge and the cash counter, so a long title in another language shrinks rather than
        // touching either.
        hud.levelText = CanvasBuilder.Text(bar, "LevelText", "", 58, InkText, 0.5f, 0.74f, 405, 80, 42, 0, bold: true);
        hud.kindBadge = KindBadgeUi.Build(bar, _lib);

        var left = CanvasBuilder.Node(bar, "Missions", 0f, 0.3f, 500, 84, 290, 0);
        left.AddComponent<HorizontalLayoutGroup>().spacing = 12;
        hud.parentLeft = left.transform;
        var right = CanvasBuilder.Node(bar, "Lives", 1f, 0.3f, 380, 84, -205, 0);
        right.AddComponent<HorizontalLayoutGroup>().spacing = 12;
        hud.parentRight = right.transform;

        hud.iconPackPref_left = IconTemplate("MissionIcon", _lib.Sprites.Person, Palette.Good);
        hud.iconPackPref_right = BrokenHeart.Add(IconTemplate("LifeIcon", _lib.Sprites.Heart, Palette.Bad), _lib.Sprites, Palette.Bad);
        hud.iconPackPref_lastChance = IconTemplate("LastChanceIcon", _lib.Sprites.HeartOutline, Palette.Bad);
        hud.lastChance = LastChanceNote(content);
        return hud;
    }

    /// <summary>The pause for a player with the mouse alone: two bars in the HUD bar, between missions and lives.</summary>
    private void PauseButton(PausePanel panel)
    {
        // Placed in the gap of the lower row: on the bar, missions end at 540 and lives start at
        // 655, while this button spans about 557 to 637.
        var button = CanvasBuilder.Node(HudBar.gameObject, "PauseButton", 0.585f, 0.3f, 80, 80);
        CanvasBuilder.Image(button, _lib.Sprites.Of(Icons.Pause), Palette.Ink, raycast: true);
        button.AddComponent<Button>().onClick.AddListener(panel.Pause);
    }

    /// <summary>Under the hearts once none is left: the next run decides the level.</summary>
    private GameObject LastChanceNote(GameObject content)
    {
        var note = CanvasBuilder.Node(content, "LastChance", 1f, 1f, 380, 70, -200, -270);
        CanvasBuilder.Image(note, _lib.Sprites.Panel, Palette.Bad);
        CanvasBuilder.Text(note, "Text", "", 40, Palette.Paper, 0.5f, 0.5f, 360, 60, bold: true).Say("hud.lastChance");
        var anim = note.AddComponent<Animation>();
        anim.AddClip(Clips.NoteShow());
        anim.clip = anim.clips[0];
        anim.playAutomatically = true;
        note.SetActive(false);
        return note;
    }

    /// <summary>A HUD icon: a pale outline, and the bright version on top that the clips show and hide.</summary>
    private IconPack IconTemplate(string name, Sprite sprite, Color lit)
    {
        // Created without a parent and switched off: it is a pattern for the HUD's icons and never
        // appears on the canvas itself.
        var go = GameObject.CreateUi(name);
        ObjectBuilder.Rect(go).At(0.5f, 0.5f, 78, 78);
        go.SetActive(false);
        var icon = go.AddComponent<IconPack>();
        icon.imageDark = CanvasBuilder.Image(go, sprite, new Color(0.3f, 0.33f, 0.4f, 0.3f));
        var light = CanvasBuilder.Fill(go, "Light");
        icon.imageLight = CanvasBuilder.Image(light, sprite, lit);
        var anim = go.AddComponent<Animation>();
        foreach (var clip in new[] { Clips.IconShow(), Clips.IconHide(), Clips.IconIdleShow(), Clips.IconIdleHide() })
            anim.AddClip(clip);
        // BrokenHeart.Add swaps the hide clip through this reference; left null, the life icon
        // would keep the ordinary clip.
        icon.anim = anim;
        return icon;
    }

    private StartPanel BuildStart()
    {
        var panel = CanvasBuilder.Fill(_canvas, "StartPanel").AddComponent<StartPanel>();
        panel.gameStat = _lib.Catalogue;
        var content = CanvasBuilder.Fill(panel.gameObject, "Content");
        panel.content = content;
        var tap = CanvasBuilder.Fill(content, "TapToStart");
        CanvasBuilder.Image(tap, null, new Color(1, 1, 1, 0.001f), raycast: true);
        var tapButton = tap.AddComponent<Button>();
        tapButton.onClick.AddListener(panel.TapToStart);
        tapButton.isDefault = true;

        // Over the road, so both sides of the town and the first character stay in view.
        var card = CanvasBuilder.Node(content, "Card", 0.5f, 0.5f, 960, 250, 0, 40);
        CanvasBuilder.Image(card, _lib.Sprites.Panel, Palette.Paper);
        // The text's box ends short of the hand, so larger text shrinks to fit rather than touching it.
        panel.startText = CanvasBuilder.Text(card, "StartText", "", 42, InkText, 0.45f, 0.7f, 700, 100, bold: true);
        panel.hintText = CanvasBuilder.Text(card, "Hint", "", 42, Palette.Accent, 0.45f, 0.28f, 600, 80, bold: true).Say("start.tap");
        var hand = CanvasBuilder.Node(card, "Hand", 1f, 0.5f, 120, 120, -100, 0);
        CanvasBuilder.Image(hand, _lib.Sprites.Hand, Palette.Ink);
        panel.tapHand = hand;
        return panel;
    }

    private VictoryPanel BuildVictory()
    {
        var panel = CanvasBuilder.Fill(_canvas, "VictoryPanel").AddComponent<VictoryPanel>();
        panel.anim = EndCard(panel, new EndCardText("victory.title", "victory.body", "victory.next"),
            Palette.Good, _lib.Sprites.Check, "NextLevel", panel.NextLevel, out var card);
        KeyHint(card, "Enter", 0.13f);
        // Left of the badge, as the pay is right of it.
        panel.starRow = LevelsScreen.Stars(card, _lib, "VictoryStars", 0.5f, 0.53f, 70, -265, 0);
        return panel;
    }

    private LosePanel BuildLose()
    {
        var panel = CanvasBuilder.Fill(_canvas, "LosePanel").AddComponent<LosePanel>();
        panel.gameStat = _lib.Catalogue;
        panel.anim = EndCard(panel, new EndCardText("lose.title", "lose.body", "lose.tryAgain"),
            Palette.Bad, _lib.Sprites.Cross, "Restart", panel.Button_Restart, out var card, secondRow: true);
        // The quick way back into play, and the way back to the start card, under the main button.
        CanvasBuilder.Button(card, "QuickRetry", "lose.retryNow", _lib.Sprites.Panel, Palette.Good, panel.Button_QuickRetry, 0.5f, 0.1f, 430, 115, -150, 0);
        KeyHint(card, "R", 0.1f, -150f + 215f - 46f);
        CanvasBuilder.Button(card, "LoseMenu", "lose.menu", _lib.Sprites.Panel, Palette.Ink, panel.Button_Menu, 0.5f, 0.1f, 260, 115, 235, 0);
        // Offered after losses in a row, in the place of the cross.
        panel.badge = card.transform.Find("Badge")!.gameObject;
        panel.showMeButton = CanvasBuilder.Button(card, "LoseShowMe", ShowMe.ButtonKey, _lib.Sprites.Panel, ShowMeUi.Tone,
            panel.Button_ShowMe, 0.5f, 0.62f, 440, 130).gameObject;
        panel.showMeButton.SetActive(false);
        return panel;
    }

    /// <summary>A key cap beside a button: the key that does what the button does.</summary>
    private static readonly Color KeyCap = new(0.88f, 0.9f, 0.93f, 1f);

    private void KeyHint(GameObject card, string key, float ay, float x = 365f)
    {
        var cap = CanvasBuilder.Node(card, "Key_" + key, 0.5f, ay, key.Length > 1 ? 130 : 64, 64, x, 0);
        // A pale grey cap reads as a key on the white card and on a coloured button alike.
        CanvasBuilder.Image(cap, _lib.Sprites.Panel, KeyCap);
        CanvasBuilder.Text(cap, "Label", key, 34, InkText, 0.5f, 0.5f, key.Length > 1 ? 130 : 64, 64, bold: true);
    }

    /// <summary>The keys of an end card's texts.</summary>
    private readonly record struct EndCardText(string Title, string Body, string Button);

    /// <summary>The card that closes a level: a title, a round badge with a tick or a cross, a line of text
    /// and the one button that leads on. Returns the pop-in animation the panel plays when it opens.</summary>
    /// <param name="secondRow">Leaves room under the main button for a row of smaller ones.</param>
    private Animation EndCard(GameUIPanel panel, EndCardText text, Color tone, Sprite mark, string buttonName, Action onClick,
        out GameObject card, bool secondRow = false)
    {
        (var content, card) = Modal(panel.gameObject);
        panel.content = content;
        float lift = secondRow ? 0.1f : 0f;
        CanvasBuilder.Text(card, "Title", "", 80, tone, 0.5f, 0.8f + lift / 2.5f, 820, 120, bold: true).Say(text.Title);
        float badgeSize = secondRow ? 200 : 240;
        var badge = CanvasBuilder.Node(card, "Badge", 0.5f, 0.53f + lift * 0.9f, badgeSize, badgeSize);
        CanvasBuilder.Image(badge, _lib.Sprites.Circle, tone);
        CanvasBuilder.Image(CanvasBuilder.Node(badge, "Mark", 0.5f, 0.5f, badgeSize * 0.6f, badgeSize * 0.6f), mark, Palette.Paper);
        CanvasBuilder.Text(card, "Body", "", 46, InkText, 0.5f, 0.33f + lift * 1.2f, 820, 80).Say(text.Body);
        var buttonTone = tone == Palette.Bad ? Palette.Accent : tone;
        CanvasBuilder.Button(card, buttonName, text.Button, _lib.Sprites.Panel, buttonTone, onClick, 0.5f, 0.13f + lift * 1.5f,
            560, secondRow ? 130 : 150).isDefault = true;
        return PopIn(card);
    }

    private GameOverPanel BuildGameOver()
    {
        var panel = CanvasBuilder.Fill(_canvas, "GameOverPanel").AddComponent<GameOverPanel>();
        var (content, card) = Modal(panel.gameObject);
        panel.content = content;
        CanvasBuilder.Text(card, "Title", "", 80, Palette.Bad, 0.5f, 0.75f, 820, 120, bold: true).Say("gameOver.title");
        CanvasBuilder.Text(card, "Body", "", 46, InkText, 0.5f, 0.45f, 820, 80).Say("gameOver.body");
        CanvasBuilder.Button(card, "Retry", "gameOver.retry", _lib.Sprites.Panel, Palette.Accent, panel.Retry, 0.5f, 0.16f, 560, 150).isDefault = true;
        return panel;
    }

    /// <summary>The pause card over everything but the loading cover: Resume first, as Enter presses it.</summary>
    private PausePanel BuildPause()
    {
        var panel = CanvasBuilder.Fill(_canvas, "PausePanel").AddComponent<PausePanel>();
        var (content, card) = Modal(panel.gameObject);
        panel.content = content;
        CanvasBuilder.Text(card, "Title", "", 80, InkText, 0.5f, 0.86f, 820, 120, bold: true).Say("pause.title");
        var sprite = _lib.Sprites.Panel;
        CanvasBuilder.Button(card, "Resume", "pause.resume", sprite, Palette.Good, panel.Resume, 0.5f, 0.7f, 600, 116).isDefault = true;
        CanvasBuilder.Button(card, "RestartLevel", "pause.restart", sprite, Palette.Accent, panel.RestartLevel, 0.5f, 0.555f, 600, 116);
        CanvasBuilder.Button(card, "PauseSettings", "pause.settings", sprite, Palette.Ink, panel.OpenSettings, 0.5f, 0.41f, 600, 116);
        CanvasBuilder.Button(card, "Quit", "pause.quit", sprite, Palette.Ink, panel.Quit, 0.5f, 0.265f, 600, 116);
        // Last, so the keys meet the card's first four as before; there only while a character is in play.
        panel.showMeButton = CanvasBuilder.Button(card, "PauseShowMe", ShowMe.ButtonKey, sprite, ShowMeUi.Tone, panel.ShowHint,
            0.5f, 0.12f, 600, 116).gameObject;
        panel.settings = Settings.Setting;
        panel.showMe = ShowMe;
        return panel;
    }

    /// <summary>A hidden panel body: a dimmed screen and a card in the middle.</summary>
    private (GameObject content, GameObject card) Modal(GameObject panel)
    {
        var content = CanvasBuilder.Fill(panel, "Content");
        // The backdrop catches the pointer, so nothing beneath an open card can be pressed. It has
        // no sprite, just the colour.
        CanvasBuilder.Image(content, null, Dim, raycast: true);
        var card = CanvasBuilder.Node(content, "Card", 0.5f, 0.5f, 920, 900, 0, 60);
        CanvasBuilder.Image(card, _lib.Sprites.Panel, Card);
        // Starts closed. The caller must store the returned content in its panel, or the panel
        // could not open it.
        content.SetActive(false);
        return (content, card);
    }

    private static Animation PopIn(GameObject card)
    {
        card.AddComponent<CanvasGroup>();
        var anim = card.AddComponent<Animation>();
        anim.AddClip(Clips.MenuShow());
        // Runs on real time, so the card still pops in when game time is slowed or stopped.
        anim.useUnscaledTime = true;
        return anim;
    }
}
