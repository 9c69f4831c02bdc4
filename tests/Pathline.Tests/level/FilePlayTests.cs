/*
 * Drives FilePlay.Begin and End against the context's preference store, comparing stores by
 * reference to see which is in place.
 */
using Pathline.Level;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Level;

/// <summary>A file's level plays on preferences set aside, and its end puts the saved ones back untouched.</summary>
public class FilePlayTests
{
    [Fact]
    public void A_files_level_keeps_the_save_aside_until_it_ends()
    {
        using var ctx = TestContext.Create(1);
        var saved = ctx.Prefs;
        PlayerPrefs.SetInt("coins", 5);
        var entry = new LevelClass();

        FilePlay.Begin(entry);
        Assert.Same(entry, FilePlay.Current);
        Assert.IsType<SandboxPreferenceStore>(ctx.Prefs);
        // The sandbox still shows values saved before Begin; the 90 written next must stay in it,
        // which the final read of 5 proves.
        Assert.Equal(5, PlayerPrefs.GetInt("coins", 0));
        PlayerPrefs.SetInt("coins", 90);

        FilePlay.End();

        Assert.Null(FilePlay.Current);
        Assert.Same(saved, ctx.Prefs);
        Assert.Equal(5, PlayerPrefs.GetInt("coins", 0));
    }

    [Fact]
    public void A_second_file_begun_over_the_first_still_ends_on_the_saved_preferences()
    {
        using var ctx = TestContext.Create(1);
        var saved = ctx.Prefs;
        var second = new LevelClass();

        FilePlay.Begin(new LevelClass());
        FilePlay.Begin(second);
        Assert.Same(second, FilePlay.Current);
        // The second Begin must not stack one sandbox on another, or ending would restore the
        // first sandbox.
        Assert.Same(saved, ((SandboxPreferenceStore)ctx.Prefs).Under);

        FilePlay.End();
        // A surplus End must leave the saved store in place.
        FilePlay.End();

        Assert.Same(saved, ctx.Prefs);
    }
}
