using System.Text.RegularExpressions;

namespace BrainGames.Shell.Tests;

/// <summary>Rules of writing that the shipped texts keep in every row, so that a new row cannot break them.</summary>
public partial class TextStyleTests
{
    private static readonly IResources Data = PlatformServices.CreateForTests().Resources;
    private static readonly Texts Table = new(Data.LoadText(GameTextsContainer.ResourcePath));

    private static IEnumerable<(string Code, string Text)> TextsOf(Texts.LanguageCode language) =>
        Table.texts_[language].Select(pair => (pair.Key, pair.Value));

    [Fact]
    public void French_puts_a_no_break_space_before_every_high_mark_in_every_text() =>
        Assert.Empty(ShippedData.FrenchWithoutNoBreakSpace(Table.Codes));

    [Theory]
    [InlineData(Texts.LanguageCode.EN)]
    [InlineData(Texts.LanguageCode.ES)]
    [InlineData(Texts.LanguageCode.PT)]
    [InlineData(Texts.LanguageCode.IT)]
    [InlineData(Texts.LanguageCode.RU)]
    public void Other_languages_set_high_marks_close_to_their_word(Texts.LanguageCode language)
    {
        var faults = TextsOf(language)
            .Where(t => HighMark().Matches(t.Text).Any(m => m.Index > 0 && char.IsWhiteSpace(t.Text[m.Index - 1])))
            .Select(t => $"{t.Code}: {t.Text}");
        Assert.Empty(faults);
    }

    /// <summary>
    /// Forms that only European Portuguese uses: the player is addressed as "você", never "tu", and
    /// words are the Brazilian ones. The word lists of the word search are held to the same rule.
    /// </summary>
    private static readonly string[] EuropeanForms =
    [
        "tu", "te", "teu", "tua", "teus", "tuas", "contigo", "estás", "tens", "podes", "queres", "vais",
        "consegues", "conseguiste", "desistas", "desistes", "tenta", "memoriza", "escolhe", "lembra-te",
        "ecrã", "telemóvel", "autocarro", "comboio", "equipa", "sumo", "frigorífico", "casa de banho",
        "pequeno-almoço", "óptimo", "facto", "acção", "actor", "actriz", "objecto", "director", "ficheiro",
        "utilizador", "registo", "contacto", "pimento", "higiénico", "ananás", "camisola", "calções",
        "sapatilhas", "peúgas", "talho", "fixe", "miúdo", "rapariga",
    ];

    [Fact]
    public void Portuguese_is_brazilian_in_every_text_and_word_list()
    {
        var words = Data.LoadText("WordSearchDictionaries/PT").Split('\n', StringSplitOptions.TrimEntries)
            .Select(w => ("word list", w));
        var faults = TextsOf(Texts.LanguageCode.PT).Concat(words)
            .SelectMany(t => EuropeanIn(t.Item2).Select(form => $"{t.Item1}: '{form}' in \"{t.Item2}\""));
        Assert.Empty(faults);
    }

    private static IEnumerable<string> EuropeanIn(string text)
    {
        var lower = text.ToLowerInvariant();
        foreach (var form in EuropeanForms)
            if (Regex.IsMatch(lower, $@"(?<![\p{{L}}-]){Regex.Escape(form)}(?![\p{{L}}-])"))
                yield return form;
        // "a" with an infinitive for an action going on ("continua a praticar") is European; Brazil says "praticando".
        foreach (Match m in EuropeanProgressive().Matches(lower))
            yield return m.Value;
    }

    [GeneratedRegex("[!?:;]")]
    private static partial Regex HighMark();

    [GeneratedRegex(@"\b(está|estão|estou|estamos|continua|continue|continuam|fica|ficam|anda|andam) a \p{L}+r\b")]
    private static partial Regex EuropeanProgressive();
}
