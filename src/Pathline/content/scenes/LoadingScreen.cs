using Pathline.Content.Kit;
using Pathline.Level;

namespace Pathline.Content.Scenes;

/// <summary>The full-screen cover with the game's name and a progress bar, used at boot and between levels.</summary>
public static class LoadingScreen
{
    public static LoadingPanel Build(GameObject canvas, ContentLibrary lib, string name)
    {
        var panel = Cover(canvas, lib, name, out var bar);
        var loading = panel.AddComponent<LoadingPanel>();
        loading.progressBar = bar;
        return loading;
    }

    /// <summary>The cover alone, with its bar (filled left to right from empty).</summary>
    public static GameObject Cover(GameObject canvas, ContentLibrary lib, string name, out Image bar)
    {
        var panel = CanvasBuilder.Fill(canvas, name);
        CanvasBuilder.Image(panel, null, Palette.Sky, raycast: true);
        CanvasBuilder.Text(panel, "Title", "Pathline", 150, Palette.Ink, 0.5f, 0.62f, 1000, 220, bold: true);
        CanvasBuilder.Text(panel, "Tagline", "", 54, Palette.Ink, 0.5f, 0.54f, 1000, 100).Say("loading.tagline");
        var back = CanvasBuilder.Node(panel, "BarBack", 0.5f, 0.3f, 760, 56);
        CanvasBuilder.Image(back, lib.Sprites.Panel, new Color(1, 1, 1, 0.7f));
        var fill = CanvasBuilder.Node(back, "Bar", 0.5f, 0.5f, 740, 40);
        bar = CanvasBuilder.Image(fill, lib.Sprites.Panel, Palette.Accent);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        return panel;
    }
}
