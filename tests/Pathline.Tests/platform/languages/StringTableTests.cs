namespace Pathline.Tests.Platform.Languages;

/// <summary>A language file read into a table: its code, name, glossary, number format and texts; anything else
/// is refused as no language file.</summary>
public class StringTableTests
{
    [Fact]
    public void A_file_gives_its_code_name_glossary_number_format_and_texts()
    {
        var table = StringTable.Parse("""
            { "code": "de", "name": "Deutsch", "glossary": { "safe": "Tresor" }, "numbers": { "group": "." },
              "texts": { "kind.safe": "Tresor", "hud.level": "Level {0}" } }
            """);

        Assert.Equal(("de", "Deutsch", "Tresor", "."), (table.Code, table.Name, table.Glossary["safe"], table.Group));
        Assert.Equal(["hud.level", "kind.safe"], table.Texts.Keys.Order());
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{ "code": "de", "texts": {} }""")]
    [InlineData("""{ "code": "de", "name": "Deutsch", "texts": { "a": 1 } }""")]
    public void Anything_else_is_no_language_file(string json)
    {
        Assert.Throws<FormatException>(() => StringTable.Parse(json));
    }

    [Theory]
    [InlineData("", 1234567, "1234567")]
    [InlineData(".", 9999, "9999")]
    [InlineData(".", 10000, "10.000")]
    [InlineData("\u00a0", 2147483647, "2\u00a0147\u00a0483\u00a0647")]
    [InlineData(".", -100000, "-100.000")]
    [InlineData(".", long.MinValue, "-9.223.372.036.854.775.808")]
    public void Whole_numbers_are_grouped_by_three_from_five_digits_on(string group, long n, string shown)
    {
        var table = new StringTable("xx", "X", new Dictionary<string, string>(), group: group);

        Assert.Equal(shown, table.Number(n));
    }
}
