namespace Pathline.Tests.Shared;

/// <summary>Every text on the screen checked against its box as the window draws it (<see cref="TextLayout"/>): a
/// line wider than its box even at the smallest size and wrapped, lines taller than the box, or the drawn words
/// running into an icon beside them.</summary>
internal static class TextFit
{
    public static List<string> Problems(EngineContext ctx)
    {
        var problems = new List<string>();
        foreach (var go in ctx.Scenes.Active.AllObjects().Concat(ctx.Scenes.Persistent.AllObjects()))
            if (go.GetComponent<Text>() is { enabled: true } text && Shown(go) && text.text.Length > 0 && Check(text) is { } p)
                problems.Add($"{PathOf(go.transform)} {(text.key.Length > 0 ? "[" + text.key + "] " : "")}'{text.text.Replace("\n", "\\n")}': {p}");
        return problems;
    }

    private static bool Shown(GameObject go) => go.activeInHierarchy && UiLayout.GroupAlpha(go.transform) > 0.01f;

    /// <summary>What is wrong with how <paramref name="text"/> sits in its box, shown or not; null when it fits.</summary>
    public static string? ProblemOf(Text text) => text.text.Length == 0 ? null : Check(text);

    private static string? Check(Text text)
    {
        if (text.transform is not RectTransform rt || UiLayout.CanvasOf(rt) is not { } canvas || UiLayout.ScreenRect(rt) is not { } box)
            return null;
        var setting = Setting(text, canvas, box);
        var font = text.bold ? FontMetrics.Bold : FontMetrics.Regular;
        float width = setting.Lines.Max(l => font.Width(l, setting.Size));
        if (!setting.Fits)
            return width > box.width + 1f
                ? $"{width:0} px wide in a box of {box.width:0}, even at the smallest size and wrapped"
                : $"{setting.Height:0} px tall in a box of {box.height:0}, even at the smallest size";
        var ink = Ink(text, box, width, setting.Height);
        foreach (var icon in Icons(rt, box))
            if (Overlap(ink, icon)) return $"runs into the icon {icon.name}";
        return null;
    }

    /// <summary>Where the words of <paramref name="text"/> are drawn on the screen, as the window sets them.</summary>
    public static UiRect? InkOf(Text text)
    {
        if (text.transform is not RectTransform rt || UiLayout.CanvasOf(rt) is not { } canvas || UiLayout.ScreenRect(rt) is not { } box)
            return null;
        var setting = Setting(text, canvas, box);
        var font = text.bold ? FontMetrics.Bold : FontMetrics.Regular;
        return Ink(text, box, setting.Lines.Max(l => font.Width(l, setting.Size)), setting.Height);
    }

    /// <summary>How the window sets the text in its box, by the one rule it draws by.</summary>
    public static TextSetting Setting(Text text, Canvas canvas, UiRect box)
    {
        var font = text.bold ? FontMetrics.Bold : FontMetrics.Regular;
        float own = text.fontSize * canvas.scaleFactor;
        float asked = own * Math.Clamp(canvas.textScale, 0.5f, 2f);
        return TextLayout.Fit(text.text, box.width, box.height, asked, own, (line, size) => font.Width(line, size));
    }

    /// <summary>A text by its key, or by its words when it has none.</summary>
    public static string Name(Text text) => text.key.Length > 0 ? text.key : $"'{text.text.Replace("\n", "\\n")}'";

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
            if (child == text || !Shown(child.gameObject) || child is not RectTransform) continue;
            foreach (var image in child.gameObject.GetComponentsInChildren<Image>())
                if (Icon(image, box) is { } icon) yield return icon;
        }
    }

    /// <summary>A shown picture that does not hold the text's whole box (a background does).</summary>
    private static (string name, UiRect rect)? Icon(Image image, UiRect box)
    {
        if (!image.enabled || image.sprite is null || image.color.a < 0.05f || !Shown(image.gameObject)) return null;
        if (image.transform is not RectTransform irt || UiLayout.ScreenRect(irt) is not { } r) return null;
        bool holds = r.x <= box.x && r.y <= box.y && r.x + r.width >= box.x + box.width && r.y + r.height >= box.y + box.height;
        return holds ? null : (image.gameObject.name, r);
    }

    private static bool Overlap(UiRect a, (string name, UiRect rect) icon)
    {
        var b = icon.rect;
        const float Inset = 1f;
        return a.x + Inset < b.x + b.width && b.x + Inset < a.x + a.width && a.y + Inset < b.y + b.height && b.y + Inset < a.y + a.height;
    }

    public static string PathOf(Transform t)
    {
        var names = new List<string>();
        for (Transform? p = t; p is not null; p = p.parent) names.Add(p.gameObject.name);
        names.Reverse();
        return string.Join('/', names);
    }
}
