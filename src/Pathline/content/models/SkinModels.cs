using Pathline.Characters;
using Pathline.Skins;

namespace Pathline.Content.Models;

/// <summary>The skin templates: one model of the toy figure per look, each with its skin item.</summary>
public static class SkinModels
{
    /// <summary>The model of <paramref name="look"/> with its skin item; the first look is owned and worn from the start.</summary>
    public static PlayerSkin Model(ContentLibrary lib, SkinLook look)
    {
        CharacterBody body = CharacterModel.Create(lib.Materials, look);
        var skin = body.gameObject.AddComponent<PlayerSkin>();
        skin.skinName = look.Name;
        skin.defaultUnlocked = look == SkinLooks.All[0];
        skin.defaultSelected = look == SkinLooks.All[0];
        skin.sprite = lib.Sprites.Of(look.Picture);
        return skin;
    }

    /// <summary>The holder of every skin template, in shop order.</summary>
    public static PlayerSkinsHolder Holder(ContentLibrary lib)
    {
        var holder = new PlayerSkinsHolder { name = "PlayerSkinsHolder" };
        foreach (var look in SkinLooks.All)
        {
            PlayerSkin template = Model(lib, look);
            template.gameObject.SetActive(false);
            holder.playerSkins.Add(template);
        }
        return holder;
    }
}
