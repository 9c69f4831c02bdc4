namespace Pathline.Skins;

/// <summary>How the shop sells one skin.</summary>
[Serializable]
public sealed class ShopOffer
{
    public PlayerSkin? skin;
    public int price;
    public bool hasAds;
}
