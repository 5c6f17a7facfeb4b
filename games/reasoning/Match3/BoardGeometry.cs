using System.Numerics;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// Where the cells of a board lie, local to the board rectangle whose origin is the middle of its bottom
/// edge: the board takes five sixths of its parent's width and keeps its height; square tiles fill the
/// height, and the columns that fit the width are spread across it.
/// </summary>
public sealed class BoardGeometry
{
    /// <summary>The board's share of its parent's width.</summary>
    public const float WidthShare = 1f - 120f / 720f;
    /// <summary>The fewest columns a board is given room for, when its parent is tall enough to spare the height.</summary>
    public const int MinColumns = 6;

    public BoardGeometry(float parentWidth, float height, int rowSize, float spacingY = 0f)
    {
        if (!(parentWidth > 0 && height > 0))
            throw new ArgumentOutOfRangeException(nameof(height), $"A board needs a width and a height, not {parentWidth} x {height}.");
        ArgumentOutOfRangeException.ThrowIfLessThan(rowSize, MatchBoard.MinimumSide);
        this.rowSize = rowSize;
        Width = parentWidth + parentWidth * -120f / 720f;
        Height = height;
        // A board too narrow for three columns keeps three, with tiles small enough to fit across it.
        columnSize = Math.Max(MatchBoard.MinimumSide, (int)(Width / Height * rowSize));
        blockSize = Math.Min((int)(Height / rowSize), (int)(Width / columnSize));
        revisePosition = new Vector2(-Width / 2, Height);
        blockSpacing = new Vector2((int)((Width - blockSize * columnSize) / (columnSize - 1)), spacingY);
        sidePad = blockSize / 2;
        blockBeta = new Vector2(blockSize + blockSpacing.X, blockSize + blockSpacing.Y);
    }

    /// <summary>
    /// The height to give a board of <paramref name="rowSize"/> rows under a parent <paramref name="parentWidth"/>
    /// wide with <paramref name="room"/> to spare: all of it, unless that would leave fewer than
    /// <see cref="MinColumns"/> columns, in which case the board is made low enough to take them, the width left
    /// over going to the gaps between them.
    /// </summary>
    public static float HeightFor(float parentWidth, float room, int rowSize) =>
        Math.Min(room, parentWidth * WidthShare * rowSize / (MinColumns + 0.5f));

    public int rowSize { get; }
    public int columnSize { get; }
    /// <summary>A tile's side.</summary>
    public int blockSize { get; }
    public Vector2 blockSpacing { get; }
    public Vector2 revisePosition { get; }
    public double sidePad { get; }
    public Vector2 blockBeta { get; }
    public float Width { get; }
    public float Height { get; }

    /// <summary>A cell's centre; rows go down from the top, and a negative row lies above the board.</summary>
    public Vector2 IndexToPosition(int row, int column) => new(
        (float)Math.Truncate(sidePad + blockBeta.X * column) + revisePosition.X,
        (float)Math.Truncate(-(sidePad + blockBeta.Y * row)) + revisePosition.Y);

    public Vector2 IndexToPosition(Index cell) => IndexToPosition(cell.row, cell.column);

    /// <summary>The middle of a row across the board, for the row effects.</summary>
    public Vector2 IndexRowToPosition(int row) => new(0, (float)(revisePosition.Y - (sidePad + blockBeta.Y * row)));

    /// <summary>The middle of a column up the board, for the column effects.</summary>
    public Vector2 IndexColumnToPosition(int column) => new((float)(revisePosition.X + sidePad + blockBeta.X * column), Height / 2);
}
