/*
 * Guards the shipped text table against gaps that would show up on screen. One test collects the
 * codes by reflection and looks each up in each language; another reads the raw table for its
 * header, repeated codes and empty cells. The font test checks that the table's characters can be
 * drawn, and FontFact skips it where no suitable font is installed.
 */
using System.Reflection;

namespace BrainGames.Shell.Tests;

public class ShippedDataTests
{
    private static readonly IResources Data = PlatformServices.CreateForTests().Resources;

    /// <summary>Every code that code looks up: the constants of the codes class and the codes its listing methods give.</summary>
    public static IEnumerable<string> CodesUsedInCode()
    {
        var type = typeof(TextCodes);
        // IsLiteral picks the const fields, so a new string constant is tested without a change
        // here, while a static readonly string would be passed over.
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            if (field is { IsLiteral: true } && field.FieldType == typeof(string))
                yield return (string)field.GetRawConstantValue()!;
        // The return type must be exactly IEnumerable<string>; a listing method declared to return
        // a list would not be called.
        foreach (var method in type.GetMethods(BindingFlags.Public | BindingFlags.Static))
            if (method.GetParameters().Length == 0 && method.ReturnType == typeof(IEnumerable<string>))
                foreach (var code in (IEnumerable<string>)method.Invoke(null, null)!)
                    yield return code;
    }

    [Fact]
    public void Every_code_used_in_code_has_a_text_in_every_language()
    {
        var texts = new Texts(Data.LoadText(GameTextsContainer.ResourcePath));
        // Faults are gathered rather than asserted one by one, so a single run names each missing
        // text.
        var faults = new List<string>();
        foreach (var code in CodesUsedInCode().Distinct())
            foreach (var language in Enum.GetValues<Texts.LanguageCode>())
            {
                var text = texts.GetText(language, code);
                // GetText reports a miss in the returned string. An unknown code is followed by
                // the suffix, hence EndsWith, while a missing text is a fixed string.
                if (text.EndsWith(Texts.KeyNotFound, StringComparison.Ordinal) || text == Texts.NoTextFound)
                    faults.Add($"{code} in {language}: {text}");
            }
        Assert.Empty(faults);
    }

    [Fact]
    public void The_text_table_is_complete_and_has_no_repeated_code()
    {
        var table = Data.LoadText(GameTextsContainer.ResourcePath);
        var header = CSVReader.ReadHeader(table);
        var languages = Enum.GetNames<Texts.LanguageCode>();
        Assert.Equal(Texts.CodeColumn, header[0]);
        // The code column must come first, but the language columns may stand in any order, as
        // both sides are sorted.
        Assert.Equal(languages.Order(), header.Skip(1).Order());

        var rows = CSVReader.Read(table);
        var repeated = rows.GroupBy(r => r[Texts.CodeColumn]).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Empty(repeated);
        // A language absent from a row counts as empty, and so does a cell holding nothing but
        // spaces.
        var empty = rows.SelectMany(r => languages.Where(l => r.GetValueOrDefault(l, "").Trim().Length == 0)
            .Select(l => $"{r[Texts.CodeColumn]} in {l}"));
        Assert.Empty(empty);
    }
}

/// <summary>A fact that is skipped on a machine without a suitable system font.</summary>
internal sealed class FontFactAttribute : FactAttribute
{
    public FontFactAttribute()
    {
        if (!Fonts.HasSystemFont)
            Skip = "No system font with Latin and Cyrillic letters (install fonts-dejavu-core).";
    }
}

public class TextTableFontTests
{
    [FontFact]
    public void Every_letter_of_the_text_table_is_in_the_font()
    {
        var table = PlatformServices.CreateForTests().Resources.LoadText(GameTextsContainer.ResourcePath);
        // Control characters and the two kinds of space need no visible glyph; the rest must be in
        // both the regular and the bold font.
        var missing = table.Where(c => !char.IsControl(c) && c != ' ' && c != '\u00A0')
            .Distinct()
            .Where(c => !Fonts.Regular.HasGlyph(c) || !Fonts.Bold.HasGlyph(c));

        Assert.Empty(missing);
    }
}
