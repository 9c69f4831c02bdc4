namespace Pathline.Tests.Shared;

/// <summary>Every text on the screen checked against its box as the window draws it: a line wider than its box
/// even at its own size, lines taller than the box, or the drawn words running into an icon beside them.</summary>
internal static class TextFit
{
    private const float LineHeight = 1.15f;

    public static List<string> Problems(EngineContext ctx)
    {
        var problems = new List<string>();
        foreach (var go in ctx.Scenes.Active.AllObjects().Concat(ctx.Scenes.Persistent.AllObjects()))
            if (go.GetComponent<Text>() is { enabled: true } text && Shown(go) && text.text.Length > 0 && Check(text) is { } p)
                problems.Add($"{PathOf(go.transform)} '{text.text.Replace("\n", "\\n")}': {p}");
        return problems;
    }

    private static bool Shown(GameObject go) => go.activeInHierarchy && UiLayout.GroupAlpha(go.transform) > 0.01f;

    private static string? Check(Text text)
    {
        if (text.transform is not RectTransform rt || UiLayout.CanvasOf(rt) is not { } canvas || UiLayout.ScreenRect(rt) is not { } box)
            return null;
        var font = text.bold ? FontMetrics.Bold : FontMetrics.Regular;
        float own = text.fontSize * canvas.scaleFactor;
        float asked = own * Math.Clamp(canvas.textScale, 0.5f, 2f);
        var lines = text.text.Split('\n');
        float widest = lines.Max(l => font.Width(l, asked));
        // The window draws a line too wide for its box smaller, down to the text's own size.
        float drawn = widest <= box.width ? asked : Math.Max(own, asked * box.width / widest);
        float width = lines.Max(l => font.Width(l, drawn));
        if (width > box.width + 1f) return $"{width:0} px wide in a box of {box.width:0}";
        // Rows are a line height apart; the last one is as tall as its letters.
        float height = (lines.Length - 1) * drawn * LineHeight + drawn;
        if (height > box.height + 1f) return $"{height:0} px tall in a box of {box.height:0}";
        var ink = Ink(text, box, width, height);
        foreach (var icon in Icons(rt, box))
            if (Overlap(ink, icon)) return $"runs into the icon {icon.name}";
        return null;
    }

    /// <summary>Where the words are drawn in their box, by its alignment.</summary>
    private static UiRect Ink(Text text, UiRect box, float width, float height)
    {
        int h = (int)text.alignment % 3, v = (int)text.alignment / 3;
        float x = h switch { 0 => box.x, 1 => box.x + (box.width - width) / 2f, _ => box.x + box.width - width };
        // The engine's screen counts up from the bottom: the top row of the alignment is the box's upper edge.
        float y = v switch { 0 => box.y + box.height - height, 1 => box.y + (box.height - height) / 2f, _ => box.y };
        return new UiRect(x, y, width, height);
    }

    /// <summary>The pictures beside the text under the same parent: shown images with a picture, that do not hold
    /// the text's whole box (a background does).</summary>
    private static IEnumerable<(string name, UiRect rect)> Icons(RectTransform text, UiRect box)
    {
        if (text.parent is not { } parent) yield break;
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child == text || !Shown(child.gameObject) || child is not RectTransform crt) continue;
            foreach (var image in child.gameObject.GetComponentsInChildren<Image>())
            {
                if (!image.enabled || image.sprite is null || image.color.a < 0.05f || !Shown(image.gameObject)) continue;
                if (image.transform is not RectTransform irt || UiLayout.ScreenRect(irt) is not { } r) continue;
                bool holds = r.x <= box.x && r.y <= box.y && r.x + r.width >= box.x + box.width && r.y + r.height >= box.y + box.height;
                if (!holds) yield return (image.gameObject.name, r);
            }
        }
    }

    private static bool Overlap(UiRect a, (string name, UiRect rect) icon)
    {
        var b = icon.rect;
        const float Inset = 1f;
        return a.x + Inset < b.x + b.width && b.x + Inset < a.x + a.width && a.y + Inset < b.y + b.height && b.y + Inset < a.y + a.height;
    }

    private static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (Transform? p = t; p is not null; p = p.parent) names.Add(p.gameObject.name);
        names.Reverse();
        return string.Join('/', names);
    }
}
