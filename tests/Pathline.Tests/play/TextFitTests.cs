/*
 * Opens the game's cards in each language, window and text size and gathers what TextFit reports.
 * One test walks through the cards as a player would, one puts into each listed label the texts it
 * can show, and one covers the hint and level file cards with real content. Game builds the
 * harness for all three. Problems are collected and asserted once at the end, so a single run
 * names them all.
 */
using Pathline.Tests.Shared;
using Pathline.Tutorial;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>Every card and panel opened in every language at both text sizes in a portrait, a 16:9 and a square
/// window: no text overflows its box (drawn smaller down to the floor, then wrapped at words) or runs into an icon
/// beside it. A failure names the language, the text's key, the size and the window.</summary>
public class TextFitTests
{
    /// <summary>
    /// Three windows times two text sizes give six cases for each language.
    /// </summary>
    public static TheoryData<string, int, int, int> Windows()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (string language in Language.Codes)
            foreach (var (w, h) in new[] { (540, 960), (1920, 1080), (900, 900) })
                foreach (int size in new[] { 100, 125 })
                    data.Add(language, w, h, size);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_card_fits_its_texts(string language, int w, int h, int textSize)
    {
        var problems = new List<string>();
        void Look(LevelHarness game, string card)
        {
            // Lets the card finish opening before its texts are measured.
            game.Step(60);
            problems.AddRange(TextFit.Problems(game.Ctx).Select(p => $"{language} at {textSize} % in {w}x{h}, {card}: {p}"));
        }

        // The hold lesson is left untaught here so that tapping to start brings up the hold
        // prompt. The second game below marks it as taught and goes straight to play.
        using (var game = Game(language, w, h, textSize, level: 1, holdTaught: false))
        {
            Look(game, "start card");
            game.Click("LevelsBtn");
            Assert.True(game.State().levelsScreen.open);
            Look(game, "levels");
            game.Key("Escape");
            game.Click("Gear");
            Look(game, "settings");
            game.Click("HelpButton");
            Look(game, "help");
            game.Key("Escape");
            game.Click("ShopBtn");
            Look(game, "shop");
            game.Key("Escape");
            game.Click("TapToStart");
            Look(game, "hold prompt");
            // Opened directly, with no need to play until the level is lost.
            game.Find<LosePanel>()!.ShowPanel();
            Look(game, "lose");
        }
        using (var game = Game(language, w, h, textSize, level: 1))
        {
            game.Click("TapToStart");
            game.WaitForCharacter();
            game.Find<SlowHint>()!.CharacterRunOver();
            Look(game, "slow hint");
            game.Key("Escape");
            Look(game, "pause");
            game.Key("Escape");
            game.Find<VictoryPanel>()!.ShowPanel();
            Look(game, "victory");
        }
        // The same text can be reported under the same card more than once, so repeats are dropped
        // from the message.
        Assert.True(problems.Count == 0, string.Join('\n', problems.Distinct()));
    }

