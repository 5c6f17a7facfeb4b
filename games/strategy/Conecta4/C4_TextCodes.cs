namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>The text codes of four in a row; each has a text in all six languages.</summary>
public static class C4_TextCodes
{
    /// <summary>The tutorial's pages, in order.</summary>
    public static IReadOnlyList<string> TutorialPages { get; } = ["C4_Tutorial1", "C4_Tutorial2", "C4_Tutorial3"];

    public const string YourTurn = "C4_YourTurn";
    /// <summary>The name on the computer's turn indicator.</summary>
    public const string Opponent = "C4_Opponent";

    public static IReadOnlyList<string> All { get; } = [.. TutorialPages, YourTurn, Opponent];
}
