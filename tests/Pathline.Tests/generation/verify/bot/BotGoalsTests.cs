/*
 * Builds small BotView worlds by hand and compares the route BotGoals.Of returns with the expected
 * one, point by point and in order. The view's kind decides which parts matter: flags for a road
 * level, waiting parcels and the bay for a parcel level, key and safe for a safe level. An empty
 * route means the character has nowhere to go.
 */
using Pathline.Generated.Verify.Bot;

namespace Pathline.Tests.Generation.Verify.Bot;

/// <summary>Where the bot leads a character, as a player reads the level: home to the nearest flag it may use,
/// past the nearest parcels it can still carry to the bay, to the key and then the safe.</summary>
public class BotGoalsTests
{
    /// <summary>
    /// Tests vary just the place, colour and load; the three flags are the same throughout.
    /// </summary>
    private static BotCharacter At(float x, float z, string color = "red", int carrying = 0) =>
        new(color, new Vector3(x, 0, z), true, true, false, carrying);

    /// <summary>
    /// Flags share one depth and the character stands at the origin, so the smaller distance from x
    /// = 0 decides which is nearer.
    /// </summary>
    private static BotView Road(params (string color, float x)[] flags)
    {
        var view = new BotView { Kind = "roadPass" };
        foreach (var (color, x) in flags) view.Targets.Add((color, new Vector3(x, 0, 5)));
        return view;
    }

    public static TheoryData<string, (string, float)[], float?> Homes() => new()
    {
        { "its own flag", [("blue", 0f), ("red", 3f)], 3f },
        { "the nearer of its two", [("red", -4f), ("red", 1f)], 1f },
        { "a star pad nearer than its own", [("red", 4f), ("all", -1f)], -1f },
        { "no flag it may use", [("blue", 0f)], null },
        { "no flag at all", [], null },
    };

    [Theory]
    [MemberData(nameof(Homes))]
    public void A_road_levels_character_goes_to_the_nearest_flag_of_its_colour_or_a_star_pad(string what, (string, float)[] flags, float? x)
    {
        var goals = BotGoals.Of(Road(flags), At(0, 0));
        // A row with null expects an empty route, not a route holding a null.
        Assert.True((x is null ? [] : new[] { new Vector3(x.Value, 0, 5) }).SequenceEqual(goals), what);
    }

    private static BotView Parcels(bool bay, params float[] xs)
    {
        // The bay lies straight ahead at z = 9 and the parcels lie on z = 0, which lets a row
        // write the bay as a plain 9; no parcel may therefore use x = 9.
        var view = new BotView { Kind = "boxPass", Bay = bay ? new Vector3(0, 0, 9) : null };
        foreach (float x in xs) view.WaitingParcels.Add(new Vector3(x, 0, 0));
        return view;
    }

    /// <summary>
    /// Distance counts from the last stop, not from the start: with parcels at 5, -1 and 2 the
    /// route takes -1 first, then 2 (3 away, against 6), then 5, then the bay. The load limits the
    /// stops, so a character carrying 3 has room for 4 - 3 = 1 parcel.
    /// </summary>
    public static TheoryData<string, int, bool, float[], float[]> Rounds() => new()
    {
        // the character stands at the origin; xs of the parcels waiting, then of the goals (9 for the bay)
        { "nearest first, each from the last", 0, true, [5f, -1f, 2f], [-1f, 2f, 5f, 9f] },
        { "no more than four at a time", 0, true, [1f, 2f, 3f, 4f, 5f, 6f], [1f, 2f, 3f, 4f, 9f] },
        { "fewer when it carries some", 3, true, [3f, 1f, 2f], [1f, 9f] },
        { "none when its hands are full", 4, true, [1f], [9f] },
        { "to the bay with what it carries", 2, true, [], [9f] },
        { "nowhere with nothing to carry", 0, true, [], [] },
        { "no bay to go to", 0, false, [1f], [1f] },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void A_parcel_round_takes_the_nearest_parcels_it_can_carry_and_ends_at_the_bay(string what, int carrying, bool bay, float[] parcels, float[] goals)
    {
        var route = BotGoals.Of(Parcels(bay, parcels), At(0, 0, carrying: carrying));
        Assert.True(goals.Select(x => x == 9f ? new Vector3(0, 0, 9) : new Vector3(x, 0, 0)).SequenceEqual(route), $"{what}: {string.Join(" ", route)}");
    }

    /// <summary>
    /// The number is what the character carries, and on a safe level 1 means it holds the key.
    /// Without a safe the route is empty even if the key is lying there.
    /// </summary>
    public static TheoryData<string, bool, bool, int, string> Safes() => new()
    {
        { "to the key, then the safe", true, true, 0, "key safe" },
        { "straight to the safe with the key", true, true, 1, "safe" },
        { "the key gone and none carried", false, true, 0, "" },
        { "no safe", true, false, 0, "" },
        { "no safe, the key carried", true, false, 1, "" },
    };

    [Theory]
    [MemberData(nameof(Safes))]
    public void A_safe_levels_character_fetches_the_key_and_takes_it_to_the_safe(string what, bool key, bool safe, int carrying, string goals)
    {
        var (k, s) = (new Vector3(-2, 0, 1), new Vector3(2, 0, 6));
        var view = new BotView { Kind = "safeOpen", Key = key ? k : null, Safe = safe ? s : null };
        var route = BotGoals.Of(view, At(0, 0, carrying: carrying));
        // Turns the route back into words; a point that isn't the key is written as the safe.
        Assert.True(string.Join(" ", route.Select(p => p == k ? "key" : "safe")) == goals, what);
    }
}
