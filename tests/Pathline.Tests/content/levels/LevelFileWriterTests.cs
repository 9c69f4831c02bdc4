using Pathline.Content.Levels;

namespace Pathline.Tests.Content.Levels;

/// <summary>Texts in a written level file: escaped only where JSON needs it (and beyond the basic plane), so a
/// name in most scripts reads as typed, and read back as they were.</summary>
public class LevelFileWriterTests
{
    [Theory]
    [InlineData("Plain", "\"Plain\"")]
    [InlineData("Rue de l'Église <3", "\"Rue de l'Église <3\"")]
    [InlineData("say \"hi\" \\ go", "\"say \\\"hi\\\" \\\\ go\"")]
    [InlineData("two\nlines\ttab", "\"two\\nlines\\ttab\"")]
    [InlineData("bell\u0007", "\"bell\\u0007\"")]
    [InlineData("東京 🚗", "\"東京 \\uD83D\\uDE97\"")]
    public void A_name_is_written_as_typed_but_for_what_JSON_escapes_and_reads_back_the_same(string name, string written)
    {
        string file = System.IO.Path.Combine(LevelShelf.DefaultFolder, "band-cross-01.json");
        var data = LevelFileReader.Read("band-cross-01.json", File.ReadAllText(file));
        data.name = name;

        string text = LevelFileWriter.Write(data);

        Assert.Contains($"\"name\": {written},", text);
        Assert.Equal(name, LevelFileReader.Read("band-cross-01.json", text).name);
    }
}
