/*
 * Checks how skin ownership and selection are read from stored integer flags, and how the holder
 * picks the skin that is worn. Most tests build a SkinFixture from templates, whose order is the
 * shop order, write any flags they need to PlayerPrefs, and then call Wake, which works out the
 * current skin from those flags. CurrentSkin is static while the flags live in the prefs, so each
 * test disposes its fixture or context through a using declaration. The last test skips the
 * fixture and wakes a resource manager that has no holder at all.
 */
using Pathline.Framework;
using Pathline.Skins;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Skins;

public class SkinModelTests
{
    [Fact]
    public void A_fresh_start_owns_and_wears_the_default_skin_and_nothing_else()
    {
        using var f = new SkinFixture(SkinFixture.Template("Classic", unlocked: true, selected: true),
            SkinFixture.Template("Robot"), SkinFixture.Template("Crown"));
        f.Wake();

        // Compares references: the current skin must be the holder's own list entry, not an equal
        // copy.
        Assert.Same(f.Holder.playerSkins[0], PlayerSkinsHolder.CurrentSkin);
        Assert.Equal([true, false, false], f.Holder.playerSkins.Select(s => s.IsUnlocked));
        Assert.Equal([true, false, false], f.Holder.playerSkins.Select(s => s.IsSelected));
        Assert.Equal("skin_Robot_Unlock", f.Holder.playerSkins[1].UnlockPrefsKey);
        Assert.Equal("skin_Robot_Selected", f.Holder.playerSkins[1].SelectedPrefsKey);
    }

    [Fact]
    public void Unlocking_stores_both_flags_and_makes_the_skin_current()
    {
        using var f = new SkinFixture(SkinFixture.Template("Classic", true, true), SkinFixture.Template("Robot"));
        f.Wake();
        var robot = f.Holder.playerSkins[1];

        robot.Unlock();

        // The fallback of -1 tells a missing key from a stored 0, so these lines pass only when
        // Unlock wrote both keys.
        Assert.Equal(1, PlayerPrefs.GetInt("skin_Robot_Unlock", -1));
        Assert.Equal(1, PlayerPrefs.GetInt("skin_Robot_Selected", -1));
        Assert.Same(robot, PlayerSkinsHolder.CurrentSkin);
        // Selecting touches no other skin's flags: the shop's buttons unmark the previous one.
        Assert.True(f.Holder.playerSkins[0].IsSelected);
    }

    /// <summary>
    /// A null case stores no key, so the template's default answers. With a default of true, the
    /// stored values 0, 5 and -1 still read false, and with a default of false a stored 1 reads
    /// true: once a key exists the default no longer counts.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(5, true, false)]
    [InlineData(-1, true, false)]
    public void A_stored_flag_reads_true_exactly_when_it_is_1_and_the_default_only_when_missing(int? stored, bool defaultValue, bool expected)
    {
        using var ctx = TestContext.Create(1);
        var skin = SkinFixture.Template("Cap", unlocked: defaultValue, selected: defaultValue);
        // The flags are written after the skin is built, so the properties have to consult the
        // prefs when read, not at construction.
        if (stored is { } s)
        {
            PlayerPrefs.SetInt("skin_Cap_Unlock", s);
            PlayerPrefs.SetInt("skin_Cap_Selected", s);
        }

        Assert.Equal(expected, skin.IsUnlocked);
        Assert.Equal(!expected, skin.IsLocked);
        Assert.Equal(expected, skin.IsSelected);
    }

    [Fact]
    public void The_current_skin_is_the_first_selected_in_shop_order_and_none_when_none_is()
    {
        using var f = new SkinFixture(SkinFixture.Template("A", true, true), SkinFixture.Template("B", unlocked: true), SkinFixture.Template("C", unlocked: true));
        // All three skins are owned, so selection alone decides. The stored 0 overrides A's
        // default of true, and C is written before B, yet B wins because it stands at index 1 and
        // C at index 2.
        PlayerPrefs.SetInt("skin_A_Selected", 0);
        PlayerPrefs.SetInt("skin_C_Selected", 1);
        PlayerPrefs.SetInt("skin_B_Selected", 1);
        f.Wake();
        Assert.Equal("B", PlayerSkinsHolder.CurrentSkin?.skinName);

        // A second Wake has to work the choice out afresh: with all three flags at 0 it must end
        // in null, not keep B from the first Wake.
        PlayerPrefs.SetInt("skin_B_Selected", 0);
        PlayerPrefs.SetInt("skin_C_Selected", 0);
        f.Wake();
        Assert.Null(PlayerSkinsHolder.CurrentSkin);
    }

    [Fact]
    public void A_skin_marked_selected_but_not_owned_reads_as_not_selected_and_is_not_worn()
    {
        using var f = new SkinFixture(SkinFixture.Template("Classic", true, true), SkinFixture.Template("King"));
        // King has neither an unlock key nor an unlocked default, so its stored 1 must be ignored.
        PlayerPrefs.SetInt("skin_King_Selected", 1);
        f.Wake();

        Assert.False(f.Holder.playerSkins[1].IsSelected);
        Assert.Equal("Classic", PlayerSkinsHolder.CurrentSkin?.skinName);
    }

    [Fact]
    public void Lookups_take_the_first_locked_skin_in_order_and_names_exactly()
    {
        using var f = new SkinFixture(SkinFixture.Template("Classic", true, true), SkinFixture.Template("Robot"),
            SkinFixture.Template("Cap", unlocked: true), SkinFixture.Template("Crown"));
        f.Wake();

        // Nothing is random here despite the method's name: Robot (index 1) and Crown (index 3)
        // are locked, and the lower index is returned.
        Assert.Equal("Robot", f.Holder.GetRandomLockedSkin()?.skinName);
        Assert.Same(f.Holder.playerSkins[3], f.Holder.GetSkinByName("Crown"));
        Assert.Null(f.Holder.GetSkinByName("crown"));
        Assert.Null(f.Holder.GetSkinByName("Wizard"));

        f.Holder.playerSkins[1].Unlock();
        f.Holder.playerSkins[3].Unlock();
        Assert.Null(f.Holder.GetRandomLockedSkin());
    }

    [Fact]
    public void Every_write_of_the_current_skin_notifies_even_the_same_skin_and_nothing_is_stored_under_the_holder()
    {
        using var f = new SkinFixture(SkinFixture.Template("Classic", true, true));
        f.Wake();
        var seen = new List<PlayerSkin?>();
        // Registered after Wake, so the list can hold only what the assignment below sends.
        PlayerSkinsHolder.Register(seen.Add);
        int keysBefore = f.Context.Prefs.Snapshot().Count;

        PlayerSkinsHolder.CurrentSkin = PlayerSkinsHolder.CurrentSkin;

        Assert.Equal([f.Holder.playerSkins[0]], seen);
        Assert.Equal(keysBefore, f.Context.Prefs.Snapshot().Count);
    }

    [Fact]
    public void A_manager_without_a_holder_wakes_the_others()
    {
        using var ctx = TestContext.Create(1);
        // Cash has a stored amount and reads 42, while the level number has no stored value and
        // falls back to its default of 3. Adding the object to the active scene is what wakes the
        // manager.
        PlayerPrefs.SetInt("PlayerMoney", 42);
        var go = new GameObject("Resources");
        var m = go.AddComponent<GameResourceManager>();
        m.cash = new Cash();
        m.levelNumber = new LevelNumber { defaultValue = 3 };
        ctx.Scenes.Active.Add(go);

        Assert.Equal(42, Cash.Value);
        Assert.Equal(3, LevelNumber.Value);
    }
}
