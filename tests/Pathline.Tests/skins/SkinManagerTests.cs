/*
 * Checks how a skin manager swaps the model under it for a copy of the current skin. Dressed
 * builds a manager holding a placeholder and records each model it reports through skinShown. Each
 * test wakes the fixture first, since that settles the current skin, and then runs a frame in
 * which the manager does its first swap; later writes of the current skin swap the model without
 * waiting for a frame.
 */
using Pathline.Skins;

namespace Pathline.Tests.Skins;

public class SkinManagerTests
{
    /// <summary>A manager with a placeholder model under it, as a character template holds it.</summary>
    private static MainPlayerSkinManager Dressed(SkinFixture f, List<PlayerSkin> shown)
    {
        var go = new GameObject("Skin");
        var manager = go.AddComponent<MainPlayerSkinManager>();
        var placeholder = new GameObject("Placeholder");
        placeholder.AddComponent<PlayerSkin>().skinName = "Placeholder";
        placeholder.transform.SetParent(go.transform, false);
        manager.skinShown = shown.Add;
        // The object joins the scene last, so that the placeholder and the callback are in place
        // before its first frame.
        f.Context.Scenes.Active.Add(go);
        return manager;
    }

    /// <summary>
    /// Leaves out destroyed children, so a replaced model that is still listed does not count.
    /// </summary>
    private static List<string> ModelsUnder(PlayerSkinManager m) =>
        m.transform.Children.Where(c => !c.gameObject.IsDestroyed).Select(c => c.gameObject.name).ToList();

    [Fact]
    public void Before_the_first_frame_the_placeholder_gives_way_to_a_copy_of_the_current_skin()
    {
        using var f = new SkinFixture(SkinFixture.Template("Classic", true, true), SkinFixture.Template("Robot"));
        // The stored flags go against both defaults and must be written before Wake reads them.
        PlayerPrefs.SetInt("skin_Robot_Unlock", 1);
        PlayerPrefs.SetInt("skin_Robot_Selected", 1);
        PlayerPrefs.SetInt("skin_Classic_Selected", 0);
        f.Wake();
        var shown = new List<PlayerSkin>();
        var manager = Dressed(f, shown);

        Engine.Step(f.Context, default);

        Assert.Equal(["Robot"], ModelsUnder(manager));
        Assert.Equal("Robot", manager.playerSkin!.skinName);
        // The worn model must be a copy, because the holder's own skin is the template for later
        // ones; it is also inactive, so the copy has to be switched on.
        Assert.NotSame(f.Holder.playerSkins[1], manager.playerSkin);
        Assert.True(manager.playerSkin.gameObject.activeInHierarchy);
        Assert.Equal([manager.playerSkin], shown);
    }

    [Fact]
    public void Every_write_of_the_current_skin_replaces_the_model_at_once_even_with_the_same_skin()
    {
        using var f = new SkinFixture(SkinFixture.Template("Classic", true, true), SkinFixture.Template("Robot", unlocked: true));
        f.Wake();
        var shown = new List<PlayerSkin>();
        var manager = Dressed(f, shown);
        Engine.Step(f.Context, default);
        var first = manager.playerSkin!;

        f.Holder.playerSkins[1].Select();
        Assert.Equal(["Robot"], ModelsUnder(manager));

        // This is not idle: the setter tells its listeners even when the skin is unchanged, and a
        // fresh copy is made.
        PlayerSkinsHolder.CurrentSkin = PlayerSkinsHolder.CurrentSkin;
        Assert.Equal(["Robot"], ModelsUnder(manager));
        Assert.True(first.gameObject.IsDestroyed);
        // One entry each for the first frame, the selection and the repeated write.
        Assert.Equal(["Classic", "Robot", "Robot"], shown.Select(s => s.skinName));
        Assert.NotSame(shown[1], shown[2]);
    }

    [Fact]
    public void With_no_skin_selected_the_placeholder_stays()
    {
        // Classic is owned but not selected, and owning a skin is not enough to have it worn.
        using var f = new SkinFixture(SkinFixture.Template("Classic", true, selected: false));
        f.Wake();
        var shown = new List<PlayerSkin>();
        var manager = Dressed(f, shown);

        Engine.Step(f.Context, default);

        Assert.Equal(["Placeholder"], ModelsUnder(manager));
        Assert.Empty(shown);
    }
}
