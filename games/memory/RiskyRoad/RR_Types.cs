global using RR_Action = BrainGames.Frame.LevelAction;
global using RR_Layer = BrainGames.Frame.Layer;
global using RR_LevelStatus = BrainGames.Frame.LevelStatus;

namespace BrainGames.Games.Memory.RiskyRoad;

/// <summary>What a cell of a layout holds; the digit of the cell in a level row.</summary>
public enum RR_CellType
{
    Nothing = 0,
    Character = 1,
    Obstacle = 2,
    Goal = 3,
}

/// <summary>A side of a cell, or none.</summary>
public enum RR_Position
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
    CENTER = 4,
}

/// <summary>The grid's side.</summary>
public enum RR_PanelModes
{
    PANEL_3 = 3,
    PANEL_4 = 4,
    PANEL_5 = 5,
    PANEL_6 = 6,
}

public enum RR_InGameStatus
{
    /// <summary>A layout is being built.</summary>
    Starting = 0,
    /// <summary>The obstacles are on show.</summary>
    ShowTime = 1,
    /// <summary>The player draws the road.</summary>
    Playing = 2,
    TutorialOpened = 3,
}

/// <summary>Kept for the level data's symmetry; the game has one look.</summary>
public enum RR_Theme
{
    player = 0,
    Dog = 1,
    Mouse = 2,
}
