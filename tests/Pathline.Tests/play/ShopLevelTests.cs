/*
 * Plays levels through LevelHarness to check what a win pays, what the shop sells and which skin
 * the characters wear. Money, level number and skin flags live in a preference store: a test can
 * fill it before boot, reopen it from disk, or hand it to a second harness to stand for a new run.
 * A fresh store starts with 100 in cash, and the expected sums below build on that. Win plays a
 * started level through to its victory panel, and AssertAllWear compares each character's skin,
 * body and colours.
 */
using System.Text.Json;
using Pathline.Characters;
using Pathline.Content.Snapshot;
using Pathline.Skins;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.Play;

/// <summary>The shop and the pay for a win, played in the real game as a player meets them.</summary>
public class ShopLevelTests
{
    /// <summary>
    /// Single throws when the name is missing or appears twice, so a lookup also proves that the
    /// skin is listed exactly once.
    /// </summary>
    private static SkinState Skin(GameState snap, string name) =>
        snap.skins.Single(s => s.name == name);

    private static int Cash(GameState snap) => snap.cash.amount!.Value;

    /// <summary>
    /// Expects the start card to have been tapped away already, and returns with the victory panel
    /// open and nothing on it pressed.
    /// </summary>
    private static void Win(LevelHarness game)
    {
        game.WinEveryMission();
        game.StepUntil(() => game.State().panels.victory == true, what: "the victory panel");
    }

