/*
 * Checks what a won level pays, how the sum is saved, and how its flying copy moves. Tests create
 * a context first, because the scene and engine come from the current one, then mostly call Build,
 * which wires a reward to a level entry, a stored balance and a small canvas and runs one frame.
 * They then call Pay and compare the returned state, the text, the live cash and the saved value.
 * Tests about the flight step the engine through Flight, which records the flyer after each frame
 * in which it is active.
 */
using Pathline.Framework;
using Pathline.FX;
using Pathline.Level;
using Pathline.Tests.Shared;
using Pathline.UI;

namespace Pathline.Tests.UI;

/// <summary>The win's pay on a victory card: 25 for the win and 25 more when no life was lost, shown as "+N" and
/// flown to the cash counter.</summary>
public class VictoryRewardTests
{
    /// <summary>
    /// Both points are in the layer's coordinates, measured from its lower left corner, and so can
    /// be compared directly with the flyer's anchoredPosition.
    /// </summary>
    private static readonly Vector2 From = new(200, 300), To = new(800, 1500);

    private sealed class Card
    {
        public VictoryReward reward = null!;
        /// <summary>
        /// The entry Build puts in the level list, kept here so that a test can change its lives
        /// after the card is running.
        /// </summary>
        public LevelClass entry = new();
        public RectTransform flyer = null!;
        public CanvasGroup group = null!;
    }

    /// <summary>A canvas with the flyer's layer offset from its corner, and the start and end of the flight placed on
    /// the canvas so that, seen from the layer, their centres are <see cref="From"/> and <see cref="To"/>.</summary>
    private static Card Build(int lives, int startCash = 100, bool withCash = true, bool withLevel = true)
    {
        var scene = EngineContext.Current.Scenes.Active;
        if (withCash)
        {
            // Stored before the Cash is made, so that the counter starts from this balance. With
            // withCash false the key is never written, which lets a test use HasKey to prove that
            // nothing was saved.
            PlayerPrefs.SetInt("PlayerMoney", startCash);
            var resources = new GameObject("Resources").AddComponent<GameResourceManager>();
            resources.cash = new Cash();
            scene.Add(resources.gameObject);
        }
        var card = new Card();
        card.entry.liveCount_max = lives;
        var stat = new GameStat();
        stat.levels.Add(card.entry);

        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        // The layer is 1000 by 1800 and centred on (560, 940), so its corner lies at (60, 40). The
        // start at (260, 340) then becomes (200, 300) seen from the layer, and the end at (860,
        // 1540) becomes (800, 1500). Without the offset, a flight that mixed up canvas and layer
        // coordinates would still pass.
        var layer = Ui("Layer", canvas).At(0f, 0f, 1000, 1800, x: 560, y: 940);
        Ui("From", canvas).At(0f, 0f, 100, 100, x: 260, y: 340);
        Ui("To", canvas).At(0f, 0f, 50, 50, x: 860, y: 1540);
        card.flyer = Ui("Flyer", layer.gameObject).At(0f, 0f, 120, 60);
        card.group = card.flyer.gameObject.AddComponent<CanvasGroup>();

        var go = GameObject.CreateUi("Reward");
        go.transform.SetParent(canvas.transform, false);
        card.reward = go.AddComponent<VictoryReward>();
        if (withLevel) card.reward.gameStat = stat;
        card.reward.amountTxt = go.AddComponent<Text>();
        card.reward.flyer = card.flyer;
        card.reward.flyerTxt = card.flyer.gameObject.AddComponent<Text>();
        card.reward.flyerGroup = card.group;
        card.reward.flyFrom = (RectTransform)canvas.transform.Find("From")!;
        card.reward.flyTo = (RectTransform)canvas.transform.Find("To")!;
        // Added only once the references are set, so that the frame run next starts the reward
        // fully wired.
        scene.Add(canvas);
        Engine.Run(EngineContext.Current, 1);
        return card;
    }

    private static RectTransform Ui(string name, GameObject parent)
    {
        var go = GameObject.CreateUi(name);
        go.transform.SetParent(parent.transform, false);
        return (RectTransform)go.transform;
    }

