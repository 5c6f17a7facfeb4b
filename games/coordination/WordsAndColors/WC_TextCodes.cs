namespace BrainGames.Games.Coordination.WordsAndColors;

/// <summary>The text codes of words and colours; each has a row in data/Texts.csv in all six languages.</summary>
public static class WC_TextCodes
{
    public const string Tutorial = "WC_Tutorial";
    public const string Item = "WC_Item";

    /// <summary>The names of the colours, by the colours' own codes.</summary>
    public static IReadOnlyList<string> Colors { get; } = Enum.GetValues<WC_GameColors>().Select(WC_Rules.NameCode).ToList();

    public static IReadOnlyList<string> All { get; } = [Tutorial, Item, .. Colors];
}
