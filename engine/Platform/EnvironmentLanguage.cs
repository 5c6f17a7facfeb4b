using System.Globalization;

namespace BrainGames.Engine;

/// <summary>
/// The player's language: an override (the app's --lang), else the locale variables in the order the
/// system reads them, else the interface culture.
/// </summary>
public sealed class EnvironmentLanguage : ISystemLanguage
{
    private static readonly string[] LocaleVariables = ["LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG"];

    public EnvironmentLanguage(string? overrideCode = null)
        : this(overrideCode, Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture)
    {
    }

    public EnvironmentLanguage(string? overrideCode, Func<string, string?> environment, CultureInfo fallback)
    {
        var forced = ParseLocale(overrideCode);
        if (overrideCode != null && forced == null)
            Log.Warn($"Language '{overrideCode}' is not a two-letter code; the system language is used.");
        Code = forced ?? FromEnvironment(environment) ?? FromCulture(fallback);
    }

    public string Code { get; }

    /// <summary>
    /// The two-letter code, in capitals, of a locale value such as "es_ES.UTF-8", "pt_BR", "fr:en" or
    /// "C"; null when the value names no language.
    /// </summary>
    public static string? ParseLocale(string? value)
    {
        if (string.IsNullOrWhiteSpace(value))
            return null;
        var first = value.Trim().Split(':')[0];
        var language = first.Split('_', '-', '.', '@')[0];
        if (language is "C" or "POSIX")
            return "EN";
        return language.Length == 2 && char.IsAsciiLetter(language[0]) && char.IsAsciiLetter(language[1])
            ? language.ToUpperInvariant()
            : null;
    }

    private static string? FromEnvironment(Func<string, string?> environment)
    {
        foreach (var name in LocaleVariables)
        {
            var value = environment(name);
            if (!string.IsNullOrEmpty(value))
                return ParseLocale(value);
        }
        return null;
    }

    // The invariant culture names no language ("iv"); English stands in for it.
    private static string FromCulture(CultureInfo culture) =>
        ParseLocale(culture.TwoLetterISOLanguageName) is { } code && code != "IV" ? code : "EN";
}
