/*
 * Checks how rectangles, group opacity and permission for input are worked out through an object's
 * chain of parents. Tree builds a nested canvas whose anchors and groups give known numbers, and
 * the tests ask UiLayout about its leaf or one of the ancestors. Nothing hands the EngineContext
 * to the tree, yet its screen size sets the scale, so each test creates the context before it
 * builds an object.
 */
namespace Pathline.Tests.Platform.UI;

public class UiLayoutTests
{
    /// <summary>Canvas → Group (alpha 0.5) → Inner (alpha 0.4) → Leaf, at 540 × 960 (scale 0.5).</summary>
    private static (Canvas canvas, GameObject group, GameObject inner, RectTransform leaf) Tree()
    {
        var root = GameObject.CreateUi("Canvas");
        var canvas = root.AddComponent<Canvas>();
        var group = GameObject.CreateUi("Group");
        group.AddComponent<CanvasGroup>().alpha = 0.5f;
        group.transform.SetParent(root.transform, false);
        ((RectTransform)group.transform).At(0f, 0f, 200f, 100f).pivot = Vector2.Zero;
        var inner = GameObject.CreateUi("Inner");
        inner.AddComponent<CanvasGroup>().alpha = 0.4f;
        inner.transform.SetParent(group.transform, false);
        ((RectTransform)inner.transform).Fill();
        var leaf = GameObject.CreateUi("Leaf");
        leaf.transform.SetParent(inner.transform, false);
        ((RectTransform)leaf.transform).At(1f, 1f, 20f, 10f);
        return (canvas, group, inner, (RectTransform)leaf.transform);
    }

    [Fact]
    public void Rectangles_ResolveDownFromTheCanvas_AndOnScreenScaleWithIt()
    {
        using var ctx = new EngineContext(1) { ScreenWidth = 540, ScreenHeight = 960 };
        var (canvas, _, _, leaf) = Tree();
        Assert.Same(canvas, UiLayout.CanvasOf(leaf));
        // Group starts at (0, 0) and is 200 × 100, and Inner fills it, so the leaf's anchor (1, 1)
        // is the point (200, 100). Centred there, 20 × 10 starts at 190, 95; on screen all four
        // numbers are halved.
        Assert.Equal(new UiRect(190, 95, 20, 10), UiLayout.CanvasRect(leaf));
        Assert.Equal(new UiRect(95, 47.5f, 10, 5), UiLayout.ScreenRect(leaf));
        Assert.Equal(canvas.UnitRect, UiLayout.CanvasRect((RectTransform)canvas.transform));
    }

    [Fact]
    public void OutsideACanvas_ThereIsNoRectangle()
    {
        using var ctx = new EngineContext(1);
        var loose = (RectTransform)GameObject.CreateUi("Loose").transform;
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        // Holder has a plain Transform, not a RectTransform, and that breaks the chain of
        // rectangles: Under gets none although a canvas lies above it.
        var holder = new GameObject("Holder");
        holder.transform.SetParent(canvas.transform, false);
        var under = (RectTransform)GameObject.CreateUi("Under").transform;
        under.SetParent(holder.transform, false);
        Assert.Null(UiLayout.CanvasOf(loose));
        Assert.Null(UiLayout.CanvasRect(loose));
        Assert.Null(UiLayout.ScreenRect(loose));
        Assert.Null(UiLayout.CanvasRect(under));
        Assert.Null(UiLayout.ScreenRect(under));
        // With no parent rectangle to stretch against, the size is sizeDelta alone.
        Assert.Equal(loose.sizeDelta, loose.RectSize);
    }

    [Fact]
    public void GroupAlpha_MultipliesEveryGroupAboveAndOnTheObject()
    {
        using var ctx = new EngineContext(1);
        var (canvas, group, inner, leaf) = Tree();
        Assert.True(UiLayout.Interactable(leaf));
        // The leaf has no group of its own and takes the product of the two above it, 0.5 × 0.4.
        Assert.Equal(0.2f, UiLayout.GroupAlpha(leaf), 5);
        Assert.Equal(0.2f, UiLayout.GroupAlpha(inner.transform), 5);
        Assert.Equal(0.5f, UiLayout.GroupAlpha(group.transform), 5);
        Assert.Equal(1f, UiLayout.GroupAlpha(canvas.transform));
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void Interactable_IsFalseWhenAnyGroupAboveRefusesInput(bool outerInteractable, bool innerInteractable, bool innerBlocks, bool expected)
    {
        using var ctx = new EngineContext(1);
        var (_, group, inner, leaf) = Tree();
        group.GetComponent<CanvasGroup>()!.interactable = outerInteractable;
        inner.GetComponent<CanvasGroup>()!.interactable = innerInteractable;
        inner.GetComponent<CanvasGroup>()!.blocksRaycasts = innerBlocks;
        Assert.Equal(expected, UiLayout.Interactable(leaf));
        // The parent here is the canvas, above both groups: a refusal works downwards only, so it
        // stays interactable in all four cases.
        Assert.True(UiLayout.Interactable(group.transform.parent!));
    }
}
