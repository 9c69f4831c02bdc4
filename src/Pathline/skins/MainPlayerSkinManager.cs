namespace Pathline.Skins;

/// <summary>Dresses a character in the skin the player chose in the shop.</summary>
public sealed class MainPlayerSkinManager : PlayerSkinManager
{
    public override PlayerSkin? CurrentSkin => PlayerSkinsHolder.CurrentSkin;
}
