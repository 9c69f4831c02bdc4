using Pathline.Content.Snapshot;
using Pathline.Generated.Verify.Bot;

namespace Pathline.Tests.Generation.Verify.Bot;

/// <summary>What the bot reads off the screen: how far a point lies from a road and along it, what it knows of
/// each vehicle kind, whether the character is ready for a stroke, and how long a game lasted.</summary>
public class BotSeenTests
{
    /// <summary>Driven from (−4, 0) to (0, 0) and on to (0, 3): seven units long, with a waypoint repeated.</summary>
    private static readonly BotRoad Road = new("Road A", [new(-4, 5, 0), new(0, 5, 0), new(0, 5, 0), new(0, 5, 3)]);

    [Theory]
    [InlineData(-4f, 0f, 0f, 0f)]
    [InlineData(-6f, 0f, 2f, 0f)]
    [InlineData(-2f, 1.5f, 1.5f, 2f)]
    [InlineData(-1f, -0.5f, 0.5f, 3f)]
    [InlineData(0.5f, 2f, 0.5f, 6f)]
    [InlineData(1f, 5f, 2.2360680f, 7f)]
    public void A_point_lies_at_its_ground_distance_from_the_centre_line_and_as_far_along_as_its_nearest_point(float x, float z, float distance, float along)
    {
        var (d, a) = Road.Nearest(new Vector3(x, -3, z));
        Assert.Equal(distance, d, 4);
        Assert.Equal(along, a, 4);
    }

    [Theory]
    [InlineData("Car", 7.5f, 0.75f)]
    [InlineData("Van", 6.5f, 0.95f)]
    [InlineData("Truck", 5.5f, 1.4f)]
    [InlineData("Bus", 7.5f, 1.4f)]
    [InlineData("", 7.5f, 1.4f)]
    public void A_vehicle_kind_tells_its_speed_and_length_and_an_unknown_one_counts_as_the_worst(string kind, float speed, float half)
    {
        var v = new BotVehicle(kind, Vector3.Zero);
        Assert.Equal((speed, half), (v.Speed, v.HalfLength));
    }

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    public void A_character_is_ready_for_a_stroke_alive_in_play_and_standing(bool alive, bool active, bool walking, bool ready)
    {
        var state = new CharacterState("red", new Vector3(1, 0, 2), alive, active, true, 0, walking, 2, null);
        var c = BotCharacter.Of(state);
        Assert.Equal(ready, c.Ready);
        Assert.Equal(new BotCharacter("red", new Vector3(1, 0, 2), alive, active, walking, 2), c);
        Assert.Equal("", BotCharacter.Of(state with { color = null }).color);
    }

    [Fact]
    public void A_games_seconds_are_its_frames_at_the_fixed_step()
    {
        Assert.Equal(10f, new BotRun(1, true, 0, 600, "won").Seconds, 4);
    }
}
