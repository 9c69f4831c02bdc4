using Pathline.Content.Levels;
using Pathline.Generated.Verify.Bot;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Generation.Verify.Bot;

/// <summary>The bot's own small levels, beside this file, as the generator made them from seed 1: a road level, a
/// parcel level and a safe level at the easiest, a road level of two roads at 0.6 and the hardest road level.
/// Kept as files, so the bot's tests stand apart from the generator's.</summary>
internal static class SmallLevels
{
    public static string File(string name) => Repository.File($"tests/Pathline.Tests/generation/verify/bot/levels/{name}.json");

    public static LevelData World(string name) => LevelFileReader.Read(name + ".json", System.IO.File.ReadAllText(File(name)));

    /// <summary>The level played with <paramref name="missions"/> and <paramref name="lives"/>, in full traffic.</summary>
    public static BotGame Game(string name, int missions = 1, int lives = 3) => BotGame.File(File(name), missions, lives);
}
