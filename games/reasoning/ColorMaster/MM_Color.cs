namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>The colours of the pegs; <see cref="NONE"/> is an empty hole, or no colour picked.</summary>
public enum MM_Color
{
    GREEN = 0,
    YELLOW = 1,
    PURPLE = 2,
    RED = 3,
    BLUE = 4,
    ORANGE = 5,
    CYAN = 6,
    PINK = 7,
    NONE = 8,
}
