using System.Numerics;

namespace BrainGames.Games;

/// <summary>Where a grid's cards go: the largest cells of a given shape that fit an area, centred on its middle.</summary>
public readonly record struct CardGrid(float Side, int Cols, int Rows, float Gap, float Aspect)
{
    public const float MaxSide = 210f;

    /// <param name="aspect">A cell's height over its width.</param>
    public static CardGrid Fit(int cards, int cols, Vector2 area, float aspect = 1f, float gap = 18f)
    {
        cols = Math.Clamp(cols, 1, Math.Max(1, cards));
        var rows = (cards + cols - 1) / cols;
        var byWidth = (area.X - gap * (cols - 1)) / cols;
        var byHeight = (area.Y - gap * (rows - 1)) / rows / aspect;
        return new CardGrid(MathF.Max(20f, MathF.Min(MaxSide, MathF.Min(byWidth, byHeight))), cols, rows, gap, aspect);
    }

    public Vector2 CellSize => new(Side, Side * Aspect);

    /// <summary>The middle of cell i, counted from the grid's middle, rows from the top; a short last row is centred.</summary>
    public Vector2 CellCentre(int i, int cards)
    {
        var stepX = Side + Gap;
        var stepY = Side * Aspect + Gap;
        var col = i % Cols;
        var row = i / Cols;
        var inRow = row == Rows - 1 && cards % Cols != 0 ? cards % Cols : Cols;
        return new Vector2((col - (inRow - 1) / 2f) * stepX, ((Rows - 1) / 2f - row) * stepY);
    }
}
