using Pathline.Content.Levels;

namespace Pathline.Tests.Content.Levels;

/// <summary>A catalogue entry's start text is English; it may carry others by language code, and an entry that
/// names no language the game speaks, or gives no text, is left out with the field named.</summary>
public class CatalogueStartTextsTests
{
    private static (CatalogueData data, List<string> problems) Read(string startTexts) => CatalogueFileReader.Read($$"""
        { "format": 1, "levels": [ { "world": "road-cross-01", "missions": 2, "lives": 3, "startText": "Cross", "startTexts": {{startTexts}} } ] }
        """);

    [Fact]
    public void Other_languages_ride_along_by_their_codes()
    {
        var (data, problems) = Read("""{ "de": "Überqueren", "PT-br": "Atravesse" }""");

        Assert.Empty(problems);
        var entry = data.levels.Single();
        Assert.Equal(("Cross", "Überqueren", "Atravesse"), (entry.startText, entry.startTexts!["de"], entry.startTexts["pt-BR"]));
    }

    [Theory]
    [InlineData("""{ "xx": "?" }""", "levels[0].startTexts.xx")]
    [InlineData("""{ "en": "Cross again" }""", "levels[0].startTexts.en")]
    [InlineData("""{ "de": 3 }""", "levels[0].startTexts.de")]
    [InlineData("""[ "Überqueren" ]""", "levels[0].startTexts")]
    public void An_entry_with_a_text_the_game_cannot_use_is_left_out_and_the_field_named(string startTexts, string field)
    {
        var (data, problems) = Read(startTexts);

        Assert.Empty(data.levels);
        Assert.Contains(field, Assert.Single(problems));
    }
}
