namespace Pathline.Tests.Platform.Inputs;

public class ScreenSpaceTests
{
    /// <summary>The window's top edge is the engine's screen height; its bottom edge is the engine's zero.</summary>
    [Theory]
    [InlineData(0f, 960, 960f)]
    [InlineData(960f, 960, 0f)]
    [InlineData(200.5f, 960, 759.5f)]
    [InlineData(1919f, 1920, 1f)]
    public void Flip_measures_from_the_other_edge_and_keeps_x(float y, int height, float expected)
    {
        Assert.Equal(expected, ScreenSpace.FlipY(y, height));
        Assert.Equal(new Vector2(37.25f, expected), ScreenSpace.FlipY(new Vector2(37.25f, y), height));
        Assert.Equal(y, ScreenSpace.FlipY(ScreenSpace.FlipY(y, height), height));
    }

    /// <summary>A recorded pointer position goes out top-left in double precision and comes back as the same float.</summary>
    [Theory]
    [InlineData(0.1f, 960)]
    [InlineData(123.456f, 960)]
    [InlineData(959.999f, 960)]
    [InlineData(1e-3f, 1920)]
    public void Pointer_positions_survive_the_round_trip_through_double_exactly(float y, int height)
    {
        double topLeft = ScreenSpace.FlipY((double)y, height);
        Assert.Equal(y, (float)ScreenSpace.FlipY(topLeft, height));
    }
}
