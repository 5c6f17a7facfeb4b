namespace BrainGames.Games.Memory.WordSearch;

/// <summary>The eight directions of a word; rows grow downward, columns to the right.</summary>
public enum WS_Directions
{
    RIGHT = 0,
    LEFT = 1,
    DOWN = 2,
    UP = 3,
    RIGHT_DOWN = 4,
    LEFT_UP = 5,
    RIGHT_UP = 6,
    LEFT_DOWN = 7,
}

/// <summary>Which of the eight directions a level allows, in the order of <see cref="WS_Directions"/>.</summary>
public readonly record struct WS_WordDirections(
    bool right_, bool left_, bool down_, bool up_, bool rightDown_, bool leftUp_, bool rightUp_, bool leftDown_)
{
    /// <summary>Left to right, top to bottom and both diagonals from left to right: the game's setting.</summary>
    public static WS_WordDirections Forward { get; } = new(true, false, true, false, true, false, true, false);

    public bool Allows(WS_Directions d) => d switch
    {
        WS_Directions.RIGHT => right_,
        WS_Directions.LEFT => left_,
        WS_Directions.DOWN => down_,
        WS_Directions.UP => up_,
        WS_Directions.RIGHT_DOWN => rightDown_,
        WS_Directions.LEFT_UP => leftUp_,
        WS_Directions.RIGHT_UP => rightUp_,
        WS_Directions.LEFT_DOWN => leftDown_,
        _ => false,
    };
}
