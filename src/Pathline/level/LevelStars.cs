namespace Pathline.Level;

/// <summary>The stars a won level earns: three with no life lost, two with one lost, one for any other win.
/// A win after the level was shown to the player earns one at most.</summary>
public static class LevelStars
{
    public const int Most = 3;

    /// <summary>The stars for a win that lost <paramref name="livesLost"/> lives; <paramref name="hintUsed"/>
    /// says the player was shown how the level is won before winning it.</summary>
    public static int Earned(int livesLost, bool hintUsed)
    {
        int stars = livesLost <= 0 ? 3 : livesLost == 1 ? 2 : 1;
        return hintUsed ? Math.Min(1, stars) : stars;
    }
}
