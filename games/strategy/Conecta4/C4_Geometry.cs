using System.Numerics;

namespace BrainGames.Games.Strategy.Conecta4;

/// <summary>
/// Where cells sit in the board's own units: column 0's bottom cell at (-305, -71), columns a third of
/// 305 apart, rows 0.98 of a column step apart, so column 3 is the middle and row 5 lands near y 427.
/// </summary>
public static class C4_Geometry
{
    public static readonly Vector2 v0 = new(-305f, -71f);

    public static float movXFicha => v0.X / (C4_Board.numPosicionesX * 0.5f - 0.5f);
    public static float movYFicha => movXFicha * -0.98f;

    public static float ColumnX(int column) => v0.X - movXFicha * column;

    public static float RowY(int row) => v0.Y + movYFicha * row;

    public static Vector2 CellCentre(C4_Cell cell) => new(ColumnX(cell.X), RowY(cell.Y));

    /// <summary>The column whose x is nearest to <paramref name="x"/>, the lower one on a tie; -1 when there are none.</summary>
    public static int ObtColumnaCLickMasCercana(float x, IReadOnlyList<float> columnXs)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < columnXs.Count; i++)
        {
            var distance = MathF.Abs(columnXs[i] - x);
            if (distance < bestDistance)
                (best, bestDistance) = (i, distance);
        }
        return best;
    }
}
