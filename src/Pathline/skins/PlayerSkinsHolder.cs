using Pathline.Framework;

namespace Pathline.Skins;

/// <summary>The player skins in shop order and the one now worn. The current skin is kept only through the skins'
/// selected flags: it is the first skin that reads as selected when the scene's resources wake.</summary>
public sealed class PlayerSkinsHolder : GameResource<PlayerSkin?>
{
    public List<PlayerSkin> playerSkins = new();

    /// <summary>The holder has no key of its own.</summary>
    protected override string PrefsKey =>
        throw new NotSupportedException("the current skin is kept in the skins' own flags, not under a key");

    // A scene without skins (a bare test scene, the boot scene) has no holder: its figures keep the model they
    // were built with, and a choice made there is simply not shown.
    private static PlayerSkinsHolder? Resource => GameResourceManager.Instance?.playerSkinsHolder;

    /// <summary>The skin every character wears. Every write notifies, even of the skin already worn.</summary>
    public static PlayerSkin? CurrentSkin
    {
        get => Resource?.value;
        set
        {
            if (Resource is { } holder) holder.value = value;
        }
    }

    public static void Register(Action<PlayerSkin?> listener) => Resource?.RegisterListener(listener);

    public static void UnRegister(Action<PlayerSkin?> listener) => Resource?.UnRegisterListener(listener);

    protected override PlayerSkin? LoadValue() => playerSkins.Find(s => s.IsSelected);

    protected override void SaveValue() { }

    /// <summary>The first skin not yet owned, in shop order; none when all are owned.</summary>
    public PlayerSkin? GetRandomLockedSkin() => playerSkins.Find(s => s.IsLocked);

    /// <summary>The first skin with exactly this name (case matters); none when no skin has it.</summary>
    public PlayerSkin? GetSkinByName(string skinName) => playerSkins.Find(s => s.skinName == skinName);
}
