/*
 * Checks the rule that turns lives lost and hint use into stars, and how LevelResults stores them
 * per level, treating stored values outside 1 to 3 as no result.
 */
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Level;

public class LevelResultsTests
{
    /// <summary>
    /// Without a hint each lost life costs a star down to 1, so 7 lost still earns 1; a hint gives
    /// 1 even with none lost.
    /// </summary>
    [Theory]
    [InlineData(0, false, 3)]
    [InlineData(1, false, 2)]
    [InlineData(2, false, 1)]
    [InlineData(7, false, 1)]
    [InlineData(0, true, 1)]
    [InlineData(1, true, 1)]
    [InlineData(3, true, 1)]
    public void A_win_earns_three_stars_with_no_life_lost_two_with_one_and_one_else_or_after_a_hint(int livesLost, bool hintUsed, int stars)
    {
        Assert.Equal(stars, LevelStars.Earned(livesLost, hintUsed));
    }

    /// <summary>Only 1 to 3 stars read as a result; anything else a save can hold is a level never won.</summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(-2, 0)]
    [InlineData(int.MaxValue, 0)]
    public void A_stored_result_outside_one_to_three_stars_reads_as_not_won(int? stored, int stars)
    {
        using var ctx = TestContext.Create(1);
        if (stored is { } s) PlayerPrefs.SetInt("levelStars_6", s);

        Assert.Equal((stars, stars > 0), (LevelResults.Stars(6), LevelResults.IsWon(6)));
        // Level 7 has nothing stored, so level 6's result must not leak into it.
        Assert.Equal(0, LevelResults.Stars(7));
    }

    [Theory]
    [InlineData(null, 2, 2)]
    [InlineData(2, 3, 3)]
    [InlineData(3, 1, 3)]
    [InlineData(2, 2, 2)]
    [InlineData(9, 1, 1)]
    [InlineData(null, 0, 1)]
    [InlineData(null, 7, 3)]
    [InlineData(1, 5, 3)]
    public void Recording_a_win_keeps_the_better_of_it_and_the_stored_result(int? stored, int won, int kept)
    {
        using var ctx = TestContext.Create(1);
        if (stored is { } s) PlayerPrefs.SetInt("levelStars_2", s);

        LevelResults.Record(2, won);

        // The new win is brought into 1 to 3 before comparing: 5 over a stored 1 keeps 3. A stored
        // 9 is no result, so a 1 replaces it.
        Assert.Equal(kept, PlayerPrefs.GetInt("levelStars_2", 0));
    }
}
