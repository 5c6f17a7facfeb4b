namespace BrainGames.Games.Reasoning.Laberinto;

/// <summary>The text codes of the maze game; each has a text in all six languages.</summary>
public static class LB_TextCodes
{
    public const string Tutorial = "LB_Tutorial";
    public const string Prompt = "LB_Prompt";

    public static IReadOnlyList<string> All { get; } = [Tutorial, Prompt];
}