    /// <summary>Lives 0 means a level without lives: nothing can be lost, so every win is flawless.</summary>
    [Theory]
    [InlineData(3, 3, 50)]
    [InlineData(3, 2, 25)]
    [InlineData(3, 0, 25)]
    [InlineData(1, 1, 50)]
    [InlineData(0, 0, 50)]
    public void A_win_pays_25_and_25_more_without_a_life_lost(int lives, int remaining, int paid)
    {
        using var ctx = TestContext.Create(1);
        var card = Build(lives);
        // Set after Build has run its frame, so the result depends on the count as it stands when
        // Pay is called, not on one read at start-up.
        card.entry.liveCount_remain = remaining;

        card.reward.Pay();

        string label = "+" + paid;
        Assert.Equal((paid, 100 + paid, label, label), (card.reward.lastReward, Cash.Value, card.reward.amountTxt!.text, card.reward.flyerTxt!.text));
        // No frame runs between Pay and this check, so the new balance has to be saved within the
        // call itself.
        Assert.Equal(100 + paid, PlayerPrefs.GetInt("PlayerMoney", -1));
    }

    /// <summary>Cash saturates at the largest amount the save holds rather than wrapping round to a debt.</summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 10, int.MaxValue)]
    [InlineData(int.MaxValue - 50, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 50)]
    public void A_win_on_a_full_purse_keeps_the_cash_at_its_largest(int startCash, int after)
    {
        using var ctx = TestContext.Create(1);
        var card = Build(lives: 3, startCash: startCash);

        // From 10 below the maximum, adding 50 would wrap to a negative number, so the cash must
        // stop at the maximum; from 50 below, it lands there exactly. A debt is not raised to
        // zero, only by 50. The label reads +50 even when less than that fits.
        card.reward.Pay();

        Assert.Equal((after, after, "+50"), (Cash.Value, PlayerPrefs.GetInt("PlayerMoney", 0), card.reward.amountTxt!.text));
    }

    [Fact]
    public void Without_the_levels_entry_a_win_pays_the_plain_sum()
    {
        using var ctx = TestContext.Create(1);
        var card = Build(lives: 3, withLevel: false);

        // The entry has three lives but the reward has no gameStat to find it through, so the
        // bonus for a flawless win is not given.
        Assert.Equal(25, card.reward.Amount());
    }

    [Fact]
    public void A_second_pay_in_the_same_scene_pays_nothing_more()
    {
        using var ctx = TestContext.Create(1);
        var card = Build(lives: 3);

        card.reward.Pay();
        card.reward.Pay();

        // 100 + 50 = 150; a second payment would make it 200.
        Assert.Equal(150, Cash.Value);
    }

    [Fact]
    public void Without_a_cash_counter_nothing_is_paid_or_shown()
    {
        using var ctx = TestContext.Create(1);
        var card = Build(lives: 3, withCash: false);

        card.reward.Pay();
        // 120 frames outlast the wait and the flight, about 84 together, so a flyer that appeared
        // late would have had time to do so.
        Engine.Run(ctx, 120);

        Assert.Equal((0, "", false), (card.reward.lastReward, card.reward.amountTxt!.text, card.flyer.gameObject.activeSelf));
        Assert.False(PlayerPrefs.HasKey("PlayerMoney"));
    }

    /// <summary>
    /// A record struct compares by value, which lets the first sample be checked whole in one
    /// assertion. The frame counts from 1 at the call to Flight.
    /// </summary>
    private readonly record struct Sample(int frame, Vector2 at, float scale, float alpha);

    private static List<Sample> Flight(EngineContext ctx, Card card, int frames)
    {
        var shown = new List<Sample>();
        for (int i = 1; i <= frames; i++)
        {
            Engine.Run(ctx, 1);
            // Hidden frames are skipped, so an index into the list counts frames of flight, while
            // Sample.frame still includes the wait before it.
            if (card.flyer.gameObject.activeSelf)
                shown.Add(new Sample(i, card.flyer.anchoredPosition, card.flyer.localScale.X, card.group.alpha));
        }
        return shown;
    }

    [Fact]
    public void The_sum_waits_on_the_card_then_flies_into_the_counter_shrinking_and_fading_at_the_end()
    {
        using var ctx = TestContext.Create(1);
        var card = Build(lives: 3);
        Assert.False(card.flyer.gameObject.activeSelf);

        card.reward.Pay();
        var shown = Flight(ctx, card, 120);

        // 0.6 s on the card, then 0.8 s of flight, at 60 frames a second.
        Assert.InRange(shown[0].frame, 35, 38);
        Assert.InRange(shown.Count, 47, 49);
        // Compared without tolerance: the first visible frame must sit exactly at the start, at
        // full size and opacity, with no progress made yet.
        Assert.Equal(new Sample(shown[0].frame, From, 1f, 1f), shown[0]);
        // The flight lasts about 48 frames, so index 24 is halfway: x (200 + 800) / 2 = 500, y
        // (300 + 1500) / 2 = 900, and scale midway between 1 and 0.6.
        var middle = shown[24];
        Assert.Equal(500f, middle.at.X, 8f);
        Assert.Equal(900f, middle.at.Y, 16f);
        Assert.Equal(0.8f, middle.scale, 0.02f);
        // Indexes 0 to 35 are the first three quarters of the flight, which stay opaque. The fade
        // fills the remaining 12 frames, so index 42 is halfway through it, at about 0.5.
        Assert.All(shown.Take(36), s => Assert.Equal(1f, s.alpha));
        Assert.Equal(0.5f, shown[42].alpha, 0.1f);
        var last = shown[^1];
        // At a steady pace, a sample one frame before the end would be 600 / 48 = 12.5 short in x,
        // so a tolerance of 2 asks for a flight that has all but arrived by its last visible
        // frame.
        Assert.Equal(To.X, last.at.X, 2f);
        Assert.Equal(To.Y, last.at.Y, 4f);
        Assert.Equal(0.6f, last.scale, 0.01f);
        Assert.InRange(last.alpha, 0f, 0.15f);
        Assert.False(card.flyer.gameObject.activeSelf);
    }