    /// <summary>The labels whose words change as the game goes (the start card's text of every level, the HUD's
    /// title and kind, the shop's names and states, the play modes, the game-over card, the last-chance note, the
    /// "Show me" card in each state, the level file card checking, offering and refusing, and their buttons),
    /// each tried with every text it can show, at its longest numbers.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_text_a_label_can_show_fits_it(string language, int w, int h, int textSize)
    {
        var problems = new List<string>();
        using var game = Game(language, w, h, textSize, level: 1);
        var shelf = Pathline.Content.Levels.LevelShelf.Read();
        string[] kinds = ["roadPass", "boxPass", "safeOpen"];
        // One key for each level on the shelf, then the three kinds under both prefixes and the
        // key for an empty shelf: seven more than the shelf has levels.
        var startTexts = shelf.Levels.Select(l => Pathline.Content.Levels.CatalogueBuilder.StartTextKey(l.entry.world))
            .Concat(kinds.Select(k => "start.generated." + k)).Concat(kinds.Select(k => "start.today." + k)).Append("start.noLevels");
        string[] skins = [.. Pathline.Content.Models.SkinLooks.All.Select(s => "skin." + s.Name)];
        // The HUD's title sits between the kind badge and the cash counter, which are not in its own row of the bar.
        var cash = UiLayout.ScreenRect((RectTransform)game.Ctx.Scenes.Active.Find("CashUI")!.transform)!.Value;
        // Finds labels by the end of their path, so one call can cover several objects. Each key
        // is put into the label itself and measured there, and the label keeps the last one.
        void Try(string path, IEnumerable<string> keys, params object[] args)
        {
            var texts = game.Ctx.Scenes.Active.AllObjects().Where(o => TextFit.PathOf(o.transform).EndsWith(path, StringComparison.Ordinal))
                .Select(o => o.GetComponent<Text>()).OfType<Text>().ToList();
            // Without this, a renamed or moved label would match nothing and the check would pass
            // unnoticed.
            Assert.True(texts.Count > 0, $"no label at {path}");
            // The fit in the box is tested first and the cash counter only if that finds nothing,
            // so a text gives at most one problem for each key.
            foreach (var text in texts)
                foreach (var key in keys)
                    if ((TextFit.ProblemOf(text.Say(key, args)) ?? ClearOfCash(text, cash)) is { } p)
                        problems.Add($"{language} at {textSize} % in {w}x{h}: {path} [{key}] '{text.text}': {p}");
        }

        game.Click("ShopBtn");
        game.Step(30);
        Try("Preview/PreviewName", skins);
        // The number goes to all three keys, though it is there for the price, at five digits.
        Try("Preview/PreviewState", ["shop.wearing", "shop.tapToWear", "shop.costs"], 99999);
        Try("ShopItem_Robot/Name", skins);
        game.Key("Escape");
        // These parts do not show together in normal play; they are switched on by hand so that
        // their labels can be measured in one pass.
        game.Find<InGamePanel>()!.lastChance!.SetActive(true);
        game.Ctx.Scenes.Active.Find("PlayModes")!.SetActive(true);
        game.Find<GameOverPanel>()!.Show();
        game.Step(2);
        Try("StartPanel/Content/Card/StartText", startTexts);
        Try("StartPanel/Content/Card/Hint", ["start.tap", "start.noLevelsWhy"]);
        Try("TopBar/LevelText", ["hud.level", "hud.endless"], 999);
        Try("TopBar/LevelText", ["hud.test"], 99);
        Try("TopBar/LevelText", ["hud.daily", "hud.fromFile"]);
        Try("TopBar/KindBadge/Label", ["kind.roads", "kind.parcels", "kind.safe"]);
        Try("LastChance/Text", ["hud.lastChance"]);
        Try("PlayModes/DailyBtn/Label", ["start.daily", "start.back"]);
        Try("PlayModes/EndlessBtn/Label", ["start.endless", "start.back"]);
        Try("GameOverPanel/Content/Card/Title", ["gameOver.title"]);
        Try("GameOverPanel/Content/Card/Body", ["gameOver.body"]);
        Try("Retry/Label", ["gameOver.retry"]);
        // The "Show me" card in each of its states, and the level file card checking, offering and refusing.
        game.Find<GameOverPanel>()!.Hide();
        var hint = game.Find<Pathline.Hint.ShowMe>()!;
        hint.content!.SetActive(true);
        // Switched on by hand because the button is not offered while the bot is thinking.
        hint.playButton!.SetActive(true);
        var file = game.Find<Pathline.Files.LevelFileCard>()!;
        game.Step(2);
        Try("ShowMePanel/Content/Card/Title", [Pathline.Hint.ShowMe.ThinkingTitleKey, Pathline.Hint.ShowMe.ShownTitleKey, Pathline.Hint.ShowMe.NoWinTitleKey]);
        Try("ShowMePanel/Content/Card/Body", [Pathline.Hint.ShowMe.ThinkingBodyKey, Pathline.Hint.ShowMe.ShownBodyKey, Pathline.Hint.ShowMe.NoWinBodyKey]);
        Try("ShowMePlay/Label", [Pathline.Hint.ShowMe.PlayKey]);
        hint.content.SetActive(false);
        file.content!.SetActive(true);
        // The three buttons are shown at once, whatever the card's stage, so that each label can
        // be tried.
        foreach (var button in new[] { file.playButton!, file.cancelButton!, file.okButton! }) button.SetActive(true);
        game.Step(2);
        Try("LevelFilePanel/Content/Card/Title", ["file.checking.title", "file.offer.title", "file.refused.title"]);
        Try("LevelFilePanel/Content/Card/Body", ["file.checking.body"], "a-level-file-with-a-long-name.json");
        Try("LevelFilePanel/Content/Card/Body", ["file.offer.body"], "A level with a long name", 10, 10);
        Try("PlayFileLevel/Label", ["file.play"]);
        Try("NotNow/Label", ["file.notNow"]);
        Try("FileOk/Label", ["file.ok"]);
        file.content.SetActive(false);
        var lose = game.Find<LosePanel>()!;
        lose.ShowPanel();
        // The offer normally needs two losses in a row, so the button is switched on directly.
        lose.showMeButton!.SetActive(true);
        game.Step(30);
        Try("LoseShowMe/Label", [Pathline.Hint.ShowMe.ButtonKey]);
        Assert.True(problems.Count == 0, string.Join('\n', problems.Distinct()));
    }

