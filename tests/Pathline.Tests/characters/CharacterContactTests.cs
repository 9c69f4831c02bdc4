using Pathline.Characters;
using Pathline.Tests.Path;

namespace Pathline.Tests.Characters;

public class CharacterContactTests
{
    private static PathLevel Ready(int missions = 3, int lives = 3)
    {
        var f = new PathLevel(missions: missions, lives: lives, colours: [ColorEnum.blue, ColorEnum.red]);
        f.Wait(0.35f);
        return f;
    }

    /// <summary>A target accepts its own colour and every colour under <c>all</c>; any other is walked past.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(null, false)]
    public void A_target_ends_the_run_when_its_colour_matches(bool? all, bool finishes)
    {
        using var ctx = TestContext.Create(2);
        var f = Ready();
        var c = f.Current!;
        ColorEnum own = c.GetInfo()!.type;
        ColorEnum other = own == ColorEnum.blue ? ColorEnum.red : ColorEnum.blue;
        ColorEnum target = all switch { true => ColorEnum.all, false => own, null => other };

        f.TargetOnCurrent(target);
        f.Idle();

        Assert.Equal(!finishes, c.gameObject.activeSelf);
        Assert.Equal(finishes ? 1 : 0, f.Entry.missionCount_done);
        Assert.True(c.isAlive);
    }

    [Fact]
    public void A_vehicle_kills_once_and_turns_the_body_away_from_it()
    {
        using var ctx = TestContext.Create(2);
        var f = Ready(lives: 3);
        var c = f.Current!;
        f.Stroke(PathLevel.Line(c.transform.position, 4, 0.5f));
        f.Idle(5);
        Vector3 at = c.transform.position;

        // The killer stands to the +Z side, so the body points toward −Z: +90 degrees.
        PathLevel.Touching(CharacterPack.VehicleTag, at + new Vector3(0f, 0f, 0.4f));
        f.Idle();
        PathLevel.Touching(CharacterPack.VehicleTag, at + new Vector3(0.4f, 0f, 0f));
        f.Idle(5);

        Assert.False(c.isAlive);
        Assert.Equal(2, f.Entry.liveCount_remain);
        Assert.Equal(1, ctx.Haptics.Count);
        Assert.Equal((false, true, false), (c.aliveObject!.activeSelf, c.deathObject!.activeSelf, c.indicatorObject!.activeSelf));
        Assert.True(c.deathParticle!.isPlaying);
        Assert.Equal(90f, c.deathObject.transform.eulerAngles.Z, 3);
        Assert.Equal(at, c.transform.position);
        Assert.Equal(0, f.line.lineRenderer!.positionCount);
    }

    [Fact]
    public void Other_tags_are_ignored_and_a_dead_character_ignores_targets()
    {
        using var ctx = TestContext.Create(2);
        var f = Ready();
        var c = f.Current!;

        PathLevel.Touching("Untagged", c.transform.position);
        f.Idle();
        Assert.True(c.isAlive);
        c.Death(Vector3.Zero, true);
        f.TargetOnCurrent(ColorEnum.all);
        f.Idle();

        Assert.Equal(0, f.Entry.missionCount_done);
        Assert.True(c.gameObject.activeSelf);
    }

    [Fact]
    public void A_new_character_wears_its_colour_and_stands_idle_with_its_indicator()
    {
        using var ctx = TestContext.Create(2);
        var f = Ready();
        var c = f.Current!;
        var info = c.GetInfo()!;

        Assert.Equal([info.colorMat!, info.colorMat!, f.roster.characterPack_pref!.meshAlive!.materials[2]], c.meshAlive!.materials);
        Assert.Equal([info.deadMat!, info.deadMat!], c.meshDead!.materials);
        Assert.Equal(info.colorMat!.color, c.deathParticleRnderer!.material!.color);
        Assert.Equal(Color.white, f.roster.characterPack_pref!.deathParticleRnderer!.material!.color);
        Assert.Equal("idle 0", c.anim!.currentState);
        Assert.Equal((true, false, true), (c.aliveObject!.activeSelf, c.deathObject!.activeSelf, c.indicatorObject!.activeSelf));

        f.Stroke(PathLevel.Line(c.transform.position, 3, 0.5f));
        Assert.Equal("walk 0", c.anim.currentState);
        Assert.False(c.indicatorObject.activeSelf);
        f.Wait(2f);
        Assert.Equal("idle 0", c.anim.currentState);
        Assert.True(c.indicatorObject.activeSelf);
    }
}
