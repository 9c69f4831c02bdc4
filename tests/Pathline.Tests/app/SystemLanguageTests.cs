using Pathline.App;

namespace Pathline.Tests.App;

/// <summary>The system's language as the first start reads it: the locale variables in the C library's order, a
/// locale name of any common spelling, and null for one the game does not speak.</summary>
public class SystemLanguageTests
{
    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", "de")]
    [InlineData("ru_RU.UTF-8", null, "de_DE.UTF-8", "ru")]
    [InlineData(null, "fr_CA.UTF-8", "de_DE.UTF-8", "fr")]
    [InlineData("", null, "es_MX", "es")]
    [InlineData(null, null, "pt_PT.UTF-8", "pt-BR")]
    [InlineData(null, null, "C.UTF-8", null)]
    [InlineData("POSIX", null, "de_DE.UTF-8", null)]
    [InlineData(null, null, "ja_JP.UTF-8", null)]
    [InlineData(null, null, null, null)]
    public void The_first_locale_variable_set_names_the_language(string? lcAll, string? lcMessages, string? lang, string? expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };

        Assert.Equal(expected, SystemLanguage.FromLocale(name => variables[name]));
    }

    [Theory]
    [InlineData("en-GB", "en")]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("de@euro", "de")]
    [InlineData("RU", "ru")]
    [InlineData("zh-Hans", null)]
    [InlineData("", null)]
    public void A_culture_name_reads_as_one_of_the_games_languages(string name, string? expected)
    {
        Assert.Equal(expected, SystemLanguage.FromName(name));
    }
}
