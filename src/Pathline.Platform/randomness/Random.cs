/*
 * Forwards each draw to the current game's generator, looked up on every call, so callers share
 * one sequence and InitState restarts it for all.
 */
namespace Pathline.Platform.Randomness;

/// <summary>Static access to the game's one random generator.</summary>
public static class Random
{
    private static GameRandom Gen => EngineContext.Current.Random;

    public static float value => Gen.value;
    public static int Range(int minInclusive, int maxExclusive) => Gen.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => Gen.Range(minInclusive, maxInclusive);
    public static void InitState(int seed) => Gen.InitState(seed);
}
