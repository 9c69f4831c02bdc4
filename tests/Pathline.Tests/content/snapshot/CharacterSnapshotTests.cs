/*
 * Sets up a small path level with a character walking a drawn line, then reads the character,
 * station, target and line sections straight from the context and compares them with the live
 * objects.
 */
using Pathline.Characters;
using Pathline.Content.Snapshot;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Content.Snapshot;

public class CharacterSnapshotTests
{
    [Fact]
    public void The_snapshot_lists_characters_stations_targets_and_the_line()
    {
        using var ctx = TestContext.Create(4);
        var f = new PathLevel();
        f.Wait(0.35f);
        var walker = f.Current!;
        // The colour and the z of 9 set here are what the targets section must show below.
        f.TargetOnCurrent(ColorEnum.all).transform.position = new Vector3(9f, 0f, 9f);
        // The stroke gives the current character a path, without which it would not be walking and
        // the line would have no points to count.
        f.Stroke(PathLevel.Line(walker.transform.position, 3, 0.5f));

        var characters = new CharactersSection().Read(ctx);
        Assert.Equal(2, characters.Count);
        // Single fails unless exactly one character has no colour, and that one must not be the
        // current one.
        var placed = characters.Single(c => c.color is null);
        Assert.False(placed.current);
        var current = characters.Single(c => c.current);
        Assert.Equal(walker.GetInfo()!.type.ToString(), current.color);
        Assert.True(current.alive);
        Assert.True(current.active);
        Assert.True(current.walking);
        Assert.Equal(walker.GetPointIndex(), current.pointIndex);
        Assert.Equal(walker.transform.position.X, current.position.X);

        Assert.Equal(["blue", "red"], new StationsSection().Read(ctx).Select(s => s.color));
        var target = Assert.Single(new TargetsSection().Read(ctx));
        Assert.Equal("all", target.color);
        Assert.Equal(9f, target.position.Z);
        Assert.Equal(13, new LineSection().Read(ctx).positionCount);
    }
}
