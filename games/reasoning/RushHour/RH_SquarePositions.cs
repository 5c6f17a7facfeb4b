using System.Numerics;

namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>
/// Where each square of the board stands in the world. World x grows with the column and world y falls as
/// the row grows, as the drag and the snap expect.
/// </summary>
public sealed class RH_SquarePositions
{
    private readonly Vector2[,] positions = new Vector2[RH_Board.Size, RH_Board.Size];

    public RH_SquarePositions(Func<int, int, Vector2> positionOf) => Read(positionOf);

    /// <summary>Reads every square's position again: the board moves when the screen changes.</summary>
    public void Read(Func<int, int, Vector2> positionOf)
    {
        for (var row = 0; row < RH_Board.Size; row++)
            for (var col = 0; col < RH_Board.Size; col++)
                positions[row, col] = positionOf(row, col);
    }

    /// <summary>An even grid: square (0, 0) at <paramref name="topLeft"/>, <paramref name="step"/> apart.</summary>
    public static RH_SquarePositions Grid(Vector2 topLeft, float step) =>
        new((row, col) => topLeft + new Vector2(col * step, -row * step));

    public Vector2 this[RH_RowCol square] => positions[square.row_, square.col_];

    public Vector2 this[int row, int col] => positions[row, col];
}
