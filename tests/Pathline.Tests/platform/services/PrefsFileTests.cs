/*
 * Checks how preferences are loaded from, saved to and rescued from a JSON file, and how the
 * services sharing its folder behave when that folder or a file in it cannot be used. Most tests
 * prepare a temporary folder, open a store on it, change values, and then open a second store on
 * the same folder, because only a fresh store shows what is really on disk. The context's log and
 * notice board tell what was reported: the log takes the technical line, the notices what the
 * player sees. Tests using PlayerPrefs or Analytics must attach the file services to a context
 * first.
 */
using System.Text;
using System.Text.Json;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Platform.Services;

public class PrefsFileTests
{
    [Fact]
    public void ValuesPersistAndEveryWriteReplacesTheFileInsteadOfRewritingIt()
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        var store = FilePreferenceStore.Open(dir.Path, ctx.Log);
        store.SetInt("levelNum", 3);
        store.SetInt("Sound", 0);
        // Sets a key and removes it again, so the reopened store must show the removal and fall
        // back to the caller's default.
        store.DeleteKey("Sound");

        // A reader holding the old file keeps reading the whole old file: the new one came in beside it by rename.
        using (var reader = new FileStream(store.FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
        {
            store.SetInt("levelNum", 4);
            Assert.Equal(3, JsonDocument.Parse(reader).RootElement.GetProperty("levelNum").GetInt32());
        }

        var reopened = FilePreferenceStore.Open(dir.Path, ctx.Log);
        Assert.Equal(4, reopened.GetInt("levelNum"));
        Assert.False(reopened.HasKey("Sound"));
        Assert.Equal(1, reopened.GetInt("Sound", 1));
        // The exact listing also proves that no temporary file stays behind after four writes.
        Assert.Equal([ServiceFolder.PrefsFileName], dir.Contents());
        Assert.Empty(ctx.Log.Lines);
    }

    [Fact]
    public void WritesInABatchReachTheFileTogetherWhenTheOutermostBatchEnds()
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        var store = FilePreferenceStore.Open(dir.Path, ctx.Log);
        store.SetInt("PlayerMoney", 100);
        // Opens a new store on each call, so it reads the file and not the values held by the
        // store under test; -1 means the key is not in the file.
        int Stored(string key) => FilePreferenceStore.Open(dir.Path, ctx.Log).GetInt(key, -1);

        using (store.Batch())
        {
            store.SetInt("PlayerMoney", 0);
            // Ending the inner batch must not write, because the outer one is still open.
            using (store.Batch()) store.SetInt("skin_Cap_Unlock", 1);
            // A crash now would find the file as it was before the purchase: the money is still there.
            Assert.Equal((100, -1), (Stored("PlayerMoney"), Stored("skin_Cap_Unlock")));
            // Within the batch the store already answers with the new value, though the file still
            // says 100.
            Assert.Equal(0, store.GetInt("PlayerMoney"));
        }

        Assert.Equal((0, 1), (Stored("PlayerMoney"), Stored("skin_Cap_Unlock")));
        // A single change after the batch goes straight to disk again, so no batch was left open.
        store.SetInt("levelNum", 2);
        Assert.Equal(2, Stored("levelNum"));
        Assert.Empty(ctx.Log.Lines);
    }

    [Fact]
    public void AStaleTempFileFromACrashedWriteDoesNotDamageTheNextLoad()
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        string path = dir.File(ServiceFolder.PrefsFileName);
        File.WriteAllText(path, """{"levelNum": 5}""");
        // Half-written JSON with a different level: if the load ever took its values from the
        // temporary file, the result would be 9 or a damage report, not 5.
        File.WriteAllText(AtomicFile.TempPathFor(path), """{"levelNum": 9, "Vibr""");

        var store = FilePreferenceStore.Open(dir.Path, ctx.Log);
        Assert.Equal(5, store.GetInt("levelNum"));
        store.SetInt("Vibrate", 0);