    /// <summary>
    /// Tests whether two rectangles overlap, with one unit of slack on the counter's left side:
    /// with the counter at x 400, ink ending at 401 passes and ink ending at 402 fails, if their
    /// heights overlap too. A text without ink gives null, which means no problem.
    /// </summary>
    private static string? ClearOfCash(Text text, UiRect cash) =>
        TextFit.InkOf(text) is { } ink && ink.x + ink.width > cash.x + 1f && ink.x < cash.x + cash.width && ink.y < cash.y + cash.height && cash.y < ink.y + ink.height
            ? "runs into the cash counter" : null;

    /// <summary>The "Show me" card with its plan, and the level file card refusing a file with a long fault line and
    /// offering a good one.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_hint_and_level_file_cards_fit_their_texts(string language, int w, int h, int textSize)
    {
        var problems = new List<string>();
        void Look(LevelHarness game, string card)
        {
            game.Step(30);
            problems.AddRange(TextFit.Problems(game.Ctx).Select(p => $"{language} at {textSize} % in {w}x{h}, {card}: {p}"));
        }

        using var folder = new TempFolder();
        string world = File.ReadAllText(System.IO.Path.Combine(Pathline.Content.Levels.LevelShelf.DefaultFolder, "road-cross-02.json"));
        // One coordinate is made absurdly large so that the file is refused with a fault line. If
        // the level's text no longer held this pair, the replacement would change nothing and the
        // refused check below would fail.
        File.WriteAllText(folder.File("a-level-file-with-a-long-name.json"), world.Replace("[-9, -1.2]", "[-9, 1E+30]"));
        File.WriteAllText(folder.File("good.json"), world);
        using var game = Game(language, w, h, textSize, level: LevelHarness.PlaceOf("road-cross-02"));
        game.Click("TapToStart");
        game.WaitForCharacter();
        game.Key("Escape");
        game.Click("PauseShowMe");
        // Makes sure the plan is on the card before it is measured, as a thinking or nowin card
        // has other words.
        Assert.Equal("shown", game.State().hint!.state);
        Look(game, "hint");
        game.Key("Escape");
        game.Drop(folder.File("a-level-file-with-a-long-name.json"));
        Assert.Equal(Pathline.Files.FileCardStage.refused, game.Find<Pathline.Files.LevelFileCard>()!.stage);
        Look(game, "refused file");
        // Closes the refusal before the next file is dropped.
        game.Key("Escape");
        game.Drop(folder.File("good.json"));
        Assert.Equal(Pathline.Files.FileCardStage.offered, game.Find<Pathline.Files.LevelFileCard>()!.stage);
        Look(game, "offered file");
        Assert.True(problems.Count == 0, string.Join('\n', problems.Distinct()));
    }

    /// <summary>
    /// Starts a game with the level and text size already saved, since both are read from the
    /// store. The level number also serves as the seed, which keeps each case repeatable. The
    /// caller disposes of the harness.
    /// </summary>
    private static LevelHarness Game(string language, int w, int h, int textSize, int level, bool holdTaught = true)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("levelNum", level);
        prefs.SetInt(TextSize.Key, textSize);
        // Left unset when false, as for a player who has not had the lesson.
        if (holdTaught) prefs.SetInt(HoldLesson.Key, 1);
        var game = new LevelHarness(seed: level, prefs: prefs, language: language);
        // Both conditions are needed: the scene can be active before its world has a current
        // level.
        game.StepUntil(() => game.Ctx.Scenes.Active.name == "MainScene" && game.World?.GetWorldCurrent() is not null, what: "the level");
        game.Ctx.ScreenWidth = w;
        game.Ctx.ScreenHeight = h;
        return game;
    }
}
