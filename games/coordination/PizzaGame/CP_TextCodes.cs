namespace BrainGames.Games.Coordination.PizzaGame;

/// <summary>The text codes of the pizza game; each has a row in data/Texts.csv in all six languages.</summary>
public static class CP_TextCodes
{
    public const string Tutorial = "CP_Tutorial";
    public const string Round = "CP_Round";

    public static IReadOnlyList<string> All { get; } = [Tutorial, Round];
}
