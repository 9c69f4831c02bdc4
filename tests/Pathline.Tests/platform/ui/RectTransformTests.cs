/*
 * Checks how a RectTransform's anchors, pivot, offset and size delta become a rectangle, and the
 * UiRect arithmetic that works on the result. Resolve takes the parent's rectangle as an argument,
 * whereas RectSize finds it through the canvas above. The helpers At and Fill set several placing
 * fields in one call, and a copy must carry those fields over.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.UI;

public class RectTransformTests
{
    /// <summary>Each rectangle resolved in two parents, (10, 20) 200 × 100 and (0, 0) 400 × 300.</summary>
    [Theory]
    [InlineData(10f, 20f, 200f, 100f, "0.5 0.5", "0.5 0.5", "0.5 0.5", "0 0", "40 20", 90f, 60f, 40f, 20f)]
    [InlineData(0f, 0f, 400f, 300f, "0.5 0.5", "0.5 0.5", "0.5 0.5", "0 0", "40 20", 180f, 140f, 40f, 20f)]
    [InlineData(10f, 20f, 200f, 100f, "1 1", "1 1", "1 1", "-5 -5", "40 20", 165f, 95f, 40f, 20f)]
    [InlineData(0f, 0f, 400f, 300f, "1 1", "1 1", "1 1", "-5 -5", "40 20", 355f, 275f, 40f, 20f)]
    [InlineData(10f, 20f, 200f, 100f, "0 0", "1 1", "0.5 0.5", "0 0", "-20 -10", 20f, 25f, 180f, 90f)]
    [InlineData(0f, 0f, 400f, 300f, "0 0", "1 1", "0.5 0.5", "0 0", "-20 -10", 10f, 5f, 380f, 290f)]
    [InlineData(10f, 20f, 200f, 100f, "0 0.5", "1 0.5", "0 0", "3 4", "-20 30", 13f, 74f, 180f, 30f)]
    [InlineData(0f, 0f, 400f, 300f, "0 0.5", "1 0.5", "0 0", "3 4", "-20 30", 3f, 154f, 380f, 30f)]
    [InlineData(10f, 20f, 200f, 100f, "0.25 0", "0.75 0.5", "0.2 0.8", "0 0", "10 10", 58f, 12f, 110f, 60f)]
    [InlineData(0f, 0f, 400f, 300f, "0.25 0", "0.75 0.5", "0.2 0.8", "0 0", "10 10", 98f, -8f, 210f, 160f)]
    public void Resolve_PlacesTheRectangleByAnchorsPivotOffsetAndSize(float px, float py, float pw, float ph,
        string anchorMin, string anchorMax, string pivot, string position, string size, float x, float y, float w, float h)
    {
        // The size is the anchors' span of the parent plus the size delta. The pivot's point
        // within that span, moved by the offset, is where the pivot of the result lands. For
        // anchors 0.25 to 0.75 across 200 from x = 10, the span is 60 to 160 and the width 100 +
        // 10 = 110; pivot 0.2 lands on 80, so x = 80 - 0.2 × 110 = 58.
        using var ctx = TestContext.Create(1);
        var rt = (RectTransform)GameObject.CreateUi("R").transform;
        rt.anchorMin = V(anchorMin);
        rt.anchorMax = V(anchorMax);
        rt.pivot = V(pivot);
        rt.anchoredPosition = V(position);
        rt.sizeDelta = V(size);

        var r = rt.Resolve(new UiRect(px, py, pw, ph));

        Assert.Equal(x, r.x, 3);
        Assert.Equal(y, r.y, 3);
        Assert.Equal(w, r.width, 3);
        Assert.Equal(h, r.height, 3);
    }

    /// <summary>
    /// Attribute arguments must be constants, so vectors arrive as two numbers parted by a single
    /// space.
    /// </summary>
    private static Vector2 V(string xy)
    {
        var p = xy.Split(' ').Select(float.Parse).ToArray();
        return new Vector2(p[0], p[1]);
    }

    [Fact]
    public void FillAndAt_SetEveryPlacingField()
    {
        using var ctx = TestContext.Create(1);
        var rt = (RectTransform)GameObject.CreateUi("R").transform;
        // At gives both anchors the same point, so the rectangle does not stretch with its parent;
        // Fill then has to overwrite each of the four fields.
        rt.At(0.2f, 0.7f, 30f, 40f, 5f, 6f);
        Assert.Equal((new Vector2(0.2f, 0.7f), new Vector2(0.2f, 0.7f), new Vector2(30, 40), new Vector2(5, 6)),
            (rt.anchorMin, rt.anchorMax, rt.sizeDelta, rt.anchoredPosition));
        rt.Fill();
        Assert.Equal((Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero), (rt.anchorMin, rt.anchorMax, rt.sizeDelta, rt.anchoredPosition));
    }

    [Fact]
    public void RectSize_IsTheResolvedSizeUnderACanvas_AndTheSizeDeltaElsewhere()
    {
        using var ctx = new EngineContext(1) { ScreenWidth = 540, ScreenHeight = 960 };
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var rt = (RectTransform)GameObject.CreateUi("R").transform;
        rt.Fill().sizeDelta = new Vector2(-80, -20);
        // With no canvas above there is nothing to resolve against, and the size delta comes back
        // as it is, even when negative.
        Assert.Equal(new Vector2(-80, -20), rt.RectSize);
        rt.SetParent(canvas.transform, false);
        // The 540 × 960 screen has a canvas scale of 0.5, hence 1080 × 1920 units; the stretched
        // rectangle takes 80 and 20 off that.
        Assert.Equal(new Vector2(1000, 1900), rt.RectSize);
    }

    [Fact]
    public void ACopy_KeepsThePlacing()
    {
        using var ctx = TestContext.Create(1);
        var go = GameObject.CreateUi("R");
        var rt = (RectTransform)go.transform;
        rt.At(0.1f, 0.9f, 12f, 34f, 5f, 6f).pivot = new Vector2(0.3f, 0.4f);
        // At leaves the two anchors equal, so the upper one is changed afterwards; a copy that
        // mixed them up would otherwise pass.
        rt.anchorMax = new Vector2(0.8f, 1f);
        rt.localScale = new Vector3(2, 3, 1);

        var copy = (RectTransform)EngineObject.Instantiate(go).transform;

        Assert.Equal((rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition, rt.sizeDelta, rt.localScale),
            (copy.anchorMin, copy.anchorMax, copy.pivot, copy.anchoredPosition, copy.sizeDelta, copy.localScale));
    }

    /// <summary>
    /// The rectangle spans 10 to 40 across and 20 to 60 up, and both ends of each range count as
    /// inside.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, true)]
    [InlineData(40f, 60f, true)]
    [InlineData(9.9f, 30f, false)]
    [InlineData(40.1f, 30f, false)]
    [InlineData(20f, 19.9f, false)]
    [InlineData(20f, 60.1f, false)]
    public void UiRect_ContainsItsEdges(float x, float y, bool inside) =>
        Assert.Equal(inside, new UiRect(10, 20, 30, 40).Contains(new Vector2(x, y)));

    /// <summary>
    /// The overlap runs from the larger start to the smaller end: 30 to 40 and 50 to 60 in the
    /// first row. Rectangles that do not meet give a size of 0, not a negative one, placed at the
    /// larger starts.
    /// </summary>
    [Theory]
    [InlineData(30f, 50f, 100f, 100f, 30f, 50f, 10f, 10f)]
    [InlineData(0f, 0f, 15f, 25f, 10f, 20f, 5f, 5f)]
    [InlineData(15f, 25f, 5f, 5f, 15f, 25f, 5f, 5f)]
    [InlineData(100f, 100f, 5f, 5f, 100f, 100f, 0f, 0f)]
    public void UiRect_Intersect_IsTheOverlap(float x, float y, float w, float h, float ex, float ey, float ew, float eh) =>
        Assert.Equal(new UiRect(ex, ey, ew, eh), new UiRect(10, 20, 30, 40).Intersect(new UiRect(x, y, w, h)));

    [Fact]
    public void UiRect_CentreAndScale()
    {
        var r = new UiRect(10, 20, 30, 40);
        Assert.Equal(new Vector2(25, 40), r.center);
        // Scaling multiplies the position as well as the size, so the rectangle grows from the
        // origin and its centre moves from (25, 40) to (50, 80).
        Assert.Equal(new UiRect(20, 40, 60, 80), r.Scaled(2f));
    }
}
