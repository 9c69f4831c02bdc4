/*
 * Checks the point storage of a LineRenderer: growing the count, replacing the points, and
 * ignoring indices or counts out of range. Each test compares Positions, which covers just the
 * points in use.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Rendering;

public class LineRendererTests
{
    /// <summary>
    /// Gives each index its own point, so a lost or misplaced one shows up.
    /// </summary>
    private static Vector3 P(int i) => new(i, 0, -i);

    [Fact]
    public void Positions_GrowPastTheirFirstStorage_KeepingThoseAlreadySet()
    {
        using var ctx = TestContext.Create(1);
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions([.. Enumerable.Range(0, 10).Select(P)]);
        line.positionCount = 40;
        for (int i = 10; i < 40; i++) line.SetPosition(i, P(i));

        Assert.Equal(Enumerable.Range(0, 40).Select(P), line.Positions.ToArray());
        Assert.Equal(P(39), line.GetPosition(39));

        // A shorter list must also shrink the count, or old points would trail behind the new
        // ones.
        line.SetPositions([P(7), P(8)]);
        Assert.Equal([P(7), P(8)], line.Positions.ToArray());
    }

    [Fact]
    public void SettingAPointOutsideTheCount_OrANegativeCount_ChangesNothing()
    {
        using var ctx = TestContext.Create(1);
        var line = new GameObject("Line").AddComponent<LineRenderer>();
        line.SetPositions([P(1), P(2)]);
        // Index 2 is one past the last point; reading it yields zero instead of throwing.
        line.SetPosition(2, P(9));
        line.SetPosition(-1, P(9));
        Assert.Equal([P(1), P(2)], line.Positions.ToArray());
        Assert.Equal(Vector3.Zero, line.GetPosition(2));

        line.positionCount = -3;
        Assert.Equal(0, line.positionCount);
        Assert.True(line.Positions.IsEmpty);
    }
}
