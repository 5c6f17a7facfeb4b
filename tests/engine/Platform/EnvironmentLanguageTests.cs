/*
 * Checks how EnvironmentLanguage settles on a two-letter language code, first for single locale
 * strings through ParseLocale, then for the whole order of sources. The variables come from a
 * dictionary and the culture is passed in, so the machine's own settings play no part.
 */
using System.Globalization;

namespace BrainGames.Engine.Tests.Platform;

public class EnvironmentLanguageTests
{
    /// <summary>
    /// There are three outcomes: a code, EN for the C and POSIX locales, and null when the value
    /// names no two-letter language. Null lets a later source decide.
    /// </summary>
    [Theory]
    [InlineData("es_ES.UTF-8", "ES")]
    [InlineData("pt_BR", "PT")]
    [InlineData("fr:en", "FR")]
    [InlineData("ru_RU.UTF-8@euro", "RU")]
    [InlineData("it-IT", "IT")]
    [InlineData("de", "DE")]
    [InlineData("C", "EN")]
    [InlineData("C.UTF-8", "EN")]
    [InlineData("POSIX", "EN")]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData(null, null)]
    [InlineData("fil_PH", null)]
    [InlineData("e1", null)]
    public void Locale_values_give_two_letter_codes(string? value, string? expected) =>
        Assert.Equal(expected, EnvironmentLanguage.ParseLocale(value));

    /// <summary>
    /// Variables are tried in the column order and empty ones are skipped. "C" ends the search with
    /// EN although LANG says Spanish, while "x" gives no code and leaves the choice to the culture.
    /// An unusable override such as "klingon" falls back to the variables.
    /// </summary>
    public static TheoryData<string?, string[], string, string> Cases => new()
    {
        // override, LANGUAGE LC_ALL LC_MESSAGES LANG, culture, expected
        { null, ["", "", "", "es_ES.UTF-8"], "fr-FR", "ES" },
        { null, ["it:en", "de_DE", "", "es_ES"], "fr-FR", "IT" },
        { null, ["", "", "pt_BR", "es_ES"], "fr-FR", "PT" },
        { null, ["", "", "", ""], "ru-RU", "RU" },
        { null, ["", "", "", ""], "", "EN" },
        // The first variable set decides, even when it names no language.
        { null, ["", "C", "", "es_ES"], "fr-FR", "EN" },
        { null, ["", "", "", "x"], "it-IT", "IT" },
        { "ru", ["", "", "", "es_ES"], "fr-FR", "RU" },
        { "klingon", ["", "", "", "es_ES"], "fr-FR", "ES" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_override_then_the_first_set_variable_then_the_culture_decide(
        string? overrideCode, string[] variables, string culture, string expected)
    {
        using var log = new LogCapture();
        var env = new Dictionary<string, string>
        {
            ["LANGUAGE"] = variables[0], ["LC_ALL"] = variables[1], ["LC_MESSAGES"] = variables[2], ["LANG"] = variables[3],
        };
        var language = new EnvironmentLanguage(overrideCode, name => env.GetValueOrDefault(name), CultureInfo.GetCultureInfo(culture));
        Assert.Equal(expected, language.Code);
    }
}
