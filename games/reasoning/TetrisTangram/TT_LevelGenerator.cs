namespace BrainGames.Games.Reasoning.TetrisTangram;

/// <summary>
/// Cuts a picture's shape into a given number of polyomino pieces: seeds spread over the shape grow in turn,
/// the smallest first, each into a free neighbouring cell that keeps its bounding box within the limits, so
/// every piece is connected and the pieces come out of a like size. A cut that leaves a cell or a piece too
/// small is thrown away and tried again with new seeds.
/// </summary>
public static class TT_LevelGenerator
{
    public const int MinPieceCells = 2;
    public const int DefaultSeed = 15;
    /// <summary>A piece's bounding box is at most this tall, and this wide (narrower once the panel's slots are many).</summary>
    public const int MaxPieceRows = 4, MaxPieceCols = 4, MaxPieceColsWhenMany = 3, ManyPieces = 7;
    private const int Attempts = 400;

    /// <summary>The level table: every picture of <see cref="TT_Pictures.All"/> cut into its pieces, in order.</summary>
    public static string Table(int seed)
    {
        var rng = new Rng(seed);
        var table = new System.Text.StringBuilder(TT_LevelLoader.Header).Append('\n');
        var code = 1;
        foreach (var picture in TT_Pictures.All)
        {
            var cols = picture.Pieces >= ManyPieces ? MaxPieceColsWhenMany : MaxPieceCols;
            var ids = Cut(picture.Shape(), picture.Pieces, rng, MaxPieceRows, cols)
                ?? throw new InvalidOperationException($"picture '{picture.Name}' cannot be cut into {picture.Pieces} pieces");
            var time = TT_Rules.TargetTime(picture.Size, picture.Pieces);
            table.Append(System.Globalization.CultureInfo.InvariantCulture, $"{code++},{picture.Size},{time},")
                .Append(TT_Level.FormatRawInfo(ids, picture.Colours())).Append('\n');
        }
        return table.ToString();
    }

    private static readonly (int Row, int Col)[] Steps = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    /// <summary>
    /// The piece ids of a cut of <paramref name="shape"/> (1 on its cells) into <paramref name="pieces"/> pieces,
    /// numbered from 1 in the order they first appear row by row, 0 outside the shape; null when no cut was found.
    /// </summary>
    public static int[][]? Cut(int[][] shape, int pieces, Rng rng, int maxRows, int maxCols)
    {
        var n = shape.Length;
        var cells = new List<(int Row, int Col)>();
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
                if (shape[i][j] == 1)
                    cells.Add((i, j));
        if (pieces < 1 || cells.Count < pieces * MinPieceCells)
            return null;
        for (var attempt = 0; attempt < Attempts; attempt++)
            if (TryCut(shape, cells, pieces, rng, maxRows, maxCols) is { } ids)
                return Renumber(ids);
        return null;
    }

    private static int[,]? TryCut(int[][] shape, List<(int Row, int Col)> cells, int pieces, Rng rng, int maxRows, int maxCols)
    {
        var n = shape.Length;
        var owner = new int[n, n];
        var regions = Seeds(shape, cells, pieces, rng).Select((seed, k) =>
        {
            owner[seed.Row, seed.Col] = k + 1;
            return new Region(seed);
        }).ToList();
        var left = cells.Count - pieces;
        while (left > 0)
        {
            var grown = false;
            foreach (var region in regions.OrderBy(r => r.Cells.Count).ThenBy(_ => rng.NextInt(0, 1000)))
            {
                var options = Frontier(shape, owner, region, maxRows, maxCols);
                if (options.Count == 0)
                    continue;
                var cell = options[rng.NextInt(0, options.Count)];
                owner[cell.Row, cell.Col] = regions.IndexOf(region) + 1;
                region.Add(cell);
                left--;
                grown = true;
                break;
            }
            if (!grown)
                return null;
        }
        return regions.All(r => r.Cells.Count >= MinPieceCells) ? owner : null;
    }

