using System.Globalization;

namespace BrainGames.Shell;

/// <summary>The localized text table: one dictionary of texts per language, answering lookups by code.</summary>
public sealed class Texts
{
    /// <summary>The interface languages; the names are the table's columns, the values what "Lang" stores.</summary>
    public enum LanguageCode
    {
        EN = 0,
        ES = 1,
        FR = 2,
        PT = 3,
        IT = 4,
        RU = 5,
    }

    public const string CodeColumn = "Code";
    public const string KeyNotFound = " Key Not Found";
    public const string NoTextFound = "NoTextFound";
    public const string LineBreak = "<br>";

    private static readonly LanguageCode[] Languages = Enum.GetValues<LanguageCode>();

    public readonly Dictionary<LanguageCode, Dictionary<string, string>> texts_ = new();

    /// <summary>
    /// Builds the table. It is tolerant, so a flawed table never stops the app: unknown columns are
    /// skipped, missing cells read as empty, a repeated code keeps its last texts. Each flaw is logged.
    /// </summary>
    public Texts(string table)
    {
        foreach (var language in Languages)
            texts_[language] = new Dictionary<string, string>(StringComparer.Ordinal);
        var header = CSVReader.ReadHeader(table);
        var languages = new List<(string Column, LanguageCode Language)>();
        foreach (var column in header.Skip(1))
        {
            if (Enum.TryParse<LanguageCode>(column, ignoreCase: false, out var language) && Enum.IsDefined(language))
                languages.Add((column, language));
            else
                Log.Warn($"Text table: column '{column}' is not a language; skipped.");
        }
        foreach (var row in CSVReader.Read(table))
        {
            var code = row.GetValueOrDefault(CodeColumn, "");
            if (code.Length == 0)
                continue;
            if (texts_[LanguageCode.EN].ContainsKey(code))
                Log.Warn($"Text table: code '{code}' appears twice; the later row is kept.");
            foreach (var language in Languages)
                texts_[language][code] = "";
            foreach (var (column, language) in languages)
                texts_[language][code] = FormatText(row.GetValueOrDefault(column, ""));
        }
    }

    /// <summary>The codes of the table, in no particular order.</summary>
    public IEnumerable<string> Codes => texts_[LanguageCode.EN].Keys;

    /// <summary>The text of a code: the code followed by " Key Not Found" when it is missing, "NoTextFound" when empty.</summary>
    public string GetText(LanguageCode language, string textCode)
    {
        if (!texts_.TryGetValue(language, out var texts) || !texts.TryGetValue(textCode, out var text))
            return textCode + KeyNotFound;
        return text.Length == 0 ? NoTextFound : text;
    }

    /// <summary>Turns the table's line-break mark "&lt;br&gt;" into a line break.</summary>
    public static string FormatText(string text) => text.Replace(LineBreak, "\n", StringComparison.Ordinal);

    /// <summary>The system's language when it is one of the table's, except Russian, which is only chosen in the settings; else English.</summary>
    public static LanguageCode GetSystemLanguage() => FromSystemCode(Platform.Language.Code);

    internal static LanguageCode FromSystemCode(string code) => code.ToUpperInvariant() switch
    {
        "ES" => LanguageCode.ES,
        "FR" => LanguageCode.FR,
        "PT" => LanguageCode.PT,
        "IT" => LanguageCode.IT,
        _ => LanguageCode.EN,
    };

    /// <summary>Upper case by the rules of the text's language (no dotted capital I outside Turkish).</summary>
    public static string ToUpper(string text, LanguageCode language) => text.ToUpper(CultureOf(language));

    private static CultureInfo CultureOf(LanguageCode language) => CultureInfo.GetCultureInfo(language.ToString().ToLowerInvariant());
}
