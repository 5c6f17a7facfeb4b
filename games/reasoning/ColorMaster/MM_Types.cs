global using MM_Action = BrainGames.Frame.LevelAction;
global using MM_Layer = BrainGames.Frame.Layer;
global using MM_LevelStatus = BrainGames.Frame.LevelStatus;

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

/// <summary>A result peg: nothing, a right colour elsewhere, or a right colour in the right place.</summary>
public enum MM_ResultTypes
{
    EMPTY = 0,
    WRONG = 1,
    OK = 2,
}

public enum MM_InGameStatus
{
    Countdown = 0,
    Playing = 1,
    EndAnimation = 2,
    TutorialOpened = 3,
}
