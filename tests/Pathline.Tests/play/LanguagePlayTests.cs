/*
 * Plays the real game in several languages and reads what is on screen from the texts in the state
 * snapshot, each found by its key. One test makes two headless command-line runs over one
 * preferences folder and compares their dumps; the others drive a LevelHarness with clicks and
 * keys over a store in memory. What the player had chosen or reached before is written to that
 * store first, since the game reads it as it starts. Expected strings are exact, so a changed
 * translation has to be changed here too.
 */
using Pathline.Content;
using Pathline.Content.Snapshot;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>The game in the player's language, played through the real content: a run's <c>--lang</c>, the
/// settings' language row, which every text on screen follows at once and the saved game keeps, and a level won
/// in another language, read as a script reads it: from the snapshot's texts.</summary>
public class LanguagePlayTests
{
    /// <summary>
    /// Takes the first text with this key. A text that is not on screen gives null, so an assertion
    /// on it fails with the missing entry in view, not with an exception.
    /// </summary>
    private static string? Shown(GameState state, string key) => state.texts.FirstOrDefault(t => t.key == key)?.text;

    [Fact]
    public void A_runs_language_speaks_from_the_first_frame_and_leaves_the_saved_choice_alone()
    {
        using var dir = new TempFolder();
        var first = Cli.Run(() => new PathlineSetup(), null, "--headless", "--frames", "90", "--prefs", dir.Path, "--lang", "ru",
            "--dump", dir.File("ru.json"));
        // The same preferences folder without --lang: had the first run stored "ru", this one
        // would report it instead of "en".
        var later = Cli.Run(() => new PathlineSetup(), null, "--headless", "--frames", "90", "--prefs", dir.Path, "--dump", dir.File("en.json"));

        Assert.Equal((0, 0), (first.code, later.code));
        using var ru = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dir.File("ru.json")));
        using var en = System.Text.Json.JsonDocument.Parse(File.ReadAllText(dir.File("en.json")));
        Assert.Equal(("ru", "en"), (ru.RootElement.GetProperty("settings").GetProperty("language").GetString(),
            en.RootElement.GetProperty("settings").GetProperty("language").GetString()));
        // The dump lists every text with its key; only the words are compared here, wherever on
        // screen they stand.
        var ruTexts = ru.RootElement.GetProperty("texts").EnumerateArray().Select(t => t.GetProperty("text").GetString()).ToList();
        Assert.Contains("Отведи каждого человечка домой", ruTexts);
        Assert.Contains("Нажми, чтобы начать", ruTexts);
    }

    [Fact]
    public void The_language_row_turns_every_text_on_screen_at_once_and_the_saved_game_keeps_it()
    {
        var prefs = new MemoryPreferenceStore();
        using (var game = new LevelHarness(prefs: prefs))
        {
            game.WaitForLevel();
            game.Click("Gear");
            game.Step(20);
            // Each press moves the row on by one language, and the second lands on Spanish. The
            // number of presses depends on the order of the languages.
            game.Click("LanguageToggle");
            game.Click("LanguageToggle");
            game.Step();

            var state = game.State();
            Assert.Equal("es", state.settings.language);
            Assert.Equal(("Ajustes", "Idioma: Español", "Sonido: sí", "Nivel 1", "Toca para empezar", "Lleva a cada personaje a casa"),
                (Shown(state, "settings.title"), Shown(state, "settings.language"), Shown(state, "settings.sound.on"), state.hud.levelText,
                    Shown(state, "start.tap"), Shown(state, "start.road-cross-01")));
            // A text equal to its own key is a key shown in place of words. Texts with an empty
            // key are passed over.
            Assert.DoesNotContain(state.texts, t => t.key.Length > 0 && t.text == t.key);
        }
        // The first game is disposed by now, and this one is given no language, so Spanish can
        // only come from the store they share.
        using (var again = new LevelHarness(prefs: prefs))
        {
            again.WaitForLevel();
            var state = again.State();
            Assert.Equal(("es", "Toca para empezar"), (state.settings.language, Shown(state, "start.tap")));
        }
    }

    /// <summary>
    /// The French title has a no-break space before its exclamation mark, and an ordinary space
    /// there would not match.
    /// </summary>
    [Theory]
    [InlineData("de", "Level geschafft!", "Nächstes Level", "Straßen")]
    [InlineData("fr", "Niveau réussi\u00a0!", "Niveau suivant", "Routes")]
    [InlineData("pt-BR", "Fase concluída!", "Próxima fase", "Ruas")]
    public void A_level_won_in_another_language_says_so_in_it(string language, string title, string next, string kind)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("levelNum", 1);
        // Marks the hold lesson as taught before the game starts, so that the level is played as
        // by someone who has had it.
        prefs.SetInt(Pathline.Tutorial.HoldLesson.Key, 1);
        using var game = new LevelHarness(seed: 2, prefs: prefs, language: language);
        game.WaitForLevel();
        game.Click("TapToStart");
        Assert.Equal(kind, game.State().hud.kindLabel);

        game.WinEveryMission();
        game.StepUntil(() => game.State().panels.victory == true, what: "the victory panel");
        game.Step(30);

        var state = game.State();
        Assert.Equal((title, next), (Shown(state, "victory.title"), Shown(state, "victory.next")));
    }

    [Theory]
    [InlineData("de", "Level", "Straßen", "Zeig’s mir", "Folge dem blassen Weg", "Weiter")]
    [InlineData("ru", "Уровни", "Дороги", "Покажи", "Иди по бледному пути", "Играть")]
    public void The_levels_screen_and_the_show_me_card_speak_the_players_language(string language, string levels, string kind,
        string showMe, string shown, string play)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt("levelNum", LevelHarness.PlaceOf("road-cross-02"));
        prefs.SetInt(Pathline.Tutorial.HoldLesson.Key, 1);
        using var game = new LevelHarness(seed: 2, prefs: prefs, language: language);
        game.WaitForLevel();
        game.Click("LevelsBtn");
        game.Step(10);
        var state = game.State();
        // Two keys, one expected word: the button on the start card and the title of the screen it
        // opens must agree.
        Assert.Equal((levels, levels), (Shown(state, "start.levels"), Shown(state, "levels.title")));
        Assert.Contains(state.texts, t => t.key == "kind.roads" && t.text == kind);
        // Closes the levels screen, so that the start card beneath it can be tapped.
        game.Key("Escape");

        game.Click("TapToStart");
        game.WaitForCharacter();
        // With a character out and the level running, Escape brings up the pause card, which holds
        // the show-me button.
        game.Key("Escape");
        game.Step(10);
        Assert.Equal(showMe, Shown(game.State(), "hint.showMe"));
        game.Click("PauseShowMe");
        game.Step(30);

        state = game.State();
        Assert.Equal("shown", state.hint!.state);
        Assert.Equal((shown, play), (Shown(state, "hint.shown.title"), Shown(state, "hint.play")));
        Assert.DoesNotContain(state.texts, t => t.key.Length > 0 && t.text == t.key);
    }
}
