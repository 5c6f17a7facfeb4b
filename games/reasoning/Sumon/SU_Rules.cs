namespace BrainGames.Games.Reasoning.Sumon;

/// <summary>How large the tiles are drawn, by the number of tiles and the screen's shape, and how large their burst is.</summary>
public static class SU_Rules
{
    // Tile counts the grid is laid out for, each with its cell side on the widest and on the narrowest screens.
    private static readonly (int Tiles, float Wide, float Narrow)[] Cells =
    [
        (6, 120, 120), (9, 120, 90), (12, 90, 90), (15, 75, 75), (18, 65, 65), (21, 60, 60), (24, 65, 65),
        (28, 60, 60), (30, 65, 55), (32, 50, 50), (35, 55, 55), (40, 50, 50), (42, 55, 45), (49, 55, 39),
        (64, 50, 34), (81, 45, 30), (100, 40, 27),
    ];

    public static int MaxTiles => Cells[^1].Tiles;

    /// <summary>Whether the count has a side of its own; any other count takes the side of the next larger one.</summary>
    public static bool IsListed(int tiles) => Array.Exists(Cells, c => c.Tiles == tiles);

    /// <summary>
    /// The cell side for a number of tiles at screen-shape factor t (0 narrowest, 1 widest). A count without
    /// a side of its own takes that of the next count up, so its tiles always show.
    /// </summary>
    public static float CellSide(int tiles, float t)
    {
        if (tiles < 1 || tiles > MaxTiles)
            throw new ArgumentOutOfRangeException(nameof(tiles), tiles, $"A grid holds 1 to {MaxTiles} tiles.");
        var i = 0;
        while (Cells[i].Tiles < tiles)
            i++;
        var (_, wide, narrow) = Cells[i];
        return narrow + Math.Clamp(t, 0f, 1f) * (wide - narrow);
    }

    /// <summary>The scale of a tile's burst for its cell side: from 0.35 on the smallest cells up to 1 at 102.</summary>
    public static float ParticlesScale(float side) => (side - 9f) * 0.65f / 93f + 0.35f;
}
