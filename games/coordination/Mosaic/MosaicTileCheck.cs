namespace BrainGames.Games.Coordination.Mosaic;

/// <summary>
/// Tells how well a picture's six tiles can be told apart: each tile is reduced to a grid of mean colours, two
/// tiles differ by the colour difference (0 to 255 a channel) that a tenth of their cells reach, so one plain
/// feature (a cloud, a boat) is enough, and the contrast of the picture is that of its most alike two.
/// </summary>
public static class MosaicTileCheck
{
    /// <summary>Below this two tiles are too alike to place by eye (two stretches of plain sky).</summary>
    public const float FairContrast = 15f;
    /// <summary>The share of cells that must differ for a pair to count as that different.</summary>
    private const float TellingShare = 0.1f;
    public const int Grid = 8;

    public static float Contrast(Texture picture)
    {
        var tiles = Enumerable.Range(0, MosaicRules.Parts).Select(p => Signature(picture, p)).ToArray();
        var least = float.MaxValue;
        for (var a = 0; a < tiles.Length; a++)
            for (var b = a + 1; b < tiles.Length; b++)
                least = Math.Min(least, Difference(tiles[a], tiles[b]));
        return least;
    }

    /// <summary>The mean red, green and blue of each cell of the tile's grid.</summary>
    private static float[] Signature(Texture picture, int part)
    {
        var region = MosaicRules.PartRegion(part, picture.Width, picture.Height);
        var pixels = picture.Pixels;
        var sums = new float[Grid * Grid * 3];
        var counts = new int[Grid * Grid];
        for (var y = (int)region.YMin; y < (int)region.YMax; y++)
        {
            var cy = (int)((y - region.YMin) * Grid / region.Height);
            for (var x = (int)region.XMin; x < (int)region.XMax; x++)
            {
                var cell = cy * Grid + (int)((x - region.XMin) * Grid / region.Width);
                var i = (y * picture.Width + x) * 4;
                sums[cell * 3] += pixels[i];
                sums[cell * 3 + 1] += pixels[i + 1];
                sums[cell * 3 + 2] += pixels[i + 2];
                counts[cell]++;
            }
        }
        for (var c = 0; c < sums.Length; c++)
            sums[c] /= Math.Max(1, counts[c / 3]);
        return sums;
    }

    private static float Difference(float[] a, float[] b)
    {
        var cells = new float[Grid * Grid];
        for (var i = 0; i < a.Length; i++)
            cells[i / 3] += MathF.Abs(a[i] - b[i]) / 3f;
        Array.Sort(cells);
        return cells[(int)(cells.Length * (1f - TellingShare))];
    }
}
