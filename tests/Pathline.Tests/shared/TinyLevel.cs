using Pathline.Characters;
using Pathline.Content.Levels;

namespace Pathline.Tests.Shared;

/// <summary>The smallest road level the content allows: two homes, green below one quiet road of cars and yellow
/// above it. The bot wins a game on it in a few hundred frames, so a hint's search or a file's proof on it ends in
/// a fraction of a second.</summary>
public static class TinyLevel
{
    /// <summary>Where the two homes stand on the ground (x, z): green in the lower half of the screen, yellow in
    /// the upper.</summary>
    public static readonly Vector3 Green = new(0, 0, -3), Yellow = new(0, 0, 4);

    /// <summary>The level as one shared file, with <paramref name="missions"/> walks and <paramref name="lives"/> lives.</summary>
    public static string Text(int missions = 1, int lives = 3) => $$"""
        {
          "format": 1,
          "entry": { "missions": {{missions}}, "lives": {{lives}}, "startText": "Tiny" },
          "name": "Tiny",
          "kind": "roadPass",
          "homes": [
            { "color": "green", "at": [{{Green.X}}, {{Green.Z}}] },
            { "color": "yellow", "at": [{{Yellow.X}}, {{Yellow.Z}}], "facesUp": false }
          ],
          "roads": [
            { "name": "Road A", "traffic": 1, "handles": [[-9, 0.8], [0, 0.8], [9, 0.8]] }
          ],
          "vehicles": ["car"]
        }
        """;

    /// <summary>The level read as the game reads a shared file.</summary>
    public static ShelvedLevel Read(int missions = 1, int lives = 3) => SharedLevelFile.Read("tiny.json", Text(missions, lives));

    /// <summary>The game on the tiny level alone (so every stored level number plays it), past the start card with
    /// its traffic held, its first character a <paramref name="colour"/> one standing at the <paramref name="station"/>
    /// home, ready for a stroke.</summary>
    public static LevelHarness Game(ColorEnum colour = ColorEnum.yellow, ColorEnum station = ColorEnum.green, int missions = 2,
        MemoryPreferenceStore? prefs = null)
    {
        var game = new LevelHarness(prefs: prefs, shelf: LevelShelf.Of("", [Read(missions)]), beforeBoot: _ => CharacterManager.PickFirst(colour, station));
        game.WaitForLevel();
        game.Click("TapToStart");
        game.WaitForCharacter();
        return game;
    }
}