        // The save has used up or cleared the stale temporary file, leaving the real one alone.
        Assert.Equal([ServiceFolder.PrefsFileName], dir.Contents());
        var reopened = FilePreferenceStore.Open(dir.Path, ctx.Log);
        Assert.Equal((5, 0), (reopened.GetInt("levelNum"), reopened.GetInt("Vibrate", 1)));
        Assert.Empty(ctx.Log.Lines);
    }

    [Fact]
    public void AWriteThatFailsLeavesTheFileAsItWasAndKeepsTheValueInMemory()
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        string path = dir.File(ServiceFolder.PrefsFileName);
        File.WriteAllText(path, """{"levelNum": 5}""");
        // Has to happen before the store opens, so that its very first write already fails.
        BlockTempNames(path, true);

        var store = FilePreferenceStore.Open(dir.Path, ctx.Log);
        store.SetInt("levelNum", 6);
        store.SetInt("levelNum", 7);

        Assert.Equal(7, store.GetInt("levelNum"));
        Assert.True(store.InMemoryOnly);
        Assert.Equal("""{"levelNum": 5}""", File.ReadAllText(path));
        // Two writes failed, but the log gets one line: the failure is reported when it begins,
        // not for each change.
        Assert.Contains("in memory", Assert.Single(ctx.Log.Lines));
    }

    /// <summary>Folders where both temporary files would go, so no write can get through (or, unblocked, all can).</summary>
    private static void BlockTempNames(string path, bool blocked)
    {
        // Both names are needed, since a save that finds one blocked may use the other. Unblocking
        // deletes without recursion, so it throws if a folder is missing or no longer empty.
        foreach (var name in new[] { AtomicFile.TempPathFor(path), AtomicFile.SpareTempPathFor(path) })
            if (blocked) Directory.CreateDirectory(name);
            else Directory.Delete(name);
    }

    [Fact]
    public void AFailedWriteShowsANoticeAndTheNextChangeTriesAgain()
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        string path = dir.File(ServiceFolder.PrefsFileName);
        BlockTempNames(path, true);
        var store = FilePreferenceStore.Open(dir.Path, ctx.Log, notices: ctx.Notices);
        var announced = new List<string>();
        ctx.Notices.AnnounceTo(announced.Add);

        store.SetInt("levelNum", 6);
        store.SetInt("PlayerMoney", 30);
        // Two failed saves put up a single notice.
        Assert.Equal([SaveNotice.For(dir.Path)], ctx.Notices.Lines);
        Assert.False(File.Exists(path));

        BlockTempNames(path, false);
        // The store does not retry by itself here; this change is what prompts the next write.
        store.SetInt("levelNum", 7);

        Assert.False(store.InMemoryOnly);
        Assert.Empty(ctx.Notices.Lines);
        // The notice is off the board after the successful save, but it was announced once, and
        // the recovery adds no second announcement.
        Assert.Equal([SaveNotice.For(dir.Path)], announced);
        var reopened = FilePreferenceStore.Open(dir.Path, ctx.Log);
        // PlayerMoney was set while writing failed and not touched since, so the later save must
        // write all values and not just the changed one.
        Assert.Equal((7, 30), (reopened.GetInt("levelNum"), reopened.GetInt("PlayerMoney")));
        // One line for the failure and one for the recovery, which says that saving works again.
        Assert.Equal(2, ctx.Log.Lines.Count);
        Assert.Contains("again", ctx.Log.Lines[1]);
    }

    [Fact]
    public void ProgressThatCouldNotBeWrittenDuringTheRunIsWrittenAsTheServicesClose()
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        using (FileServices.Attach(ctx, dir.Path))
        {
            BlockTempNames(dir.File(ServiceFolder.PrefsFileName), true);
            PlayerPrefs.SetInt("levelNum", 3);
            // Unblocked with no further change, so nothing but closing the services is left to
            // write the value.
            BlockTempNames(dir.File(ServiceFolder.PrefsFileName), false);
        }

        Assert.Equal(3, FilePreferenceStore.Open(dir.Path, ctx.Log).GetInt("levelNum"));
    }

    /// <summary>What a crash, a tidy-up or a hand edit can leave where the file or its temporary file goes.</summary>
    public static TheoryData<string, Action<string>> Obstacles => new()
    {
        { "a link to nothing", path => File.CreateSymbolicLink(path, path + ".gone/prefs.json") },
        { "a folder as the temporary file", path => Directory.CreateDirectory(AtomicFile.TempPathFor(path)) },
        { "a stale temporary file", path => File.WriteAllText(AtomicFile.TempPathFor(path), """{"levelNum": 9, "Vi""") },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void WhatAnEarlierRunLeftBehindNeverStopsSaving(string what, Action<string> leave)
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        string path = dir.File(ServiceFolder.PrefsFileName);
        // Each obstacle is put in place before the store opens, as if a previous run had left it.
        leave(path);

        var store = FilePreferenceStore.Open(dir.Path, ctx.Log, notices: ctx.Notices);
        // File.Exists is false for a folder, so this check matters for the stale file: opening
        // must already have removed it, before any save.
        Assert.False(File.Exists(AtomicFile.TempPathFor(path)), what);
        store.SetInt("levelNum", 4);

        Assert.False(store.InMemoryOnly, what);
        Assert.Empty(ctx.Notices.Lines);
        Assert.Equal(4, FilePreferenceStore.Open(dir.Path, ctx.Log).GetInt("levelNum"));
        Assert.DoesNotContain(dir.Contents(), n => n.StartsWith(ServiceFolder.PrefsFileName + ".tmp-", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("5.0", 5)]
    [InlineData("5e0", 5)]
    [InlineData("0.5e1", 5)]
    [InlineData("-2.000", -2)]
    [InlineData("2147483647.0", int.MaxValue)]
    [InlineData("-2.147483648e9", int.MinValue)]
    public void AWholeNumberInAnySpellingIsAnInteger(string spelled, int value)
    {
        // What counts is the number, not its spelling: 0.5e1 is 5, and -2.147483648e9 is exactly
        // int.MinValue, so both ends of the range must be accepted without rounding or overflow.
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        string text = $$"""{"levelNum": {{spelled}}, "PlayerMoney": 1234}""";
        File.WriteAllText(dir.File(ServiceFolder.PrefsFileName), text);

        var store = FilePreferenceStore.Open(dir.Path, ctx.Log);

        Assert.Equal((value, 1234), (store.GetInt("levelNum"), store.GetInt("PlayerMoney")));
        Assert.Equal([ServiceFolder.PrefsFileName], dir.Contents());
        // Loading such a file does not rewrite it; the odd spelling stays until a value changes.
        Assert.Equal(text, File.ReadAllText(dir.File(ServiceFolder.PrefsFileName)));
        Assert.Empty(ctx.Log.Lines);
    }

    [Theory]
    [InlineData("2.5")]
    [InlineData("1e20")]
    [InlineData("2147483648")]
    [InlineData("\"on\"")]
    [InlineData("true")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{\"a\": 1}")]
    public void OneOddValueIsDroppedByName_TheFileIsKeptAside_AndEveryOtherValueStays(string odd)
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        string path = dir.File(ServiceFolder.PrefsFileName);
        // The odd value sits between two good ones, so the loader must step over all of it, nested
        // array or object included, to reach PlayerMoney. 2147483648 is odd by being one more than
        // int.MaxValue.
        string text = $$"""{"levelNum": 5, "Sound": {{odd}}, "PlayerMoney": 1234}""";
        File.WriteAllText(path, text);

        var store = FilePreferenceStore.Open(dir.Path, ctx.Log);

        // The odd key is absent, not stored as 0, so callers get their own defaults for it.
        Assert.Equal((5, 1234, false), (store.GetInt("levelNum"), store.GetInt("PlayerMoney"), store.HasKey("Sound")));
        string aside = Assert.Single(dir.Contents(), n => n != ServiceFolder.PrefsFileName);
        // The copy set aside holds the text as found, odd value included.
        Assert.Equal(text, File.ReadAllText(dir.File(aside)));
        var line = Assert.Single(ctx.Log.Lines);
        Assert.Contains("(value of 'Sound' is not an integer)", line);
        Assert.EndsWith($"kept it as '{aside}' and carried on with every other value", line);
        // What was kept is on disk already, before any change.
        var reopened = FilePreferenceStore.Open(dir.Path, ctx.Log);
        Assert.Equal((5, 1234), (reopened.GetInt("levelNum"), reopened.GetInt("PlayerMoney")));
    }

    /// <summary>Names no text can hold: raw bytes that are no UTF-8, and an escape naming half a character.</summary>
    [Theory]
    [InlineData(new byte[] { 0xFF, 0xFE }, "'\\xFF\\xFE'")]
    [InlineData(new byte[] { (byte)'a', 0xC3 }, "'a\\xC3'")]
    [InlineData(new byte[] { (byte)'\\', (byte)'u', (byte)'d', (byte)'8', (byte)'0', (byte)'0' }, "'\\ud800'")]
    public void AKeyWhoseNameIsNoTextIsDroppedByName_AndEveryOtherValueStays(byte[] name, string shown)
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        string path = dir.File(ServiceFolder.PrefsFileName);
        byte[] content = [.. "{\"levelNum\":5,\"PlayerMoney\":300,\""u8, .. name, .. "\":1}"u8];
        File.WriteAllBytes(path, content);

        var store = FilePreferenceStore.Open(dir.Path, ctx.Log);

        Assert.Equal(new Dictionary<string, int> { ["PlayerMoney"] = 300, ["levelNum"] = 5 }, store.Snapshot());
        string aside = Assert.Single(dir.Contents(), n => n != ServiceFolder.PrefsFileName);
        Assert.Equal(content, File.ReadAllBytes(dir.File(aside)));
        // The log shows unreadable bytes in hexadecimal and a bad escape as it was spelled, so the
        // entry can be found in the file set aside.
        Assert.Contains($"(the name {shown} is not text)", Assert.Single(ctx.Log.Lines));
        Assert.Equal(5, FilePreferenceStore.Open(dir.Path, ctx.Log).GetInt("levelNum"));
    }

    /// <summary>
    /// Files from which no value can be kept; the last column is the reason the log line must give.
    /// In the "cut off" row even the 3 is given up, because a number that runs into the end of the
    /// file may have lost digits.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedFiles => new()
    {
        { "cut off", Encoding.UTF8.GetBytes("""{"levelNum": 3"""), "not valid JSON: " },
        { "not an object", Encoding.UTF8.GetBytes("[1, 2]"), "(not a JSON object)" },
        { "text value", Encoding.UTF8.GetBytes("""{"levelNum": "3"}"""), "(value of 'levelNum' is not an integer)" },
        { "two fractions", Encoding.UTF8.GetBytes("""{"levelNum": 2.5, "Sound": 0.5}"""), "(values of 'levelNum', 'Sound' are not integers)" },
        { "empty", [], "not valid JSON: " },
        { "zeros left by a crash", new byte[64], "not valid JSON: " },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsKeptAsideAndTheGameStartsFromDefaultsWithOneLogLine(string what, byte[] content, string says)
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File(ServiceFolder.PrefsFileName), content);

        var store = FilePreferenceStore.Open(dir.Path, ctx.Log);

        Assert.False(store.HasKey("levelNum"), what);
        // The damaged file was moved, not copied: it is the one entry in the folder, and no new
        // preferences file appears until something is saved.
        string aside = Assert.Single(dir.Contents());
        Assert.StartsWith(ServiceFolder.PrefsFileName + ".damaged-", aside);
        Assert.Equal(content, File.ReadAllBytes(dir.File(aside)));
        var line = Assert.Single(ctx.Log.Lines);
        Assert.Contains("is damaged", line);
        Assert.Contains(says, line);
        Assert.EndsWith($"kept it as '{aside}' and started from defaults", line);

        store.SetInt("levelNum", 2);
        Assert.Equal(2, FilePreferenceStore.Open(dir.Path, ctx.Log).GetInt("levelNum"));
        // Saving again creates a new file and leaves the one set aside untouched.
        Assert.Equal(content, File.ReadAllBytes(dir.File(aside)));
    }

    /// <summary>Damaged or foreign files and what of them is kept: <c>lost</c> says whether anything in the file
    /// could not be read (the player is then told on screen), <c>aside</c> whether the file is set aside.</summary>
    public static TheoryData<string, byte[], string, bool, bool> SalvagedFiles => new()
    {
        { "cut after two pairs", Utf8("""{"levelNum": 5, "PlayerMoney": 300, "Sou"""), "PlayerMoney=300 levelNum=5", true, true },
        { "cut inside a number", Utf8("""{"levelNum": 5, "PlayerMoney": 30"""), "levelNum=5", true, true },
        { "cut inside an odd value", Utf8("""{"levelNum": 5, "Sound": [1, """), "levelNum=5", true, true },
        { "junk after the end", Utf8("""{"levelNum": 5, "PlayerMoney": 300}garbage"""), "PlayerMoney=300 levelNum=5", true, true },
        { "two files run together", Utf8("""{"levelNum": 5}{"levelNum": 6}"""), "levelNum=5", true, true },
        { "a NUL inside", Utf8("{\"levelNum\": 5,\0\"PlayerMoney\": 300}"), "levelNum=5", true, true },
        { "NULs after the end", Utf8("{\"levelNum\": 5, \"PlayerMoney\": 300}\n\0\0\0\0"), "PlayerMoney=300 levelNum=5", false, true },
        { "a comment", Utf8("{\"levelNum\": 5, // reached on Sunday\n\"PlayerMoney\": 300 /* and saved */}"), "PlayerMoney=300 levelNum=5", false, true },
        { "UTF-16 with a byte order mark", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("""{"levelNum": 5, "PlayerMoney": 300}""")], "PlayerMoney=300 levelNum=5", false, false },
        { "UTF-16, big end first", [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes("""{"levelNum": 5, "PlayerMoney": 300}""")], "PlayerMoney=300 levelNum=5", false, false },
        { "UTF-32 with a byte order mark", [.. Encoding.UTF32.GetPreamble(), .. Encoding.UTF32.GetBytes("""{"levelNum": 5, "PlayerMoney": 300}""")], "PlayerMoney=300 levelNum=5", false, false },
    };

    /// <summary>
    /// GetBytes adds no byte order mark, so rows that need one put the preamble in front
    /// themselves.
    /// </summary>
    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Reading goes up to the first point that makes no sense and keeps the complete pairs before
    /// it. PlayerMoney cut to 30 is dropped since it may have been 300, and of two objects run
    /// together the first counts, so the level is 5 and not 6.
    /// </summary>
    [Theory]
    [MemberData(nameof(SalvagedFiles))]
    public void WhatCanBeReadOfADamagedFileIsKept_AndThePlayerIsToldOnceWhenAnythingWasLost(string what, byte[] content, string kept, bool lost, bool aside)
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File(ServiceFolder.PrefsFileName), content);

        var store = FilePreferenceStore.Open(dir.Path, ctx.Log, notices: ctx.Notices);

        // Snapshot sorts keys by character value, where "P" comes before "l"; the expected text
        // therefore names PlayerMoney first although the file has levelNum first.
        Assert.True(kept == string.Join(" ", store.Snapshot().Select(p => $"{p.Key}={p.Value}")), $"{what}: kept {string.Join(" ", store.Snapshot())}");
        var asides = dir.Contents().Where(n => n != ServiceFolder.PrefsFileName).ToList();
        Assert.Equal(aside ? 1 : 0, asides.Count);
        if (aside) Assert.Equal(content, File.ReadAllBytes(dir.File(asides[0])));
        // A log line goes with each file set aside. The marked UTF-16 and UTF-32 files are simply
        // read, so they cause neither.
        Assert.Equal(aside ? 1 : 0, ctx.Log.Lines.Count);
        // Setting a file aside does not by itself alarm the player: trailing NULs and comments are
        // logged, but no value was lost, so the board stays empty.
        Assert.Equal(lost ? [SaveNotice.Damaged] : Array.Empty<string>(), ctx.Notices.Lines);
        // What was kept is on disk already, before any change.
        Assert.Equal(kept, string.Join(" ", FilePreferenceStore.Open(dir.Path, ctx.Log).Snapshot().Select(p => $"{p.Key}={p.Value}")));
    }

    [Fact]
    public void AByteOrderMarkFromAHandEditIsNoDamage()
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        // EF BB BF is the UTF-8 byte order mark some editors put in front; it has to be skipped
        // before the JSON is parsed.
        File.WriteAllBytes(dir.File(ServiceFolder.PrefsFileName), [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("""{"levelNum": 7}""")]);

        var store = FilePreferenceStore.Open(dir.Path, ctx.Log);

        Assert.Equal(7, store.GetInt("levelNum"));
        Assert.Equal([ServiceFolder.PrefsFileName], dir.Contents());
        Assert.Empty(ctx.Log.Lines);
    }

    [Fact]
    public void ALinkToNothingStartsFromDefaultsAndTheFirstSaveMakesAFileInItsPlace()
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        File.CreateSymbolicLink(dir.File(ServiceFolder.PrefsFileName), dir.File("gone.json"));

        var store = FilePreferenceStore.Open(dir.Path, ctx.Log);
        // Opening reports the dangling link but leaves it in place; only the save that follows
        // deals with it.
        Assert.NotNull(new FileInfo(dir.File(ServiceFolder.PrefsFileName)).LinkTarget);
        store.SetInt("levelNum", 2);

        Assert.Contains("points at nothing", Assert.Single(ctx.Log.Lines));
        Assert.False(store.InMemoryOnly);
        Assert.Equal(2, FilePreferenceStore.Open(dir.Path, ctx.Log).GetInt("levelNum"));
    }

    [Fact]
    public void AFileHeldByAnotherProgramIsReadNeitherNorWrittenOver()
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        string path = dir.File(ServiceFolder.PrefsFileName);
        File.WriteAllText(path, """{"levelNum": 9}""");
        var notices = new NoticeBoard();

        FilePreferenceStore store;
        // The exclusive hold lasts just for the opening and is gone before SetInt. The store must
        // still not write, because it never learned the values in the file and would replace level
        // 9 with its own 1.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            store = FilePreferenceStore.Open(dir.Path, ctx.Log, notices: notices);
        store.SetInt("levelNum", 1);

        Assert.Contains("cannot read preferences file", Assert.Single(ctx.Log.Lines));
        Assert.True(store.InMemoryOnly);
        Assert.Single(notices.Lines);
        // The run goes on with its own values in memory.
        Assert.Equal(1, store.GetInt("levelNum"));
        Assert.Equal("""{"levelNum": 9}""", File.ReadAllText(path));
    }

    [Fact]
    public void AnUnwritableFolderStillReadsTheValuesAndSaysProgressIsNotSaved()
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(ServiceFolder.PrefsFileName), """{"levelNum": 4}""");
        var notices = new NoticeBoard();

        // The flag says the folder takes no writes; the existing file is still read, so the player
        // sees earlier progress.
        var store = FilePreferenceStore.Open(dir.Path, ctx.Log, writable: false, notices: notices);

        Assert.Equal(4, store.GetInt("levelNum"));
        Assert.True(store.InMemoryOnly);
        Assert.Single(notices.Lines);
        // Without the folder or a file to read, opening must still give a working store, and must
        // not throw.
        Assert.True(FilePreferenceStore.Open(dir.File("none yet"), ctx.Log, writable: false).InMemoryOnly);
    }

    [Fact]
    public void TheFileIsIndentedJsonOnLinesAndOnlyAChangeOrARemovalRewritesIt()
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        // Three levels that do not exist: opening must not create them, the first save must create
        // them all.
        string folder = System.IO.Path.Combine(dir.Path, "not", "made", "yet");
        var store = FilePreferenceStore.Open(folder, ctx.Log);
        Assert.False(Directory.Exists(folder), "opening wrote before any change");

        store.SetInt("levelNum", 3);
        // The exact text is fixed: two spaces of indent, bare line feeds and one at the end.
        Assert.Equal("{\n  \"levelNum\": 3\n}\n", File.ReadAllText(store.FilePath));

        // With the file gone, any write would bring it back, which makes an unneeded one visible.
        // Setting the same value and deleting an absent key must both leave it missing.
        File.Delete(store.FilePath);
        store.SetInt("levelNum", 3);
        store.DeleteKey("Sound");
        Assert.False(File.Exists(store.FilePath), "a write without a change");

        store.DeleteKey("levelNum");
        // Removing the last key writes an empty object; the file itself is not deleted.
        Assert.Equal("{}\n", File.ReadAllText(store.FilePath));
    }

    [Fact]
    public void AFolderThatCannotBeWrittenLeavesTheServicesInMemoryWithOneLogLine()
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("blocker"), "a file where the folder should be");
        // The path leads through a plain file, so the folder can never be made.
        string folder = System.IO.Path.Combine(dir.File("blocker"), "pathline");

        using (FileServices.Attach(ctx, folder))
        {
            PlayerPrefs.SetInt("PlayerMoney", 40);
            Analytics.NewProgressionEvent(ProgressionStatus.Complete, "3");
            Assert.Equal(40, PlayerPrefs.GetInt("PlayerMoney"));
            // The event is still recorded in the context although no analytics file can take it.
            Assert.Single(ctx.Analytics.Sent);
        }

        // Preferences, analytics and the log file all lack their folder, yet they share one line
        // instead of reporting one each.
        var line = Assert.Single(ctx.Log.Lines);
        Assert.Contains(folder, line);
        Assert.Contains("in memory", line);
        Assert.Equal(["blocker"], dir.Contents());
    }

    /// <summary>Only the log is lost when its name is taken by a folder: the folder itself takes files, so progress
    /// and analytics are kept and the player is not told otherwise.</summary>
    [Fact]
    public void A_folder_in_the_logs_place_costs_the_log_alone()
    {
        using var ctx = new EngineContext(1);
        using var dir = new TempFolder();
        // A folder under the log's own name makes opening the log file fail while its neighbours
        // can still be created.
        Directory.CreateDirectory(dir.File(ServiceFolder.LogFileName));

        using (FileServices.Attach(ctx, dir.Path))
        {
            Assert.Empty(ctx.Notices.Lines);
            PlayerPrefs.SetInt("PlayerMoney", 40);
            Analytics.NewProgressionEvent(ProgressionStatus.Complete, "3");
            Assert.Empty(ctx.Notices.Lines);
        }

        // Matches the file's layout, with one space after the colon, so a change of JSON
        // formatting breaks this check too.
        Assert.Contains("\"PlayerMoney\": 40", File.ReadAllText(dir.File(ServiceFolder.PrefsFileName)));
        Assert.Single(File.ReadAllLines(dir.File(ServiceFolder.AnalyticsFileName)));
        Assert.StartsWith($"cannot write the log to '{dir.File(ServiceFolder.LogFileName)}'", Assert.Single(ctx.Log.Lines));
    }

    [Fact]
    public void ASecondCopyOnTheSameFolderPlaysOnInMemory_SaysSo_AndNeverWritesOverTheFirst()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File(ServiceFolder.PrefsFileName), """{"PlayerMoney": 100, "levelNum": 1}""");
        using var first = new EngineContext(1);
        using var second = new EngineContext(2);
        // The order decides the roles: whoever attaches first owns the folder, the second falls
        // back to memory. The stores are reached through a.Prefs and b.Prefs, since a static
        // PlayerPrefs call does not say which copy is meant.
        var a = FileServices.Attach(first, dir.Path);
        var b = FileServices.Attach(second, dir.Path);

        // The second copy wins four levels while the first sits on the start card, then the first buys a skin.
        using (b.Prefs.Batch()) { b.Prefs.SetInt("levelNum", 5); b.Prefs.SetInt("PlayerMoney", 400); }
        using (a.Prefs.Batch()) { a.Prefs.SetInt("PlayerMoney", 0); a.Prefs.SetInt("skin_Cap_Unlock", 1); }
        // Closing is a moment when unsaved values get written, so the second copy closes here with
        // its level 5 and 400 coins still unsaved, and must keep them off the disk.
        b.Dispose();
        a.Dispose();

        Assert.Equal((false, true), (a.Prefs.InMemoryOnly, b.Prefs.InMemoryOnly));
        Assert.Equal([SaveNotice.InUse], second.Notices.Lines);
        Assert.Empty(first.Notices.Lines);
        Assert.Equal(5, b.Prefs.GetInt("levelNum"));
        using var ctx = new EngineContext(3);
        var stored = FilePreferenceStore.Open(dir.Path, ctx.Log).Snapshot();
        // Only the first copy's purchase is stored: money 0 and the skin, with the level still 1.
        // Nothing of the second copy's 5 and 400 came through.
        Assert.Equal(new Dictionary<string, int> { ["PlayerMoney"] = 0, ["levelNum"] = 1, ["skin_Cap_Unlock"] = 1 }, stored);
        // Once both have closed, the next copy has the folder to itself.
        using (var next = FileServices.Attach(ctx, dir.Path)) Assert.False(next.Prefs.InMemoryOnly);
    }

    [Fact]
    public void AnalyticsEventsAreAppendedAsJsonLinesAcrossRuns()
    {
        using var dir = new TempFolder();
        // Each pass is a run of its own: services and context are disposed at the end of the loop
        // body, so the second run opens a file the first has closed and must add to it.
        foreach (var (status, level) in new[] { (ProgressionStatus.Start, "1"), (ProgressionStatus.Fail, "1") })
        {
            using var ctx = new EngineContext(1);
            using var services = FileServices.Attach(ctx, dir.Path);
            Analytics.NewProgressionEvent(status, level);
        }

        // Every line is parsed by itself, so this fails if an event is spread over several lines
        // or two share one.
        var events = File.ReadAllLines(dir.File(ServiceFolder.AnalyticsFileName))
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Select(e => (e.GetProperty("status").GetString(), e.GetProperty("progression").GetString()));
        Assert.Equal([("start", "1"), ("fail", "1")], events);
    }

    /// <summary>
    /// The config home counts only as an absolute path. Null, empty and relative values all fall
    /// back to .config under the home folder, and "pathline" is added in either case.
    /// </summary>
    [Theory]
    [InlineData("/x/cfg", "/home/u", "/x/cfg/pathline")]
    [InlineData(null, "/home/u", "/home/u/.config/pathline")]
    [InlineData("", "/home/u", "/home/u/.config/pathline")]
    [InlineData("relative/cfg", "/home/u", "/home/u/.config/pathline")]
    public void TheServiceFolderFollowsTheConfigHome(string? configHome, string home, string expected) =>
        Assert.Equal(expected, ServiceFolder.Resolve(configHome, home));
}
