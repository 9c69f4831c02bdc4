using Pathline.Content.Levels;
using Pathline.Editor;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Editor;

/// <summary>A house the editor places opens toward the nearest road, so its pad is not left behind it.</summary>
public class HouseFacingTests
{
    [Theory]
    [InlineData(0f, 4f, false)]
    [InlineData(0f, -4f, true)]
    // Between the roads: the nearer one, 0.6 above, wins though no handle of it is near.
    [InlineData(0f, 1.8f, true)]
    [InlineData(0f, 0.6f, false)]
    // Level with the road (on it): up.
    [InlineData(0f, 0f, true)]
    public void A_new_house_faces_the_nearest_road(float x, float z, bool facesUp)
    {
        var d = LevelFileReader.Read("town.json", EditorLevels.RoadLevel);
        var add = EditCommands.AddHouse(d, new(x, z))!;
        add.Do(d);
        Assert.Equal(facesUp, d.homes[^1].facesUp);
    }

    [Fact]
    public void With_no_road_yet_a_house_faces_up()
    {
        Assert.True(EditCommands.FacesNearestRoad(new LevelData(), new(0, 5)));
    }
}
