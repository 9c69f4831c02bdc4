/*
 * Checks the single-file form of a level, in which a world file may carry its own entry with
 * missions, lives and start text. SharedLevelFile.Write and Read are run as a round trip, then
 * Read is given plain world files and faulty ones, and CopyPath is checked for where a copy goes.
 * The level's name in the entry comes from the file name, not from the text.
 */
using Pathline.Content.Levels;
using Pathline.Level;

namespace Pathline.Tests.Content.Levels;

/// <summary>A level shared as one file: a world file with an entry line, or a plain world file with an entry that
/// suits its kind; every fault is the reader's one line, naming the field.</summary>
public class SharedLevelFileTests
{
    private static readonly string Folder = LevelShelf.DefaultFolder;

    private static LevelData World(string name) => LevelFileReader.Read(name + ".json", File.ReadAllText(System.IO.Path.Combine(Folder, name + ".json")));

    /// <summary>
    /// The rows take one world of each kind and push the entry to its edges: no lives, 99 missions
    /// and lives, an empty start text, and one with a tab, quotes and an accent that must survive
    /// escaping.
    /// </summary>
    [Theory]
    [InlineData("road-cross-06", 5, 3, "Four colours, one town")]
    [InlineData("box-pass-04", 4, 0, "Tabs\tand \"quotes\" and é")]
    [InlineData("safe-open-02", 99, 99, "")]
    public void What_is_written_reads_back_as_the_same_world_and_entry(string world, int missions, int lives, string startText)
    {
        // The entry's name has to match the file name given to Read, hence "-share" in both. Help
        // is none because a shared entry has no field for it.
        var level = new ShelvedLevel(new CatalogueEntryData(world + "-share", missions, lives, HelpTagEnum.none, startText), World(world));
        var read = SharedLevelFile.Read(world + "-share.json", SharedLevelFile.Write(level));

        Assert.Equal(level.entry, read.entry);
        // Worlds are compared by their written text, which covers all that the writer puts in a
        // file.
        Assert.Equal(LevelFileWriter.Write(level.world), LevelFileWriter.Write(read.world));
    }

    [Theory]
    [InlineData("road-cross-06", 4)]
    [InlineData("box-pass-01", 4)]
    [InlineData("safe-open-01", 2)]
    public void A_plain_world_file_plays_with_missions_for_its_kind_three_lives_and_its_name_on_the_start_card(string world, int missions)
    {
        var read = SharedLevelFile.Read(world + ".json", File.ReadAllText(System.IO.Path.Combine(Folder, world + ".json")));

        Assert.Equal(new CatalogueEntryData(world, missions, 3, HelpTagEnum.none, read.world.name), read.entry);
    }

    /// <summary>
    /// The first four files have no world fields at all and still get a message about the entry, so
    /// the entry is checked before the world.
    /// </summary>
    [Theory]
    [InlineData("""{ "format": 1, "entry": { "missions": 0, "lives": 3 } }""", "f.json: entry.missions: must be at least 1")]
    [InlineData("""{ "format": 1, "entry": { "missions": 2, "lives": -1 } }""", "f.json: entry.lives: must not be negative")]
    [InlineData("""{ "format": 1, "entry": { "missions": 2 } }""", "f.json: entry.lives: is missing")]
    [InlineData("""{ "format": 1, "entry": { "missions": 2, "lives": 3, "help": "box1" } }""", "f.json: entry.help: is not a field of this file (known: missions, lives, startText)")]
    [InlineData("""{ "format": 1, "entry": { "missions": 2, "lives": 3 }, "name": "T", "kind": "roadPass", "roads": [] }""", "f.json: roads: is empty, so no traffic can drive")]
    public void A_fault_in_the_entry_or_the_world_names_its_field(string json, string line)
    {
        var e = Assert.Throws<LevelFileException>(() => SharedLevelFile.Read("f.json", json));
        Assert.Equal(line, e.Message);
    }

    [Fact]
    public void The_copy_of_a_level_goes_beside_it()
    {
        // The copy keeps the folder and extension, puts "-share" before the extension, and is
        // returned as a full path even when the input is relative.
        Assert.Equal(System.IO.Path.GetFullPath("levels/street-share.json"), SharedLevelFile.CopyPath("levels/street.json"));
    }
}
