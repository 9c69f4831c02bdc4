using Pathline.Content.Kit;

namespace Pathline.Content.Scenes;

/// <summary>Helpers for building canvases in reference pixels (1080×1920, origin bottom-left of the parent).</summary>
public static class CanvasBuilder
{
    /// <summary>
    /// The anchor (ax, ay) is a fraction of the parent, and x and y shift the node from there in
    /// pixels.
    /// </summary>
    public static GameObject Node(GameObject parent, string name, float ax, float ay, float w, float h, float x = 0, float y = 0)
    {
        var go = ObjectBuilder.UiChild(parent, name);
        ObjectBuilder.Rect(go).At(ax, ay, w, h, x, y);
        return go;
    }

    public static GameObject Fill(GameObject parent, string name)
    {
        var go = ObjectBuilder.UiChild(parent, name);
        ObjectBuilder.Rect(go).Fill();
        return go;
    }

    /// <summary>
    /// Images ignore the pointer unless raycast is set, so decoration does not block the controls
    /// beneath it.
    /// </summary>
    public static Image Image(GameObject go, Sprite? sprite, Color color, bool raycast = false)
    {
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color;
        img.raycastTarget = raycast;
        return img;
    }

    public static Text Text(GameObject parent, string name, string text, float size, Color color, float ax, float ay,
        float w, float h, float x = 0, float y = 0, bool bold = false)
    {
        var t = Node(parent, name, ax, ay, w, h, x, y).AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.bold = bold;
        return t;
    }

    /// <summary>A rounded button with a label, the text of <paramref name="labelKey"/>; <paramref name="name"/> is what
    /// scripts click.</summary>
    public static Button Button(GameObject parent, string name, string labelKey, Sprite panel, Color color, Action onClick,
        float ax, float ay, float w, float h, float x = 0, float y = 0)
    {
        var (button, label) = Labelled(parent, name, panel, color, onClick, ax, ay, w, h, x, y);
        label.Say(labelKey);
        return button;
    }

    /// <summary>A rounded button whose label shows <paramref name="words"/> as they are, words made for the moment
    /// (an editor's property row) rather than a text of the tables.</summary>
    public static Button WordsButton(GameObject parent, string name, string words, Sprite panel, Color color, Action onClick,
        float ax, float ay, float w, float h, float x = 0, float y = 0)
    {
        var (button, label) = Labelled(parent, name, panel, color, onClick, ax, ay, w, h, x, y);
        label.Show(words);
        return button;
    }

    private static (Button, Text) Labelled(GameObject parent, string name, Sprite panel, Color color, Action onClick,
        float ax, float ay, float w, float h, float x, float y)
    {
        var go = Node(parent, name, ax, ay, w, h, x, y);
        Image(go, panel, color, raycast: true);
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return (button, Text(go, "Label", "", h * 0.42f, Palette.Paper, 0.5f, 0.5f, w, h, bold: true));
    }
}
