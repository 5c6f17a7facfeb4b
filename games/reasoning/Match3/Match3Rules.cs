namespace BrainGames.Games.Reasoning.Match3;

/// <summary>A tile's colour.</summary>
public enum BlockType { Red, Green, Blue, Yellow }

/// <summary>The special item a tile carries.</summary>
public enum ItemType
{
    None,
    /// <summary>Clears its row.</summary>
    Horizontal,
    /// <summary>Clears its column.</summary>
    Vertical,
    /// <summary>Clears the 3 x 3 square around it.</summary>
    Box,
    /// <summary>The colour bomb: clears every tile of one colour.</summary>
    Ultimate,
}

public enum MatchType { None, Match3Horizontal, Match3Vertical, Match4Horizontal, Match4Vertical, MatchBoth, Match5 }

/// <summary>What destroyed a tile; it sets the tile's points.</summary>
public enum DestroyType { Normal, Horizontal, Vertical, Box, Ultimate }

/// <summary>What two swapped special tiles fire.</summary>
public enum ItemCombineType { None, Both, BoxAndBoth, BoxAndBox, Ultimate, UltimateAndBoth, UltimateAndBox, UltimateAndUltimate }

/// <summary>One cell of the board; row 0 is the top row, column 0 the left one.</summary>
public readonly record struct Index(int row, int column)
{
    /// <summary>Whether the two cells share a side.</summary>
    public bool IsNextTo(Index other) => Math.Abs(row - other.row) + Math.Abs(column - other.column) == 1;

    public override string ToString() => $"({row}, {column})";
}

/// <summary>The fixed numbers of the game.</summary>
public static class Constants
{
    public const int minimumMatch = 3;
    public const float destroyNormalDuration = 0.3f;
    public const float destroyUltimateItemTick = 0.1f;
    public const float changeToItemBlockDuration = 0.2f;
    public const float moveDuration = 0.3f;
    public const float swapDuration = 0.2f;
    public const float blocksOnDuration = 1.0f;
    public const int destroyScoreNormal = 100;
    public const int destroyScoreVerticalAndHorizontal = 110;
    public const int destroyScoreBox = 120;
    public const int destroyScoreUltimate = 500;
    public const float comboFactor = 0.1f;

    /// <summary>The points of a tile destroyed for this cause, before the combo bonus.</summary>
    public static int Points(DestroyType cause) => cause switch
    {
        DestroyType.Horizontal or DestroyType.Vertical => destroyScoreVerticalAndHorizontal,
        DestroyType.Box => destroyScoreBox,
        DestroyType.Ultimate => destroyScoreUltimate,
        _ => destroyScoreNormal,
    };
}
