using Pathline.Framework;
using Pathline.Skins;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Skins;

/// <summary>A context with a resource manager serving a holder of plain skin templates.</summary>
internal sealed class SkinFixture : IDisposable
{
    public readonly EngineContext Context = TestContext.Create(1);
    public readonly PlayerSkinsHolder Holder = new();
    public readonly Cash Cash = new();
    public GameResourceManager? Manager;

    public static PlayerSkin Template(string name, bool unlocked = false, bool selected = false)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var skin = go.AddComponent<PlayerSkin>();
        skin.skinName = name;
        skin.defaultUnlocked = unlocked;
        skin.defaultSelected = selected;
        return skin;
    }

    public SkinFixture(params PlayerSkin[] skins) => Holder.playerSkins.AddRange(skins);

    /// <summary>Starts a scene's manager, as a level scene does; the holder wakes from the stored flags.</summary>
    public GameResourceManager Wake()
    {
        var go = new GameObject("Resources");
        Manager = go.AddComponent<GameResourceManager>();
        Manager.cash = Cash;
        Manager.playerSkinsHolder = Holder;
        Context.Scenes.Active.Add(go);
        return Manager;
    }

    public void Dispose() => Context.Dispose();
}
