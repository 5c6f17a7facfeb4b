namespace BrainGames.Games.Reasoning.MazePaint;

/// <summary>The text codes of the paint maze; each has a text in all six languages.</summary>
public static class PM_TextCodes
{
    public const string Tutorial = "PM_Tutorial";
    public const string Prompt = "PM_Prompt";

    public static IReadOnlyList<string> All { get; } = [Tutorial, Prompt];
}
