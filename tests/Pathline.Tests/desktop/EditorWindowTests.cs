/*
 * Runs the desktop program as a child process on a level in a temporary folder and judges it by
 * what it leaves behind: the exit code, the rewritten level, the screenshot and the preferences
 * folder. Nothing is inspected while the program runs.
 */
using Pathline.Tests.Shared;

namespace Pathline.Tests.Desktop;

/// <summary>The editor in the real program's window: a scripted click places a home, Ctrl+S writes the file,
/// and the window shows the editor's view around the level.</summary>
public sealed class EditorWindowTests : IDisposable
{
    /// <summary>
    /// Level, script, screenshot and preferences all live in this folder, so Dispose removes every
    /// trace of the run at once.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("pathline-editor-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string In(string name) => System.IO.Path.Combine(_dir, name);

    [WindowFact]
    public void A_scripted_click_places_a_home_and_ctrl_s_writes_the_file()
    {
        File.WriteAllText(In("town.json"), """
            { "format": 1, "name": "Town", "kind": "roadPass", "homes": [{ "color": "red", "at": [2, 5] }],
              "roads": [{ "name": "Road A", "traffic": 1, "handles": [[-9, 0], [9, 0]] }] }
            """);
        // The frames fix the order: the tool is chosen at 10, the tap lands at 14 and the save
        // follows at 20, all before the run ends at frame 30.
        File.WriteAllText(In("script.json"), """
            [{"frame": 10, "click": "Tool_House"}, {"frame": 14, "pointer": "tap", "world": [-1.5, -4]}, {"frame": 20, "key": "Ctrl+S"}]
            """);

        var (code, output) = DesktopProgram.Run("edit", In("town.json"), "--script", In("script.json"), "--frames", "30",
            "--screenshot", In("shot.png"), "--prefs", In("prefs"));

        Assert.True(code == 0, $"exit {code}:\n{output}");
        var level = Pathline.Content.Levels.LevelFileReader.Read("town.json", File.ReadAllText(In("town.json")));
        // The file began with only the red home, so the blue one at index 1 comes from the tap and
        // proves that the save happened after it.
        Assert.Equal([Pathline.Characters.ColorEnum.red, Pathline.Characters.ColorEnum.blue], level.homes.Select(h => h.color));
        Assert.Equal(new Vector2(-1.5f, -4f), level.homes[1].at);
        var png = PngPixels.Read(In("shot.png"));
        Assert.True(png.Width > png.Height, $"the editor's window is {png.Width}×{png.Height}, not wider than high");
        Assert.False(File.Exists(System.IO.Path.Combine(In("prefs"), "window.json")), "the editor's size was kept as the game's");
    }
}
