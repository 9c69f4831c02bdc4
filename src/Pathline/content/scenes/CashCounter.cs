using Pathline.Content.Kit;
using Pathline.UI;

namespace Pathline.Content.Scenes;

/// <summary>The cash counter in the top-right corner of the HUD bar: a coin and the amount beside it.</summary>
public static class CashCounter
{
    /// <summary>Top of the screen down to the middle of the HUD bar's top row, in reference pixels.</summary>
    public const float RowY = -76f;

    /// <summary>Half the reference width: the HUD bar is centred, so the corners' controls are placed from the
    /// middle of the top edge and stay on the bar however wide the window is.</summary>
    public const float HalfWidth = 540f;

    public static CashUIManager Build(GameObject canvas, ContentLibrary lib) =>
        Build(canvas, lib, "CashUI", 0.5f, 1f, HalfWidth - 165, RowY);

    /// <summary>A counter anywhere: its rectangle's centre at anchor (<paramref name="ax"/>, <paramref name="ay"/>)
    /// of <paramref name="parent"/>, moved by (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static CashUIManager Build(GameObject parent, ContentLibrary lib, string name, float ax, float ay, float x, float y)
    {
        var go = CanvasBuilder.Node(parent, name, ax, ay, 240, 84, x, y);
        var counter = go.AddComponent<CashUIManager>();
        CanvasBuilder.Image(CanvasBuilder.Node(go, "Coin", 0f, 0.5f, 64, 64, 36, 0), lib.Sprites.Coin, Palette.Gold);
        counter.amountTxt = CanvasBuilder.Text(go, "Amount", "0", 50, Palette.Ink, 0f, 0.5f, 160, 84, 160, 0, bold: true);
        counter.amountTxt.alignment = TextAnchor.MiddleLeft;
        return counter;
    }
}
