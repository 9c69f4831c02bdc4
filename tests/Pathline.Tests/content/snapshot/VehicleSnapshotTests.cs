using Pathline.Tests.Shared;

namespace Pathline.Tests.Content.Snapshot;

/// <summary>The vehicles of a look, in real traffic: each keeps its number from look to look, and the heading it
/// reports is the way it is seen to drive.</summary>
public class VehicleSnapshotTests
{
    [Theory]
    [InlineData("road-cross-02")]
    [InlineData("box-pass-03")]
    public void A_vehicle_keeps_its_number_and_drives_the_way_it_heads(string world)
    {
        using var game = LevelHarness.AtLevel(LevelHarness.PlaceOf(world));
        game.Step(600);
        var before = game.State().vehicles;
        game.Step(3);
        var after = game.State().vehicles.ToDictionary(v => v.id);

        Assert.All(before, v => Assert.True(v.id > 0, $"{v.type} at {v.position} has no number"));
        Assert.Equal(before.Count, before.Select(v => v.id).Distinct().Count());
        int driving = 0;
        foreach (var v in before.Where(v => v.active))
        {
            var now = after[v.id];
            Assert.Equal(v.type, now.type);
            var moved = (now.position - v.position) with { Y = 0 };
            if (moved.Length() < 0.05f) continue;
            driving++;
            float seen = Vec.SignedAngle(Vector3.UnitX, moved, Vector3.UnitY);
            float off = ((seen - v.heading + 180f) % 360f + 360f) % 360f - 180f;
            Assert.InRange(off, -5f, 5f);
            Assert.InRange(v.heading, -180f, 180f);
        }
        Assert.True(driving >= 2, $"only {driving} vehicles seen driving");
    }
}
