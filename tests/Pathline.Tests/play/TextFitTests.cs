using Pathline.Tests.Shared;
using Pathline.Tutorial;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>Every card and panel opened at both text sizes in a portrait, a 16:9 and a square window: no text
/// overflows its box or runs into an icon beside it.</summary>
public class TextFitTests
{
    public static TheoryData<int, int, int> Windows()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (w, h) in new[] { (540, 960), (1920, 1080), (900, 900) })
            foreach (int size in new[] { 100, 125 })
                data.Add(w, h, size);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_card_fits_its_texts(int w, int h, int textSize)
    {
        var problems = new List<string>();
        void Look(LevelHarness game, string card)
        {
            game.Step(60);
            problems.AddRange(TextFit.Problems(game.Ctx).Select(p => $"{card}: {p}"));
        }

        using (var game = Game(w, h, textSize, level: 1, holdTaught: false))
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
            game.Find<LosePanel>()!.ShowPanel();
            Look(game, "lose");
        }
        using (var game = Game(w, h, textSize, level: 1))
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
        Assert.True(problems.Count == 0, string.Join('\n', problems.Distinct()));
    }

    /// <summary>The "Show me" card with its plan, and the level file card refusing a file with a long fault line and
    /// offering a good one.</summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void The_hint_and_level_file_cards_fit_their_texts(int w, int h, int textSize)
    {
        var problems = new List<string>();
        void Look(LevelHarness game, string card)
        {
            game.Step(30);
            problems.AddRange(TextFit.Problems(game.Ctx).Select(p => $"{card}: {p}"));
        }

        using var folder = new TempFolder();
        string world = File.ReadAllText(System.IO.Path.Combine(Pathline.Content.Levels.LevelShelf.DefaultFolder, "road-cross-02.json"));
        File.WriteAllText(folder.File("a-level-file-with-a-long-name.json"), world.Replace("[-9, -1.2]", "[-9, 1E+30]"));
        File.WriteAllText(folder.File("good.json"), world);
        using var game = Game(w, h, textSize, level: LevelHarness.PlaceOf("road-cross-02"));
        game.Click("TapToStart");
        game.WaitForCharacter();
        game.Key("Escape");
        game.Click("PauseShowMe");
        Assert.Equal("shown", game.State().hint!.state);
        Look(game, "hint");
        game.Key("Escape");
        game.Drop(folder.File("a-level-file-with-a-long-name.json"));
        Assert.Equal(Pathline.Files.FileCardStage.refused, game.Find<Pathline.Files.LevelFileCard>()!.stage);
        Look(game, "refused file");
        game.Key("Escape");
        game.Drop(folder.File("good.json"));
        Assert.Equal(Pathline.Files.FileCardStage.offered, game.Find<Pathline.Files.LevelFileCard>()!.stage);
        Look(game, "offered file");
        Assert.True(problems.Count == 0, string.Join('\n', problems.Distinct()));
    }

    private static LevelHarness Game(int w, int h, int textSize, int level, bool holdTaught = true)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("levelNum", level);
        prefs.SetInt(TextSize.Key, textSize);
        if (holdTaught) prefs.SetInt(HoldLesson.Key, 1);
        var game = new LevelHarness(seed: level, prefs: prefs);
        game.StepUntil(() => game.Ctx.Scenes.Active.name == "MainScene" && game.World?.GetWorldCurrent() is not null, what: "the level");
        game.Ctx.ScreenWidth = w;
        game.Ctx.ScreenHeight = h;
        return game;
    }
}
