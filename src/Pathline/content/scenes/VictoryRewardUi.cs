using Pathline.Content.Kit;
using Pathline.UI;

namespace Pathline.Content.Scenes;

/// <summary>The win's pay on the victory card: "+N" with a coin beside the badge, and the copy that flies
/// from there into the cash counter in the corner.</summary>
public static class VictoryRewardUi
{
    public static VictoryReward Build(VictoryPanel panel, ContentLibrary lib, CashUIManager counter)
    {
        var reward = panel.gameObject.AddComponent<VictoryReward>();
        reward.gameStat = lib.Catalogue;
        var card = panel.content!.Find("Card")!.gameObject;
        var label = CanvasBuilder.Node(card, "Reward", 0.5f, 0.53f, 230, 90, 265, 0);
        reward.amountTxt = Amount(label, lib);
        reward.flyFrom = (RectTransform)label.transform;
        reward.flyTo = (RectTransform)counter.transform;

        var layer = CanvasBuilder.Fill(panel.content, "RewardLayer");
        var flyer = CanvasBuilder.Node(layer, "RewardFlyer", 0f, 0f, 230, 90);
        reward.flyerTxt = Amount(flyer, lib);
        reward.flyerGroup = flyer.AddComponent<CanvasGroup>();
        reward.flyer = (RectTransform)flyer.transform;
        return reward;
    }

    private static Text Amount(GameObject holder, ContentLibrary lib)
    {
        CanvasBuilder.Image(CanvasBuilder.Node(holder, "Coin", 0f, 0.5f, 64, 64, 36, 0), lib.Sprites.Coin, Palette.Gold);
        return CanvasBuilder.Text(holder, "Amount", "", 60, Palette.Ink, 0f, 0.5f, 150, 90, 150, 0, bold: true);
    }
}