    /// <summary>Every character the level has made so far wears <paramref name="skin"/>, in its own colour.</summary>
    private static void AssertAllWear(LevelHarness game, string skin)
    {
        // Characters without info have no colour to compare and are left out; the check after this
        // keeps an empty list from passing.
        var made = game.All<CharacterPack>().Where(c => c.GetInfo() is not null).ToList();
        Assert.NotEmpty(made);
        foreach (var c in made)
        {
            Assert.Equal(skin, c.skinManager!.playerSkin!.SkinName);
            // The character must use the body that belongs to the worn skin, not one left from the
            // skin it had before.
            Assert.Same(c.skinManager.playerSkin.GetComponent<CharacterBody>(), c.body);
            var own = c.GetInfo()!.colorMat!;
            // Only the first two material slots carry the character's own colour; any further
            // slots are not compared.
            Assert.Equal([own, own], c.meshAlive!.materials[..2]);
        }
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 25)]
    public void A_won_level_pays_more_without_a_life_lost_and_the_sum_flies_into_the_counter(bool loseALife, int pay)
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        Assert.Equal(100, Cash(game.State()));
        game.Click("TapToStart");
        if (loseALife)
        {
            var walker = game.WaitForCharacter();
            var target = game.TargetOf(walker.GetInfo()!.type);
            // The vehicle is parked at ground height halfway along the straight line to the
            // target, so the stroke leads right into it.
            var car = game.PlaceVehicleFixture(Vector3.Lerp(walker.transform.position, target, 0.5f) with { Y = 0 });
            game.DrawTo(target);
            game.StepUntil(() => !walker.isAlive, what: "the crash");
            // The vehicle is removed so that it does not block the walks that Win still has to
            // make.
            EngineObject.Destroy(car);
        }

        Win(game);

        var snap = game.State();
        // The state and the stored value must agree: 150 after a clean win, 125 after a crash. The
        // default of -1 shows up a key that was not written.
        Assert.Equal((100 + pay, 100 + pay), (Cash(snap), game.Ctx.Prefs.GetInt("PlayerMoney", -1)));
        Assert.Equal(2, game.Ctx.Prefs.GetInt("levelNum", -1));
        var reward = game.Find<VictoryReward>()!;
        Assert.Equal("+" + pay, reward.amountTxt!.text);
        // This snapshot dates from before the wait for the flying sum, so the counter's text
        // already includes the pay by then.
        Assert.Equal((100 + pay).ToString(System.Globalization.CultureInfo.InvariantCulture), snap.cash.shown);

        game.StepUntil(() => reward.flyer!.gameObject.activeInHierarchy, what: "the flying sum");
        var counter = UiLayout.ScreenRect((RectTransform)game.Find<CashUIManager>()!.transform)!.Value;
        Vector2 last = default;
        // Keeps the centre from the last frame in which the sum was still visible, which is where
        // it landed; one counter height is the allowed distance.
        while (reward.flyer!.gameObject.activeInHierarchy)
        {
            last = UiLayout.ScreenRect(reward.flyer)!.Value.center;
            game.Step();
        }
        Assert.True(Vector2.Distance(last, counter.center) < counter.height, $"the sum lands on the counter ({last} vs {counter.center})");
    }

    [Fact]
    public void A_win_stores_the_next_level_and_its_pay_in_one_write()
    {
        using var dir = new TempFolder();
        // The store is swapped before boot so that the game works on the file from the start.
        // Being declared after the folder, the game is disposed before it.
        using var game = new LevelHarness(beforeBoot: ctx => ctx.Prefs = FilePreferenceStore.Open(dir.Path, ctx.Log));
        game.WaitForLevel();
        (int, int) OnDisk()
        {
            // Opening a second store reads what is really on disk rather than what the game holds
            // in memory; the defaults stand for keys not yet written.
            var file = FilePreferenceStore.Open(dir.Path, game.Ctx.Log);
            return (file.GetInt("levelNum", 1), file.GetInt("PlayerMoney", 100));
        }
        var midway = new List<(int, int)>();
        Pathline.Framework.Cash.Register(_ => midway.Add(OnDisk()));
        game.Click("TapToStart");

        Win(game);

        // One entry means the cash callback ran once, and at that moment the disk held neither the
        // new level nor the pay. Both are there afterwards, so neither was stored ahead of the
        // other.
        Assert.Equal([(1, 100)], midway);
        Assert.Equal((2, 150), OnDisk());
    }

    [Fact]
    public void A_skin_bought_after_a_win_dresses_every_later_character_in_its_colours_and_a_new_run_keeps_it()
    {
        // Both harnesses get this same store, which is all that the second run inherits from the
        // first.
        var prefs = new MemoryPreferenceStore();
        using (var game = new LevelHarness(prefs: prefs))
        {
            game.WaitForLevel();
            game.Click("TapToStart");
            Win(game);
            Assert.Equal(150, Cash(game.State()));

            game.Click("VictoryShopBtn");
            var snap = game.State();
            Assert.True(snap.shop.open);
            Assert.Equal("Classic", snap.shop.preview);
            Assert.Equal([0, 100, 150, 200, 250, 300, 400, 500, 600],
                snap.skins.Select(s => s.price));

            // Bunny takes the whole 150, so the click on Cap, which costs 100, must change
            // nothing.
            game.Click("Buy_Bunny");
            game.Click("Buy_Cap");

            snap = game.State();
            Assert.Equal((0, "0"), (Cash(snap), snap.cash.shown));
            Assert.Equal("Bunny", snap.currentSkin);
            Assert.Equal("Bunny", snap.shop.preview);
            Assert.True(Skin(snap, "Bunny").unlocked && Skin(snap, "Bunny").selected);
            Assert.False(Skin(snap, "Classic").selected);
            Assert.False(Skin(snap, "Cap").unlocked);

            game.Click("CloseShop");
            Assert.False(game.State().shop.open);
            // The won scene is kept because WaitForReload needs it to tell when another has taken
            // its place.
            var won = game.Ctx.Scenes.Active;
            game.Click("NextLevel");
            game.WaitForReload(won);
            game.Click("TapToStart");
            var first = game.WaitForCharacter();
            AssertAllWear(game, "Bunny");
            // A crash ends the first run, so the roster makes the next character.
            var ahead = first.transform.position + new Vector3(0, 0, 2.5f);
            // With the target 2.5 ahead, the vehicle stands 1.25 in front of the walker.
            game.PlaceVehicleFixture(Vector3.Lerp(first.transform.position, ahead, 0.5f) with { Y = 0 });
            game.DrawTo(ahead);
            game.StepUntil(() => !first.isAlive, what: "the crash");
            var second = game.WaitForCharacter();

            Assert.NotSame(first, second);
            AssertAllWear(game, "Bunny");
            Assert.All(game.State().characters.Where(c => c.color is not null),
                c => Assert.Equal("Bunny", c.skin));
        }

        using var again = new LevelHarness(prefs: prefs);
        again.WaitForLevel();
        again.Click("TapToStart");
        again.WaitForCharacter();
        Assert.Equal("Bunny", again.State().currentSkin);
        AssertAllWear(again, "Bunny");
    }

    /// <summary>A save that marks a look worn without owning it (edited by hand, or damaged) does not dress anyone
    /// in it for free: the look stays for sale, and the characters keep the look they own.</summary>
    [Theory]
    [InlineData(false, "Classic")]
    [InlineData(true, "King")]
    public void Only_a_look_the_player_owns_is_worn(bool owned, string worn)
    {
        var prefs = new MemoryPreferenceStore();
        // As the shop leaves a save after another look was put on: Classic taken off.
        prefs.SetInt("skin_Classic_Selected", 0);
        prefs.SetInt("skin_King_Selected", 1);
        if (owned) prefs.SetInt("skin_King_Unlock", 1);
        using var game = new LevelHarness(prefs: prefs);
        game.WaitForLevel();
        game.Click("TapToStart");
        game.WaitForCharacter();

        var snap = game.State();
        // With no owned look marked worn the characters keep the look they are built in, Classic.
        Assert.Equal(owned ? "King" : null, snap.currentSkin);
        // Without ownership King must read as neither unlocked nor selected, although the store
        // marks it selected.
        Assert.Equal((owned, owned), (Skin(snap, "King").unlocked, Skin(snap, "King").selected));
        AssertAllWear(game, worn);
    }

    [Fact]
    public void The_shop_opened_from_the_start_card_dresses_the_waiting_character_at_once_and_keeps_the_finger_off_the_world()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        var walker = game.WaitForCharacter();

        game.Click("ShopBtn");
        var preview = game.Find<ShopPanel>()!.previewImage!.transform;
        var widths = new List<float>();
        // The step sits in the loop header, so each width is sampled before its frame advances.
        // Over 240 frames the preview must narrow to about half its width and also come back to
        // full.
        for (int i = 0; i < 240; i++, game.Step()) widths.Add(preview.localScale.X);
        Assert.InRange(widths.Min(), 0.5f, 0.65f);
        Assert.InRange(widths.Max(), 0.99f, 1f);
        // Choosing an item changes only the preview; the worn skin stays Classic until something
        // is bought.
        game.Click("ShopItem_Robot");
        Assert.Equal("Robot", game.State().shop.preview);
        Assert.Equal("Classic", game.State().currentSkin);
        game.Click("Buy_Cap");

        Assert.Equal((0, "Cap"), (Cash(game.State()), game.State().currentSkin));
        AssertAllWear(game, "Cap");
        // The same stroke is drawn again after the shop and the start card are gone, and there it
        // must move the walker, so it is the open shop that holds it back here.
        game.DrawTo(game.TargetOf(walker.GetInfo()!.type));
        Assert.False(walker.moveInPath!.isMove, "a stroke under the open shop walks nobody");

        game.Click("CloseShop");
        Assert.True(game.State().panels.start);
        game.Click("TapToStart");
        game.DrawTo(game.TargetOf(walker.GetInfo()!.type));
        Assert.True(walker.moveInPath!.isMove);
    }

    [Fact]
    public void The_preview_line_tells_what_the_shown_skin_takes_and_is_not_rebuilt_while_nothing_changes()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        game.Click("ShopBtn");
        var line = game.Find<ShopPanel>()!.previewState!;
        // The first entry is the line as the shop opens, previewing the worn Classic; each click
        // then adds one more.
        var seen = new List<string> { line.text };

        foreach (var button in new[] { "ShopItem_Classic", "Buy_Cap", "ShopItem_Robot" })
        {
            game.Click(button);
            seen.Add(line.text);
        }
        string shown = line.text;
        for (int i = 0; i < 30; i++) game.Step();

        Assert.Equal(["Wearing", "Wearing", "Wearing", "Costs 600"], seen);
        Assert.Equal(("Cap", 0), (game.State().currentSkin, Cash(game.State())));
        // Compares the string object, not its text, so a line rebuilt with equal words during the
        // 30 idle frames would fail.
        Assert.Same(shown, line.text);
    }

    [Fact]
    public void Escape_closes_an_open_shop_first_and_pauses_only_once_it_is_closed()
    {
        using var game = new LevelHarness();
        game.WaitForLevel();
        game.Click("ShopBtn");

        // One press must do one thing: the shop closes, the start card stays and the game is not
        // paused until the next press.
        game.Key("Escape");
        var snap = game.State();
        Assert.Equal((false, false, true), (snap.shop.open,
            snap.engine.paused, snap.panels.start));

        game.Key("Escape");
        Assert.True(game.State().engine.paused);
    }
}
