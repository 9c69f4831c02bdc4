namespace Pathline.Tests.Platform.Services;

public class MemoryServicesTests
{
    /// <summary>The game's own lines carry their level; switching the log off silences them but not the engine's.</summary>
    [Fact]
    public void Game_lines_carry_their_level_and_the_switch_silences_only_them()
    {
        using var ctx = new EngineContext(1);
        Debug.Log("plain");
        Debug.LogWarning("odd");
        Debug.LogError("bad");
        Debug.logEnabled = false;
        Debug.Log("hidden");
        ctx.Log.System("engine");

        Assert.False(ctx.Log.enabled);
        Assert.False(Debug.logEnabled);
        Assert.Equal(["plain", "warning: odd", "error: bad", "engine"], ctx.Log.Lines);
    }

    /// <summary>The in-memory store behind every test and an unwritable folder: values by key, removal, and a
    /// snapshot sorted by the keys' characters, not by the culture's order.</summary>
    [Fact]
    public void The_memory_store_keeps_removes_and_lists_values_in_key_order()
    {
        using var ctx = new EngineContext(1);
        PlayerPrefs.SetInt("b", 2);
        PlayerPrefs.SetInt("B", 3);
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.SetInt("gone", 9);
        PlayerPrefs.DeleteKey("gone");
        using (PlayerPrefs.Batch()) PlayerPrefs.SetInt("a", 4);
        PlayerPrefs.Save();

        Assert.True(PlayerPrefs.HasKey("a"));
        Assert.False(PlayerPrefs.HasKey("gone"));
        Assert.Equal((4, 7, 0), (PlayerPrefs.GetInt("a"), PlayerPrefs.GetInt("gone", 7), PlayerPrefs.GetInt("missing")));
        var snapshot = ctx.Prefs.Snapshot();
        Assert.Equal(["B", "a", "b"], snapshot.Keys);
        Assert.Equal([3, 4, 2], snapshot.Values);
        PlayerPrefs.SetInt("c", 5);
        Assert.Equal(3, snapshot.Count);
    }
}
