/*
 * Checks the two jobs of a StringTable: Parse turns JSON into a table, and Number writes whole
 * numbers with the table's separator. The first three tests give Parse a complete file, files with
 * parts missing or of the wrong kind, and input it must refuse. The last two build tables
 * directly, so the grouping rules are tested apart from parsing.
 */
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
        // Sorted before comparing, so the test does not depend on the order of the dictionary.
        Assert.Equal(["hud.level", "kind.safe"], table.Texts.Keys.Order());
    }

    /// <summary>
    /// A "numbers" entry that is not an object, or a null separator, falls back to the defaults ""
    /// and 10000 instead of failing. With a threshold of 1000 but no separator, 1234 still reads
    /// "1234", as there is nothing to put between the groups.
    /// </summary>
    [Theory]
    [InlineData("""{ "code": "pl", "name": "Polski", "numbers": { "group": " ", "groupFrom": 1000 }, "texts": {} }""", " ", 1000, "1 234")]
    [InlineData("""{ "code": "en", "name": "English", "numbers": { "groupFrom": 1000 }, "texts": {} }""", "", 1000, "1234")]
    [InlineData("""{ "code": "en", "name": "English", "numbers": "none", "texts": {} }""", "", 10000, "1234")]
    [InlineData("""{ "code": "en", "name": "English", "numbers": { "group": null }, "texts": {} }""", "", 10000, "1234")]
    [InlineData("""
        // A comment, and commas after the last member, as people write the files by hand.
        { "code": "en", "name": "English", "texts": { "a": "A", }, }
        """, "", 10000, "1234")]
    public void A_file_without_a_glossary_or_number_format_takes_the_plain_ones(string json, string group, long groupFrom, string shown)
    {
        var table = StringTable.Parse(json);

        Assert.Equal((group, groupFrom, shown, 0), (table.Group, table.GroupFrom, table.Number(1234), table.Glossary.Count));
    }

    /// <summary>
    /// In turn: no JSON at all, a root that is not an object, a missing name, and a text that is
    /// not a string.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{ "code": "de", "texts": {} }""")]
    [InlineData("""{ "code": "de", "name": "Deutsch", "texts": { "a": 1 } }""")]
    public void Anything_else_is_no_language_file(string json)
    {
        // Broken JSON and a wrong shape end in the same exception type, so a caller has one type
        // to catch.
        var refused = Assert.Throws<FormatException>(() => StringTable.Parse(json));
        Assert.StartsWith("not a language file: ", refused.Message);
    }

    /// <summary>
    /// The threshold applies to the size of the number without its sign. long.MinValue has no
    /// positive counterpart in a long, so code that simply negates the value would overflow on the
    /// last case.
    /// </summary>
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

    /// <summary>
    /// 999 lies just under the threshold and 1000 on it, so the threshold itself is grouped. Zero
    /// has one digit and therefore no separator, even when every number is grouped.
    /// </summary>
    [Theory]
    [InlineData(1000, 999, "999")]
    [InlineData(1000, 1000, "1.000")]
    [InlineData(1000, -1000, "-1.000")]
    [InlineData(-5, 1000, "1.000")]
    [InlineData(-5, 0, "0")]
    public void Groups_start_at_the_languages_own_threshold_and_a_threshold_below_zero_groups_every_number(long groupFrom, long n, string shown)
    {
        var table = new StringTable("xx", "X", new Dictionary<string, string>(), group: ".", groupFrom: groupFrom);

        Assert.Equal(shown, table.Number(n));
    }
}
