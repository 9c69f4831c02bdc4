/*
 * Checks that HorizontalLayoutGroup sets its active rectangles side by side around the row's
 * centre, in child order. One engine frame triggers the first layout, and later calls to Arrange
 * redo it at once. Hidden children and plain objects take neither width nor a gap.
 */
namespace Pathline.Tests.Platform.UI;

public class HorizontalLayoutGroupTests
{
    [Fact]
    public void ActiveChildren_LineUpAsACentredRow_EachAtItsOwnWidth()
    {
        using var ctx = new EngineContext(1);
        var row = GameObject.CreateUi("Row");
        var group = row.AddComponent<HorizontalLayoutGroup>();
        var children = new List<RectTransform>();
        foreach (var (name, width, active) in new[] { ("A", 100f, true), ("Hidden", 999f, false), ("B", 200f, true), ("C", 50f, true) })
        {
            var go = GameObject.CreateUi(name);
            var rt = (RectTransform)go.transform;
            // Anchors, pivot and offset all start away from the centre, so the check that the
            // group resets them means something.
            rt.At(0.1f, 0.9f, width, 30f, 3f, 4f).pivot = Vector2.Zero;
            go.SetActive(active);
            rt.SetParent(row.transform, false);
            children.Add(rt);
        }
        new GameObject("Plain").transform.SetParent(row.transform, false);
        ctx.Scenes.Active.Add(row);

        Engine.Run(ctx, 1);

        // With the default gap of 10 the row is 100 + 200 + 50 + 2 × 10 = 370 wide and starts at
        // -185, which puts the centres at -135, 25 and 160. The hidden child keeps its 3.
        Assert.Equal([-135f, 3f, 25f, 160f], children.Select(c => c.anchoredPosition.X));
        Assert.Equal([0f, 4f, 0f, 0f], children.Select(c => c.anchoredPosition.Y));
        foreach (var c in children.Where(c => c.gameObject.activeSelf))
            Assert.Equal((new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f)), (c.anchorMin, c.anchorMax, c.pivot));
        Assert.Equal(new Vector2(0.1f, 0.9f), children[1].anchorMin);

        group.spacing = 0f;
        group.Arrange();
        // Without gaps the row is 350 wide and starts at -175, so the centres become -125, 25 and
        // 150.
        Assert.Equal([-125f, 25f, 150f], children.Where(c => c.gameObject.activeSelf).Select(c => c.anchoredPosition.X));
    }

    [Fact]
    public void ARowWithNothingShown_IsLeftAlone()
    {
        using var ctx = new EngineContext(1);
        var row = GameObject.CreateUi("Row");
        var hidden = GameObject.CreateUi("Hidden");
        hidden.SetActive(false);
        hidden.transform.SetParent(row.transform, false);
        row.AddComponent<HorizontalLayoutGroup>().Arrange();
        Assert.Equal(new Vector2(0.5f), ((RectTransform)hidden.transform).anchorMin);
        Assert.Equal(Vector2.Zero, ((RectTransform)hidden.transform).anchoredPosition);
    }
}
