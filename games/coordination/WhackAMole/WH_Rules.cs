using System.Numerics;

namespace BrainGames.Games.Coordination.WhackAMole;

/// <summary>Where the holes in play stand: rows of at most three, spread over the field's rectangle.</summary>
public static class WH_Rules
{
    /// <summary>The rows of holes, top to bottom, for a number of holes in play.</summary>
    public static IReadOnlyList<int> Rows(int holes) => holes switch
    {
        <= 2 => [Math.Max(holes, 0)],
        3 => [1, 2],
        4 => [2, 2],
        5 => [2, 1, 2],
        6 => [2, 2, 2],
        7 => [2, 3, 2],
        8 => [3, 2, 3],
        _ => [3, 3, 3],
    };

    /// <summary>
    /// The scale at which a hole of <paramref name="hole"/> size fits a cell of the three by three grid over
    /// the field, the same at every level so the holes never change size as more come into play.
    /// </summary>
    public static float Scale(Vector2 field, Vector2 hole) =>
        Math.Max(0f, Math.Min(field.X / WH_GameManager.Columns / hole.X, field.Y / WH_GameManager.Columns / hole.Y));

    /// <summary>The middles of the holes, row by row from the top, each row from the left, about the field's middle.</summary>
    public static IReadOnlyList<Vector2> Places(IReadOnlyList<int> rows, Vector2 field, Vector2 hole)
    {
        var scale = Scale(field, hole);
        var cellX = field.X / WH_GameManager.Columns;
        // Rows a little more than a hole apart, so that few rows stay together in the field's middle.
        var step = Math.Min(field.Y / rows.Count, hole.Y * scale * 1.2f);
        var places = new List<Vector2>();
        for (var r = 0; r < rows.Count; r++)
        {
            var y = ((rows.Count - 1) / 2f - r) * step;
            for (var c = 0; c < rows[r]; c++)
                places.Add(new Vector2((c - (rows[r] - 1) / 2f) * cellX, y));
        }
        return places;
    }
}