    [Fact]
    public void With_reduced_motion_the_sum_stays_on_the_card()
    {
        using var ctx = TestContext.Create(1);
        ReduceMotion.isOn = true;
        var card = Build(lives: 3);

        card.reward.Pay();

        // Flight does the stepping as well as the recording, so an empty list means the flyer was
        // not active after any of the 120 frames.
        Assert.Empty(Flight(ctx, card, 120));
        Assert.Equal(("+50", 150), (card.reward.amountTxt!.text, Cash.Value));
    }

    [Fact]
    public void A_card_without_the_flying_copy_pays_and_shows_the_sum()
    {
        using var ctx = TestContext.Create(1);
        var card = Build(lives: 3);
        // Cleared after the start-up frame, with flyerTxt and flyerGroup still set, so Pay itself
        // has to cope with a missing flyer.
        card.reward.flyer = null;

        card.reward.Pay();
        Engine.Run(ctx, 120);

        Assert.Equal(("+50", 150), (card.reward.amountTxt!.text, Cash.Value));
    }

    [Fact]
    public void A_hidden_card_pays_without_the_flight()
    {
        using var ctx = TestContext.Create(1);
        var card = Build(lives: 3);
        // The flyer hangs under the layer, not under this object, so hiding the card does not hide
        // it; the reward has to leave it inactive.
        card.reward.gameObject.SetActive(false);

        card.reward.Pay();

        Assert.Empty(Flight(ctx, card, 120));
        Assert.Equal(150, Cash.Value);
    }

    [Fact]
    public void Opening_the_victory_card_pays_the_win_with_the_next_level_stored()
    {
        using var ctx = TestContext.Create(1);
        WorldManager.levelNum = 4;
        var card = Build(lives: 3);
        var panel = card.reward.gameObject.AddComponent<VictoryPanel>();
        panel.content = new GameObject("VictoryContent");
        panel.reward = card.reward;

        panel.ShowPanel();

        // One call must both move the level number from 4 to 5 and pay. The +50 also shows that
        // the pay still found a level entry, since without one it would be 25.
        Assert.Equal((5, 150, "+50"), (WorldManager.levelNum, PlayerPrefs.GetInt("PlayerMoney", -1), card.reward.amountTxt!.text));
    }

    /// <summary>A level past the catalogue is made afresh each time it is chosen anew; the pay must judge the one
    /// being played.</summary>
    private sealed class FreshLevels : ILevelSource
    {
        /// <summary>
        /// Returns a new object on each call, so lives lost on one copy are not seen on another.
        /// </summary>
        public LevelClass? Beyond(int levelNum, int catalogueCount) => new() { liveCount_max = 3 };
        public LevelClass? Daily() => null;
        public int Today => 20261225;
        public void PrepareAhead(int endlessNum, int catalogueCount) { }
    }

    [Fact]
    public void The_pay_judges_the_generated_level_being_played_not_a_fresh_copy()
    {
        using var ctx = TestContext.Create(1);
        WorldManager.levelNum = 9;
        var stat = new GameStat { generated = new FreshLevels() };
        stat.levels.Add(new LevelClass());
        // Level 9 lies past the single catalogued entry, so this one comes from FreshLevels. The
        // test keeps the reference to change the same object the pay should look at.
        var played = stat.LevelInfo_Current(false);
        var go = new GameObject("Reward");
        var reward = go.AddComponent<VictoryReward>();
        reward.gameStat = stat;
        ctx.Scenes.Active.Add(go);
        Engine.Run(ctx, 1);

        played.liveCount_remain = 1;

        // One life of three remains on the played level, giving 25. A fresh copy would have no
        // life lost and give 50.
        Assert.Equal(25, reward.Amount());
    }
}
