global using FL_Action = BrainGames.Frame.LevelAction;
global using FL_Layer = BrainGames.Frame.Layer;
global using FL_LevelStatus = BrainGames.Frame.LevelStatus;

namespace BrainGames.Games.Reasoning.FillTheLine;

/// <summary>What a cell of a panel is; the digit of the cell in a level row.</summary>
public enum FL_SquareType
{
    NON_PLAYABLE = 0,
    PLAYABLE = 1,
    START = 2,
}

/// <summary>The side of a cell its bridge leaves by. Row 0 is the top row, so TOP points to row − 1.</summary>
public enum FL_BridgePosition
{
    NONE = 0,
    TOP = 1,
    RIGHT = 2,
    BOT = 3,
    LEFT = 4,
}

public enum FL_InGameStatus
{
    Countdown = 0,
    Playing = 1,
    ChangingPanel = 2,
    EndAnimation = 3,
    TutorialOpened = 4,
}

/// <summary>A cell of a panel by row (from the top) and column (from the left).</summary>
public readonly record struct FL_RowCol(int row_, int col_);
