namespace BrainGames.Games.Coordination.IzdaDcha;

/// <summary>The text codes of the left-right cards; each has a row in data/Texts.csv in all six languages.</summary>
public static class LR_TextCodes
{
    public const string Tutorial = "LR_Tutorial";
    public const string Card = "LR_Card";

    public static IReadOnlyList<string> All { get; } = [Tutorial, Card];
}
