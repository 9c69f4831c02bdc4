/*
 * Runs the real install and uninstall scripts through sh and checks the files they leave behind.
 * The constructor lays out an unpacked archive and an empty home inside one temporary folder, and
 * Run points HOME at that home, so installs land under its .local folder. Tests then compare exit
 * codes, folder contents and the keys of the menu entry. Each test gets a fresh instance, so those
 * about uninstalling first install for themselves.
 */
using System.Diagnostics;
using Pathline.Desktop;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Release;

/// <summary>The Linux archive's install.sh and uninstall.sh, run on a folder laid out as the archive unpacks
/// (the program stands in as a small file), for a player whose home is a temporary folder.</summary>
public sealed class InstallScriptTests : IDisposable
{
    private static readonly int[] IconSizes = [32, 64, 128, 256];
    private readonly TempFolder _dir = new();
    private readonly string _home, _unpacked;

    public InstallScriptTests()
    {
        // A space in the home folder, as a player's may have, which the menu entry has to quote.
        _home = _dir.File("the player");
        _unpacked = _dir.File("pathline-1.2.0-linux-x64");
        Directory.CreateDirectory(_home);
        Directory.CreateDirectory(System.IO.Path.Combine(_unpacked, "levels"));
        // The scripts and the entry are copied from the repository, so the tests exercise the ones
        // kept there.
        foreach (var script in new[] { "install.sh", "uninstall.sh", "pathline.desktop" })
            File.Copy(Repository.File("release/linux/" + script), System.IO.Path.Combine(_unpacked, script));
        File.WriteAllText(System.IO.Path.Combine(_unpacked, "Pathline.Desktop"), "#!/bin/sh\necho pathline\n");
        // The bits are 755: the owner may read, write and run, others read and run. Setting a Unix
        // mode throws on Windows, hence the check.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(System.IO.Path.Combine(_unpacked, "Pathline.Desktop"), (UnixFileMode)0b111_101_101);
        File.WriteAllText(System.IO.Path.Combine(_unpacked, "levels", "one.json"), "{}");
        foreach (int size in IconSizes)
        {
            string icon = System.IO.Path.Combine(_unpacked, $"assets/icons/hicolor/{size}x{size}/apps/pathline.png");
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(icon)!);
            File.Copy(Repository.File($"assets/icons/hicolor/{size}x{size}/apps/pathline.png"), icon);
        }
    }

    public void Dispose() => _dir.Dispose();

    private string Local(string relative) => System.IO.Path.Combine(_home, ".local", relative);

    private string Program => Local("lib/pathline");

    private string Entry => Local("share/applications/pathline.desktop");

    private (int code, string output) Run(string script, string? prefix = null)
    {
        // The script is handed to sh as an argument, so it runs even without an executable bit.
        var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(script);
        start.Environment["HOME"] = _home;
        // Set even when null, so that a PREFIX inherited from the test run's own environment does
        // not decide where files go.
        start.Environment["PREFIX"] = prefix;
        using var p = Process.Start(start)!;
        // Standard output is drained in the background while standard error is read; reading them
        // one after the other could hang once the script filled the unread pipe.
        var stdout = p.StandardOutput.ReadToEndAsync();
        string stderr = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(TimeSpan.FromSeconds(30)), $"{script} did not finish");
        return (p.ExitCode, stdout.Result + stderr);
    }

    /// <summary>
    /// Each line is cut at its first equals sign, so a value may contain more of them. The section
    /// header has none and is skipped, and a key given twice makes ToDictionary throw.
    /// </summary>
    private Dictionary<string, string> EntryKeys() =>
        File.ReadAllLines(Entry).Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);

    [Fact]
    public void Install_puts_the_program_the_menu_entry_and_the_icons_under_the_players_local_folder()
    {
        var (code, output) = Run(System.IO.Path.Combine(_unpacked, "install.sh"));

        Assert.True(code == 0, output);
        // The scripts must be installed too, because a player can uninstall from the program
        // folder without the archive.
        foreach (var file in new[] { "Pathline.Desktop", "levels/one.json", "install.sh", "uninstall.sh", "pathline.desktop" })
            Assert.True(File.Exists(System.IO.Path.Combine(Program, file)), $"{file} is not in the program folder");
        foreach (int size in IconSizes)
            Assert.Equal(File.ReadAllBytes(Repository.File($"assets/icons/hicolor/{size}x{size}/apps/pathline.png")),
                File.ReadAllBytes(Local($"share/icons/hicolor/{size}x{size}/apps/pathline.png")));
        var keys = EntryKeys();
        // Exec is a command line, so the path with its space needs quotes; TryExec is a plain path
        // and must have none.
        Assert.Equal($"\"{Program}/Pathline.Desktop\"", keys["Exec"]);
        Assert.Equal($"{Program}/Pathline.Desktop", keys["TryExec"]);
        Assert.Equal("pathline", keys["Icon"]);
    }

    [Fact]
    public void The_menu_entry_is_an_application_in_the_games_with_the_windows_class()
    {
        Assert.Equal(0, Run(System.IO.Path.Combine(_unpacked, "install.sh")).code);
        var keys = EntryKeys();

        Assert.Equal("[Desktop Entry]", File.ReadLines(Entry).First());
        Assert.Equal("Application", keys["Type"]);
        Assert.Equal("Pathline", keys["Name"]);
        Assert.False(string.IsNullOrWhiteSpace(keys["Comment"]));
        // Such lists usually end in a semicolon; dropping empty entries makes "Game;LogicGame;"
        // two items, not three.
        Assert.Equal(["Game", "LogicGame"], keys["Categories"].Split(';', StringSplitOptions.RemoveEmptyEntries));
        // Desktops use this key to match an open window to its menu entry, so it has to equal the
        // class the program gives its window.
        Assert.Equal(WindowPlacement.WindowClass, keys["StartupWMClass"]);
    }

    [Fact]
    public void Uninstall_takes_out_what_was_installed_and_leaves_the_saved_game_and_the_players_own_files()
    {
        string saves = System.IO.Path.Combine(_home, ".config", "pathline");
        Directory.CreateDirectory(saves);
        File.WriteAllText(System.IO.Path.Combine(saves, "prefs.json"), """{"LevelNum": 7}""");
        Directory.CreateDirectory(Local("share/applications"));
        // Another program's entry shares the folder with ours, so uninstalling may not clear the
        // folder as a whole.
        File.WriteAllText(Local("share/applications/other.desktop"), "[Desktop Entry]\n");
        Assert.Equal(0, Run(System.IO.Path.Combine(_unpacked, "install.sh")).code);
        // A level the player saved with the editor beside the installed program is the player's, not ours.
        File.WriteAllText(System.IO.Path.Combine(Program, "levels", "mine.json"), "{}");

        // This runs the installed copy, which has to remove itself along with the rest of the
        // program.
        var (code, output) = Run(System.IO.Path.Combine(Program, "uninstall.sh"));

        Assert.True(code == 0, output);
        Assert.False(File.Exists(Entry));
        Assert.All(IconSizes, size => Assert.False(File.Exists(Local($"share/icons/hicolor/{size}x{size}/apps/pathline.png"))));
        // The program folder survives only because levels still holds the player's file; the
        // shipped one.json must be gone from it.
        Assert.Equal(["levels"], Directory.GetFileSystemEntries(Program).Select(System.IO.Path.GetFileName));
        Assert.Equal(["mine.json"], Directory.GetFileSystemEntries(System.IO.Path.Combine(Program, "levels")).Select(System.IO.Path.GetFileName));
        Assert.Equal("""{"LevelNum": 7}""", File.ReadAllText(System.IO.Path.Combine(saves, "prefs.json")));
        Assert.True(File.Exists(Local("share/applications/other.desktop")));
    }

    [Fact]
    public void Installing_again_replaces_the_last_install_and_one_uninstall_leaves_nothing()
    {
        Assert.Equal(0, Run(System.IO.Path.Combine(_unpacked, "install.sh")).code);
        // Swapping one.json for two.json imitates a release that dropped a level; if the second
        // install merely copied over the first, one.json would remain.
        File.Delete(System.IO.Path.Combine(_unpacked, "levels", "one.json"));
        File.WriteAllText(System.IO.Path.Combine(_unpacked, "levels", "two.json"), "{}");

        Assert.Equal(0, Run(System.IO.Path.Combine(_unpacked, "install.sh")).code);
        Assert.Equal(["two.json"], Directory.GetFiles(System.IO.Path.Combine(Program, "levels")).Select(System.IO.Path.GetFileName));

        // Run from the unpacked folder this time, so uninstalling has to work from there as well.
        // With no player files left inside, the program folder itself must go.
        Assert.Equal(0, Run(System.IO.Path.Combine(_unpacked, "uninstall.sh")).code);
        Assert.False(Directory.Exists(Program));
        Assert.False(File.Exists(Entry));
    }

    [Theory]
    [InlineData("uninstall.sh", "not installed")]
    [InlineData("install.sh", "cannot name")]
    public void A_script_that_cannot_do_its_work_says_why_and_fails(string script, string reason)
    {
        // For install.sh, a prefix a menu entry cannot quote; for uninstall.sh, nothing installed yet.
        string? prefix = script == "install.sh" ? _dir.File("odd$place") : null;

        var (code, output) = Run(System.IO.Path.Combine(_unpacked, script), prefix);

        Assert.Equal(1, code);
        // Run joins both output streams, so the reason may be printed on either.
        Assert.Contains(reason, output);
        // A refused run must leave nothing in the default place, even when a different prefix was
        // asked for.
        Assert.False(Directory.Exists(Local("lib")));
    }
}
