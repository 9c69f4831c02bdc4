using Pathline.Generated.Verify.Bot;

namespace Pathline.Tests.Generation.Verify.Bot;

/// <summary>The pace the bot learns by watching a walk: from the catalogue's walking speed to twice it before
/// any walk, then 15 % either side of the fastest steady pace seen, which fades by a tenth a look.</summary>
public class BotPaceTests
{
    private static BotCharacter Walker(float x, string color = "red", bool walking = true, bool alive = true) =>
        new(color, new Vector3(x, 0, 0), alive, true, walking, 0);

    /// <summary>A look every four frames; walks of 0.2 a look are 3 units a second at the fixed step of 1/60.</summary>
    private static BotPace Watched(params BotCharacter?[] looks)
    {
        var pace = new BotPace();
        for (int i = 1; i < looks.Length; i++) pace.Watch(looks[i - 1], looks[i], 4 * i);
        return pace;
    }

    [Fact]
    public void Before_a_walk_is_seen_any_pace_from_the_walking_speed_to_twice_it_is_allowed()
    {
        var pace = new BotPace();
        Assert.Equal((TimingBot.WalkSpeed, 2 * TimingBot.WalkSpeed), (pace.Slowest, pace.Fastest));
        pace.Watch(Walker(0), Walker(0.2f), 4);
        Assert.Equal((TimingBot.WalkSpeed, 2 * TimingBot.WalkSpeed), (pace.Slowest, pace.Fastest));
    }

    [Fact]
    public void Three_looks_at_a_steady_walk_give_its_pace_and_fifteen_percent_either_side()
    {
        var pace = Watched(Walker(0), Walker(0.2f), Walker(0.4f));
        Assert.Equal(3f * 0.85f, pace.Slowest, 3);
        Assert.Equal(3f * 1.15f, pace.Fastest, 3);
    }

    [Fact]
    public void A_slower_stretch_where_the_path_turns_lowers_the_pace_by_a_tenth_a_look_at_most()
    {
        var pace = Watched(Walker(0), Walker(0.2f), Walker(0.4f), Walker(0.42f));
        Assert.Equal(2.7f * 1.15f, pace.Fastest, 3);
        var faster = Watched(Walker(0), Walker(0.2f), Walker(0.4f), Walker(0.7f));
        Assert.Equal(4.5f * 1.15f, faster.Fastest, 3);
    }

    public static TheoryData<string, BotCharacter?, BotCharacter?> Breaks() => new()
    {
        { "it stopped", Walker(0.2f), Walker(0.4f, walking: false) },
        { "it was lost", Walker(0.2f), Walker(0.4f, alive: false) },
        { "it was not walking before", Walker(0.2f, walking: false), Walker(0.4f) },
        { "another character", Walker(0.2f), Walker(0.4f, color: "blue") },
        { "none before", null, Walker(0.4f) },
        { "none now", Walker(0.2f), null },
    };

    /// <summary>After a break in the walk the next look starts afresh, so no pace spans the break.</summary>
    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_break_in_the_walk_starts_the_watch_afresh(string what, BotCharacter? before, BotCharacter? now)
    {
        var pace = new BotPace();
        pace.Watch(Walker(0), Walker(0.2f), 4);
        pace.Watch(before, now, 8);
        pace.Watch(Walker(0.4f), Walker(1f), 12);
        Assert.True(pace.Fastest == 2 * TimingBot.WalkSpeed, what);
    }

    [Fact]
    public void Two_looks_in_one_frame_give_no_pace()
    {
        var pace = new BotPace();
        pace.Watch(Walker(0), Walker(0), 4);
        pace.Watch(Walker(0), Walker(0.2f), 4);
        Assert.Equal(2 * TimingBot.WalkSpeed, pace.Fastest);
    }
}
