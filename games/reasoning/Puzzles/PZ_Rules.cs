namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>The game's rules, free of any scene.</summary>
public static class PZ_Rules
{
    /// <summary>The level is done once the target has been tapped as often as it asks.</summary>
    public static bool LevelDone(int taps, int asked) => taps >= asked;
}