    /// <summary>Seeds far apart: each next one is a cell farthest, by steps through the shape, from those chosen.</summary>
    private static List<(int Row, int Col)> Seeds(int[][] shape, List<(int Row, int Col)> cells, int pieces, Rng rng)
    {
        var seeds = new List<(int Row, int Col)> { cells[rng.NextInt(0, cells.Count)] };
        while (seeds.Count < pieces)
        {
            var distance = Distances(shape, seeds);
            var far = cells.Where(c => !seeds.Contains(c)).Select(c => (Cell: c, D: distance[c.Row, c.Col] + rng.Range(0f, 1.5f)))
                .OrderByDescending(x => x.D).First().Cell;
            seeds.Add(far);
        }
        return seeds;
    }

    private static float[,] Distances(int[][] shape, List<(int Row, int Col)> from)
    {
        var n = shape.Length;
        var distance = new float[n, n];
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++)
                distance[i, j] = n * n;
        var queue = new Queue<(int Row, int Col)>();
        foreach (var s in from)
        {
            distance[s.Row, s.Col] = 0;
            queue.Enqueue(s);
        }
        while (queue.Count > 0)
        {
            var (r, c) = queue.Dequeue();
            foreach (var (dr, dc) in Steps)
            {
                var (nr, nc) = (r + dr, c + dc);
                if (nr < 0 || nc < 0 || nr >= n || nc >= n || shape[nr][nc] != 1 || distance[nr, nc] <= distance[r, c] + 1)
                    continue;
                distance[nr, nc] = distance[r, c] + 1;
                queue.Enqueue((nr, nc));
            }
        }
        return distance;
    }

    private static List<(int Row, int Col)> Frontier(int[][] shape, int[,] owner, Region region, int maxRows, int maxCols)
    {
        var n = shape.Length;
        var options = new List<(int Row, int Col)>();
        foreach (var (r, c) in region.Cells)
            foreach (var (dr, dc) in Steps)
            {
                var (nr, nc) = (r + dr, c + dc);
                if (nr < 0 || nc < 0 || nr >= n || nc >= n || shape[nr][nc] != 1 || owner[nr, nc] != 0 || options.Contains((nr, nc)))
                    continue;
                if (region.RowsWith(nr) <= maxRows && region.ColsWith(nc) <= maxCols)
                    options.Add((nr, nc));
            }
        return options;
    }

    /// <summary>Ids from 1 in the order the pieces first appear row by row, as the game numbers them.</summary>
    private static int[][] Renumber(int[,] owner)
    {
        var n = owner.GetLength(0);
        var ids = new int[n][];
        var renamed = new Dictionary<int, int>();
        for (var i = 0; i < n; i++)
        {
            ids[i] = new int[n];
            for (var j = 0; j < n; j++)
            {
                var o = owner[i, j];
                if (o == 0)
                    continue;
                if (!renamed.TryGetValue(o, out var id))
                    renamed[o] = id = renamed.Count + 1;
                ids[i][j] = id;
            }
        }
        return ids;
    }

    /// <summary>A piece as it grows, with its bounding box.</summary>
    private sealed class Region((int Row, int Col) seed)
    {
        public List<(int Row, int Col)> Cells { get; } = [seed];
        private int top = seed.Row, bottom = seed.Row, left = seed.Col, right = seed.Col;

        public void Add((int Row, int Col) cell)
        {
            Cells.Add(cell);
            (top, bottom) = (Math.Min(top, cell.Row), Math.Max(bottom, cell.Row));
            (left, right) = (Math.Min(left, cell.Col), Math.Max(right, cell.Col));
        }

        public int RowsWith(int row) => Math.Max(bottom, row) - Math.Min(top, row) + 1;

        public int ColsWith(int col) => Math.Max(right, col) - Math.Min(left, col) + 1;
    }
}
