namespace BrainGames.Games.Reasoning.FillTheLine;

/// <summary>The side of a cell its bridge leaves by. Row 0 is the top row, so TOP points to row − 1.</summary>
public enum FL_BridgePosition
{
    NONE = 0,
    TOP = 1,
    RIGHT = 2,
    BOT = 3,
    LEFT = 4,
}

/// <summary>A cell of a panel by row (from the top) and column (from the left).</summary>
public readonly record struct FL_RowCol(int row_, int col_);

/// <summary>How large a panel's cells are drawn, by the panel's side and the screen's shape.</summary>
public static class FL_Rules
{
    public const int MinSize = 3, MaxSize = 8;

    /// <summary>A bridge is this many cells long, so that it reaches a little past the centres it joins.</summary>
    public const float BridgeGrowthFactor = 1.195f;

    // Cell sides in canvas units for sides 3 to 8, on the widest and on the narrowest screens.
    private static readonly float[] Large = [100, 80, 70, 65, 60, 50];
    private static readonly float[] Small = [80, 60, 50, 44, 37, 34];

    /// <summary>The cell side of a panel of side n at screen-shape factor t (0 narrowest, 1 widest).</summary>
    public static float CellSize(int n, float t)
    {
        if (n is < MinSize or > MaxSize)
            throw new ArgumentOutOfRangeException(nameof(n), n, $"A panel is {MinSize} to {MaxSize} cells a side.");
        var i = n - MinSize;
        return Small[i] + Math.Clamp(t, 0f, 1f) * (Large[i] - Small[i]);
    }

    public static float BridgeSize(float cellSize) => BridgeGrowthFactor * cellSize;
}
