using System.Globalization;
using System.Text;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>A layout with the fewest moves that win it, and the climb of the generator that found it.</summary>
public sealed record RH_Puzzle(IReadOnlyList<RH_Piece> Pieces, int Moves, int Climb);

/// <summary>
/// Makes the level table: random layouts grown harder by small changes that never make them easier, each
/// proved winnable by the solver, then one layout a row with the fewest moves rising from row to row.
/// </summary>
public static class RH_LevelGenerator
{
    public const int DefaultSeed = 1103;
    public const int DefaultRows = 60;
    public const int MinPieces = 5, MaxPieces = 14;

    /// <summary>The level's target time: a base plus a few seconds a move, in whole fives.</summary>
    public static int TimeFor(int moves) => (int)Math.Ceiling((15 + 6 * moves) / 5.0) * 5;

    /// <summary>The whole table as text.</summary>
    public static string Table(IReadOnlyList<RH_Puzzle> rows)
    {
        var text = new StringBuilder(RH_LevelLoader.Header).Append("\r\n");
        for (var i = 0; i < rows.Count; i++)
            text.Append(CultureInfo.InvariantCulture, $"{i + 1},{TimeFor(rows[i].Moves)},{RH_PieceList.Format(rows[i].Pieces)},{rows[i].Moves}\r\n");
        return text.ToString();
    }

    /// <summary>
    /// One puzzle a row, fewest moves never falling: the ramp runs from the easiest to the hardest layout
    /// found, and each row takes the easiest unused one at or above its step, from another climb than the
    /// row before so that neighbouring levels do not look alike.
    /// </summary>
    public static List<RH_Puzzle> Rows(int count, int seed = DefaultSeed, int climbs = 120, int steps = 300)
    {
        // A layout the car simply drives out of teaches nothing.
        var pool = Pool(new Rng(seed), climbs, steps).Where(p => p.Moves >= 2).OrderBy(p => p.Moves).ToList();
        if (pool.Count < count)
            throw new InvalidOperationException($"Only {pool.Count} different layouts were found for {count} rows.");
        var (easiest, hardest) = (pool[0].Moves, pool[^1].Moves);
        var rows = new List<RH_Puzzle>(count);
        var next = 0;
        for (var i = 0; i < count; i++)
        {
            var target = easiest + (int)Math.Round((hardest - easiest) * Math.Pow(i / (double)(count - 1), 1.3));
            // Leave enough layouts behind the pick for the rows still to come.
            var last = pool.Count - (count - i);
            while (next < last && pool[next].Moves < target)
                next++;
            var previousClimb = rows.Count > 0 ? rows[^1].Climb : -1;
            var pick = next;
            while (pick < last && pool[pick].Climb == previousClimb && pool[pick + 1].Moves == pool[next].Moves)
                pick++;
            rows.Add(pool[pick]);
            pool.RemoveAt(pick);
        }
        return rows;
    }

    /// <summary>Every different layout met while climbing, each with its fewest moves.</summary>
    public static List<RH_Puzzle> Pool(Rng rng, int climbs, int steps)
    {
        var found = new Dictionary<string, RH_Puzzle>();
        for (var climb = 0; climb < climbs; climb++)
        {
            var pieces = RandomLayout(rng, rng.NextInt(MinPieces, MaxPieces - 3));
            var moves = RH_Solver.FewestMoves(pieces);
            if (moves < 1)
                continue;
            Keep(found, pieces, moves, climb);
            for (var step = 0; step < steps; step++)
            {
                var changed = Change(pieces, rng);
                if (changed == null || RH_Rules.LayoutProblem(changed) != null)
                    continue;
                var changedMoves = RH_Solver.FewestMoves(changed);
                if (changedMoves < moves)
                    continue;
                (pieces, moves) = (changed, changedMoves);
                Keep(found, pieces, moves, climb);
            }
        }
        return found.Values.ToList();
    }

    /// <summary>The player's car somewhere left of the exit, and the given number of other pieces where they fit.</summary>
    public static List<RH_Piece> RandomLayout(Rng rng, int others)
    {
        var pieces = new List<RH_Piece> { new(0, RH_PieceType.PLAYER, RH_Board.Exit.row_, rng.NextInt(0, 4), RH_PieceDirection.RIGHT) };
        for (var attempt = 0; pieces.Count <= others && attempt < 200; attempt++)
            TryAdd(pieces, rng);
        return pieces;
    }

    private static void Keep(Dictionary<string, RH_Puzzle> found, List<RH_Piece> pieces, int moves, int climb)
    {
        var key = Key(pieces);
        if (!found.ContainsKey(key))
            found[key] = new RH_Puzzle(pieces.Select(p => p.Copy()).ToList(), moves, climb);
    }

    /// <summary>The squares each kind of piece covers, whatever the order or anchors of the pieces.</summary>
    private static string Key(IEnumerable<RH_Piece> pieces) => string.Join(";", pieces
        .Select(p => $"{(int)p.type_}{(p.IsAcross ? 'a' : 'd')}{p.TopLeft.row_}{p.TopLeft.col_}").Order(StringComparer.Ordinal));

    /// <summary>Adds, removes or moves one piece other than the car; null when the change finds no room.</summary>
    private static List<RH_Piece>? Change(List<RH_Piece> pieces, Rng rng)
    {
        var changed = pieces.Select(p => p.Copy()).ToList();
        var kind = rng.NextInt(0, 3);
        if (kind != 1 && changed.Count > MinPieces)
            changed.RemoveAt(rng.NextInt(1, changed.Count));
        if (kind != 0 && changed.Count < MaxPieces && !TryAdd(changed, rng))
            return null;
        for (var k = 0; k < changed.Count; k++)
            changed[k].index_ = k;
        return changed;
    }

    /// <summary>
    /// A short or long piece on free squares, lying across or along; its anchor end is drawn at random so
    /// the table holds pieces of every direction. Nothing lies across the exit row but the car.
    /// </summary>
    private static bool TryAdd(List<RH_Piece> pieces, Rng rng)
    {
        var type = rng.NextInt(0, 10) < 7 ? RH_PieceType.SHORT : RH_PieceType.LONG;
        var length = RH_Piece.LengthOf(type);
        var across = rng.NextInt(0, 2) == 0;
        int row = rng.NextInt(0, across ? RH_Board.Size : RH_Board.Size - length + 1);
        int col = rng.NextInt(0, across ? RH_Board.Size - length + 1 : RH_Board.Size);
        if (across && row == RH_Board.Exit.row_)
            return false;
        var fromStart = rng.NextInt(0, 2) == 0;
        var piece = across
            ? fromStart ? new RH_Piece(pieces.Count, type, row, col, RH_PieceDirection.RIGHT)
                : new RH_Piece(pieces.Count, type, row, col + length - 1, RH_PieceDirection.LEFT)
            : fromStart ? new RH_Piece(pieces.Count, type, row, col, RH_PieceDirection.DOWN)
                : new RH_Piece(pieces.Count, type, row + length - 1, col, RH_PieceDirection.UP);
        pieces.Add(piece);
        if (RH_Rules.LayoutProblem(pieces) == null)
            return true;
        pieces.RemoveAt(pieces.Count - 1);
        return false;
    }
}
