/*
 * Generates a hundred levels for each kind at an easy, a middle and the hardest difficulty, and
 * requires that LevelChecks.Problems finds nothing in them.
 */
using Pathline.Generated;
using Pathline.Level;

namespace Pathline.Tests.Generated;

/// <summary>Generated levels pass every check a shipped level file does, each opened in the level scene.</summary>
public class LevelChecksTests
{
    public static TheoryData<LevelEnum, float> KindsAndDifficulties()
    {
        var data = new TheoryData<LevelEnum, float>();
        foreach (var (_, kind) in GeneratedKinds.All)
            foreach (float d in new[] { 0f, 0.5f, 1f }) data.Add(kind, d);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndDifficulties))]
    public void Every_level_of_a_hundred_seeds_reads_back_and_has_what_its_kind_needs(LevelEnum kind, float difficulty)
    {
        // Problems are gathered over the whole run, each with its seed so the level can be
        // generated again; the message shows the first ten.
        var bad = new List<string>();
        for (int seed = 0; seed < 100; seed++)
            bad.AddRange(LevelChecks.Problems(LevelGenerator.Generate(seed, kind, difficulty)).Select(p => $"seed {seed}: {p}"));
        Assert.True(bad.Count == 0, string.Join("\n", bad.Take(10)));
    }
}
