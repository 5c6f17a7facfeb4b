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
    /// skipped, a repeated code keeps its last texts, and a language without its column or its cell
    /// shows the English text. Each flaw is logged once.
    /// </summary>
    public Texts(string table)
    {
        foreach (var language in Languages)
            texts_[language] = new Dictionary<string, string>(StringComparer.Ordinal);
        var header = CSVReader.ReadHeader(table);
        var columns = new Dictionary<LanguageCode, string>();
        foreach (var column in header.Skip(1))
        {
            if (Enum.TryParse<LanguageCode>(column, ignoreCase: false, out var language) && Enum.IsDefined(language))
                columns[language] = column;
            else
                Log.Warn($"Text table: column '{column}' is not a language; skipped.");
        }
        var rows = CSVReader.Read(table);
        if (rows.Count > 0)
            foreach (var language in Languages.Where(l => !columns.ContainsKey(l)))
                Log.Warn($"Text table: no column for {language}; its texts are shown in English.");
        foreach (var row in rows)
        {
            var code = row.GetValueOrDefault(CodeColumn, "");
            if (code.Length == 0)
                continue;
            if (texts_[LanguageCode.EN].ContainsKey(code))
                Log.Warn($"Text table: code '{code}' appears twice; the later row is kept.");
            var english = Cell(row, columns, LanguageCode.EN);
            if (english.Length == 0)
                Log.Warn($"Text table: '{code}' has no English text.");
            foreach (var language in Languages)
            {
                var text = Cell(row, columns, language);
                if (text.Length == 0 && english.Length > 0 && language != LanguageCode.EN && columns.ContainsKey(language))
                    Log.Warn($"Text table: '{code}' has no {language} text; the English one is shown.");
                texts_[language][code] = text.Length > 0 ? text : english;
            }
        }
    }

    private static string Cell(Dictionary<string, string> row, Dictionary<LanguageCode, string> columns, LanguageCode language) =>
        columns.TryGetValue(language, out var column) ? FormatText(row.GetValueOrDefault(column, "")) : "";

    /// <summary>The codes of the table, in no particular order.</summary>
    public IEnumerable<string> Codes => texts_[LanguageCode.EN].Keys;

    /// <summary>The text of a code: the code followed by " Key Not Found" when it is missing, "NoTextFound" when it has no text at all.</summary>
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
