namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>One move of a solution: a piece slid, any distance along its axis, so that its top left square lands here.</summary>
public readonly record struct RH_Move(int Piece, RH_RowCol TopLeft);

/// <summary>
/// Breadth-first search over the board's layouts, where one move slides one piece any free distance. It
/// finds the fewest moves that bring the player's car onto the exit square, or proves there is no way.
/// </summary>
public static class RH_Solver
{
    private const int Bits = 3;
    private const ulong Field = (1UL << Bits) - 1;

    /// <summary>The fewest moves that win, or -1 when the layout cannot be won.</summary>
    public static int FewestMoves(IReadOnlyList<RH_Piece> pieces) => Search(pieces, null)?.Depth ?? -1;

    /// <summary>A shortest winning list of moves, or null when there is none.</summary>
    public static List<RH_Move>? Solve(IReadOnlyList<RH_Piece> pieces)
    {
        var cameFrom = new Dictionary<ulong, ulong>();
        if (Search(pieces, cameFrom) is not { } end)
            return null;
        var shape = new Shape(pieces);
        var moves = new List<RH_Move>();
        for (var state = end.State; cameFrom.TryGetValue(state, out var before) && before != state; state = before)
            moves.Add(shape.Difference(before, state));
        moves.Reverse();
        return moves;
    }

    private static (ulong State, int Depth)? Search(IReadOnlyList<RH_Piece> pieces, Dictionary<ulong, ulong>? cameFrom)
    {
        var shape = new Shape(pieces);
        if (shape.Player < 0)
            return null;
        var start = shape.Start;
        var seen = new HashSet<ulong> { start };
        cameFrom?.Add(start, start);
        var queue = new Queue<(ulong State, int Depth)>();
        queue.Enqueue((start, 0));
        while (queue.Count > 0)
        {
            var (state, depth) = queue.Dequeue();
            if (shape.Won(state))
                return (state, depth);
            var occupied = shape.Occupied(state);
            for (var p = 0; p < shape.Count; p++)
            {
                var at = shape.Position(state, p);
                var own = shape.Mask(p, at);
                var rest = occupied & ~own;
                foreach (var step in (ReadOnlySpan<int>)[-1, 1])
                    for (var next = at + step; next >= 0 && next + shape.Length[p] <= RH_Board.Size; next += step)
                    {
                        if ((shape.Mask(p, next) & rest) != 0)
                            break;
                        var after = shape.With(state, p, next);
                        if (!seen.Add(after))
                            continue;
                        cameFrom?.Add(after, state);
                        queue.Enqueue((after, depth + 1));
                    }
            }
        }
        return null;
    }

    /// <summary>The fixed part of a layout: each piece's line, length and axis; a state holds only where each stands on its line.</summary>
    private sealed class Shape
    {
        public readonly int Count, Player;
        public readonly int[] Length, Line;
        public readonly bool[] Across;
        public readonly ulong Start;

        public Shape(IReadOnlyList<RH_Piece> pieces)
        {
            Count = pieces.Count;
            Length = new int[Count];
            Line = new int[Count];
            Across = new bool[Count];
            Player = -1;
            for (var p = 0; p < Count; p++)
            {
                var piece = pieces[p];
                var topLeft = piece.TopLeft;
                Length[p] = piece.Length;
                Across[p] = piece.IsAcross;
                Line[p] = Across[p] ? topLeft.row_ : topLeft.col_;
                Start |= (ulong)(Across[p] ? topLeft.col_ : topLeft.row_) << (p * Bits);
                if (Player < 0 && piece.type_ == RH_PieceType.PLAYER)
                    Player = p;
            }
            if (Count * Bits > 64)
                throw new ArgumentException($"A board holds at most {64 / Bits} pieces for the search.", nameof(pieces));
        }

        public int Position(ulong state, int p) => (int)((state >> (p * Bits)) & Field);

        public ulong With(ulong state, int p, int at) => (state & ~(Field << (p * Bits))) | ((ulong)at << (p * Bits));

        /// <summary>The squares of piece p standing at position at, one bit per square (row · 6 + column).</summary>
        public ulong Mask(int p, int at)
        {
            var mask = 0UL;
            for (var k = 0; k < Length[p]; k++)
                mask |= 1UL << (Across[p] ? Line[p] * RH_Board.Size + at + k : (at + k) * RH_Board.Size + Line[p]);
            return mask;
        }

        public ulong Occupied(ulong state)
        {
            var mask = 0UL;
            for (var p = 0; p < Count; p++)
                mask |= Mask(p, Position(state, p));
            return mask;
        }

        public bool Won(ulong state) => (Mask(Player, Position(state, Player)) & (1UL << (RH_Board.Exit.row_ * RH_Board.Size + RH_Board.Exit.col_))) != 0;

        public RH_Move Difference(ulong before, ulong after)
        {
            for (var p = 0; p < Count; p++)
            {
                var at = Position(after, p);
                if (at != Position(before, p))
                    return new RH_Move(p, Across[p] ? new RH_RowCol(Line[p], at) : new RH_RowCol(at, Line[p]));
            }
            throw new InvalidOperationException("Two states of a solution are the same.");
        }
    }
}
