/*
 * Collects the public string constants of the types whose names end in _TextCodes by reflection,
 * and asks that none of them lacks a text in the shipped data.
 */
using System.Reflection;

namespace BrainGames.Games.Tests.Common;

public class TextCodesTests
{
    /// <summary>Every constant of every game's text-code class.</summary>
    public static IEnumerable<string> GameCodes() =>
        typeof(BuiltGames).Assembly.GetTypes()
            .Where(t => t.Name.EndsWith("_TextCodes", StringComparison.Ordinal))
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(f => f is { IsLiteral: true } && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);

    [Fact]
    public void Every_code_of_every_game_has_a_text_in_every_language()
    {
        var codes = GameCodes().ToList();
        // Without this, a search that finds no classes would pass, as an empty list has no missing
        // texts.
        Assert.True(codes.Count > 30, "the games' text codes were not found");
        Assert.Empty(ShippedData.MissingTexts(codes));
    }
}
