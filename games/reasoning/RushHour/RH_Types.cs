global using RH_Action = BrainGames.Frame.LevelAction;
global using RH_Layer = BrainGames.Frame.Layer;
global using RH_LevelStatus = BrainGames.Frame.LevelStatus;

namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>What a piece is; the player's car and the short pieces are 2 squares long, the long ones 3.</summary>
public enum RH_PieceType
{
    PLAYER = 0,
    SHORT = 1,
    LONG = 2,
}

/// <summary>The axis of a piece and which of its ends is the anchor its row and column name.</summary>
public enum RH_PieceDirection
{
    /// <summary>Across, anchored at its left end.</summary>
    RIGHT = 0,
    /// <summary>Along, anchored at its top end.</summary>
    DOWN = 1,
    /// <summary>Across, anchored at its right end.</summary>
    LEFT = 2,
    /// <summary>Along, anchored at its bottom end.</summary>
    UP = 3,
}

public enum RH_InGameStatus
{
    Countdown = 0,
    Playing = 1,
    /// <summary>The car drives out.</summary>
    EndAnimation = 2,
    TutorialOpened = 3,
}

/// <summary>A square of the board: row 0 at the top, column 0 at the left.</summary>
public readonly record struct RH_RowCol(int row_, int col_);
