/*
 * Puts Cash and LevelNumber behind a GameResourceManager and checks their values against
 * PlayerPrefs. Once the manager's object is in the scene, the static Value, Register and
 * UnRegister work on the assets it was given. Waking reads the store, so a test that wants a
 * stored value sets it before calling Manager.
 */
using Pathline.Framework;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Framework;

public class ResourceTests
{
    /// <summary>
    /// Either resource may be null when a test does not use it.
    /// </summary>
    private static GameResourceManager Manager(Cash? cash, LevelNumber? levelNumber)
    {
        var go = new GameObject("Resources");
        var m = go.AddComponent<GameResourceManager>();
        m.cash = cash;
        m.levelNumber = levelNumber;
        EngineContext.Current.Scenes.Active.Add(go);
        return m;
    }

    [Theory]
    [InlineData(null, 25)]
    [InlineData(140, 140)]
    public void Waking_reads_the_store_or_the_default(int? stored, int expected)
    {
        using var ctx = TestContext.Create(1);
        if (stored is { } s) PlayerPrefs.SetInt("PlayerMoney", s);
        var cash = new Cash { defaultValue = 25 };

        Manager(cash, levelNumber: null);

        Assert.Equal(expected, Cash.Value);
        // The default is only read, not written back: without a stored value the key stays
        // missing.
        Assert.Equal(stored is null, !PlayerPrefs.HasKey("PlayerMoney"));
    }

    [Fact]
    public void A_write_is_stored_before_listeners_run_and_every_write_notifies()
    {
        using var ctx = TestContext.Create(1);
        Manager(new Cash(), new LevelNumber { defaultValue = 1 });
        var seen = new List<(int value, int stored)>();
        // Reads the store inside the callback; were listeners called before the write, the first
        // entry would hold -1 instead of 120.
        Cash.Register(v => seen.Add((v, PlayerPrefs.GetInt("PlayerMoney", -1))));
        Action<int> removed = _ => seen.Add((-1, -1));
        Cash.Register(removed);
        Cash.UnRegister(removed);

        Cash.Value = 120;
        // The same value again still notifies, hence two equal entries.
        Cash.Value = 120;
        LevelNumber.Value = 7;

        Assert.Equal([(120, 120), (120, 120)], seen);
        Assert.Equal(7, PlayerPrefs.GetInt("LN", 0));
    }

    [Fact]
    public void Listeners_of_a_scene_are_dropped_when_its_manager_goes_and_the_next_scene_rereads_the_store()
    {
        using var ctx = TestContext.Create(1);
        var cash = new Cash();
        var first = Manager(cash, levelNumber: null);
        int calls = 0;
        Cash.Register(_ => calls++);

        EngineObject.DestroyImmediate(first.gameObject);
        Assert.Null(GameResourceManager.Instance);
        PlayerPrefs.SetInt("PlayerMoney", 60);
        // The same Cash asset wakes again and must take up the 60 set behind its back; adding 5 to
        // its old value would not store 65.
        Manager(cash, new LevelNumber());
        Cash.Value += 5;

        Assert.Equal(0, calls);
        Assert.Empty(cash.listener);
        Assert.Equal(65, PlayerPrefs.GetInt("PlayerMoney", 0));
    }

    [Fact]
    public void A_resources_only_listener_can_be_unregistered()
    {
        using var ctx = TestContext.Create(1);
        Manager(new Cash(), levelNumber: null);
        int calls = 0;
        Action<int> only = _ => calls++;
        Cash.Register(only);
        Cash.UnRegister(only);
        Cash.Value = 5;
        Assert.Equal(0, calls);
    }
}
