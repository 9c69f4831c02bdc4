namespace Pathline.Platform.UI;

/// <summary>Lines up the active children from left to right, centred as a row, each at its own size.</summary>
public sealed class HorizontalLayoutGroup : Behaviour
{
    public float spacing = 10f;

    protected override void LateUpdate() => Arrange();

    /// <summary>Places the children now (also run every frame after Update).</summary>
    public void Arrange()
    {
        float total = 0f; int n = 0;
        foreach (var c in transform.children)
        {
            if (c is not RectTransform r || !c.gameObject.activeSelf) continue;
            total += r.sizeDelta.X; n++;
        }
        if (n == 0) return;
        total += spacing * (n - 1);
        float x = -total / 2f;
        foreach (var c in transform.children)
        {
            if (c is not RectTransform r || !c.gameObject.activeSelf) continue;
            r.anchorMin = r.anchorMax = new Vector2(0.5f, 0.5f);
            r.pivot = new Vector2(0.5f, 0.5f);
            r.anchoredPosition = new Vector2(x + r.sizeDelta.X / 2f, 0f);
            x += r.sizeDelta.X + spacing;
        }
    }
}
