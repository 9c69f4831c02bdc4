using Pathline.Desktop;
using Pathline.Tests.Shared;
using Pathline.Traffic;

namespace Pathline.Tests.Play;

/// <summary>A walker standing safely behind a tall truck must still be seen, and so must the kerb under it:
/// the figure and the kerbs are drawn again, faintly, where a vehicle hides them; nothing else is.</summary>
public class SeeThroughTests
{
    [Fact]
    public void The_walker_and_the_kerbs_and_only_they_are_drawn_over_what_hides_them()
    {
        using var game = LevelHarness.AtLevel(6);
        var walker = game.WaitForCharacter();
        game.StepUntil(() => game.All<VehiclePack>().Count > 0, what: "traffic");

        var walk = new WorldWalk();
        walk.Gather(game.Ctx);

        var seeThrough = walk.SeeThrough.Select(m => m.renderer).ToList();
        Assert.Contains(walker.body!.meshAlive!, seeThrough);
        var kerbs = seeThrough.Where(r => r.gameObject.name == "Kerbs").ToList();
        Assert.Equal(game.All<VehicleRoad>().Count(r => r.transform.Find("Asphalt") is not null), kerbs.Count);
        Assert.NotEmpty(kerbs);
        // Every other one is a character's figure: the vehicles, houses and scenery hide what lies behind them.
        var figures = game.All<Pathline.Characters.CharacterPack>().Select(c => c.body?.meshAlive).ToHashSet();
        Assert.All(seeThrough, r => Assert.True(kerbs.Contains(r) || figures.Contains(r), $"{r.gameObject.name} shows through"));
    }
}
