using Pathline.Characters;
using Pathline.Content.Levels;
using Pathline.Generated;
using Pathline.Level;

namespace Pathline.Tests.Generation;

/// <summary>The checks a generated level passes before the bot plays it, each fault one line.</summary>
public class LevelChecksTests
{
    [Fact]
    public void A_level_a_check_refuses_never_reaches_the_bot()
    {
        var level = LevelGenerator.Generate(3, LevelEnum.boxPass, 0.5f);
        var broken = level with { world = Copy(level.world, w => w.boxes = null) };
        Assert.Contains(LevelChecks.Problems(broken), p => p.Contains("boxes: is missing", StringComparison.Ordinal));
        Assert.Null(LevelProof.Try(broken));
    }

    [Fact]
    public void A_level_as_generated_passes_every_check()
    {
        Assert.Empty(LevelChecks.Problems(LevelGenerator.Generate(1, LevelEnum.roadPass, 0f)));
    }

    /// <summary>The top home brought down beside the bottom one: no road parts them, and the line names the level
    /// by its catalogue entry.</summary>
    [Fact]
    public void Two_homes_on_one_side_of_the_road_are_named_with_the_level()
    {
        var level = LevelGenerator.Generate(1, LevelEnum.roadPass, 0f);
        var (bottom, top) = (level.world.homes[0], level.world.homes[1]);
        var moved = level with { world = Copy(level.world, w => w.homes[1] = new HouseData(top.color, new Vector2(bottom.at.X + 2.4f, bottom.at.Y))) };
        Assert.Contains($"generated-road-1-0: the {bottom.color} and {top.color} homes lie on the same side of every road, so a walk between them crosses none",
            LevelChecks.Problems(moved));
    }

    /// <summary>A home turned away from the road is the layout check's to find, but only once the content check has
    /// found nothing: a level without missions is refused for that alone.</summary>
    [Theory]
    [InlineData(2, "level 1 'Generated-road-1-0': the blue station at [X] faces no road: turn its house")]
    [InlineData(0, "level 1 'Generated-road-1-0': needs at least one mission")]
    public void The_layout_is_looked_at_only_when_the_content_is_whole(int missions, string problem)
    {
        var level = LevelGenerator.Generate(1, LevelEnum.roadPass, 0f);
        var turned = Copy(level.world, w => w.homes[0] = w.homes[0] with { facesUp = false });
        var home = level.world.homes[0];
        string at = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{home.at.X:0.##}, {home.at.Y - 0.3f:0.##}");
        Assert.Equal([problem.Replace("blue", home.color.ToString()).Replace("X", at)],
            LevelChecks.Problems(new ShelvedLevel(level.entry with { missions = missions }, turned)));
    }

    private static LevelData Copy(LevelData d, Action<LevelData> change)
    {
        var copy = LevelFileReader.Read("copy.json", LevelFileWriter.Write(d));
        change(copy);
        return copy;
    }
}
