using BrainGames.Games.Reasoning.Match3;
using Index = BrainGames.Games.Reasoning.Match3.Index;

namespace BrainGames.Games.Tests.Reasoning.Match3;

/// <summary>
/// A player for a calm board: it tries every swap of two neighbours on the plain rules and takes the one worth
/// most by a rough reckoning (a combination above all, then a line that earns a special tile, then the longest
/// lines), or, when <c>careless</c>, any swap that scores at all.
/// </summary>
internal static class MovePicker
{
    public readonly record struct Move(Index From, Index To, int Worth);

    public static Move? Pick(MatchBoard board, Rng rng, bool careless = false)
    {
        Move? best = null;
        var scoring = 0;
        for (var r = 0; r < board.rowSize; r++)
            for (var c = 0; c < board.columnSize; c++)
            {
                Consider(board, r, c, r, c + 1, rng, careless, ref best, ref scoring);
                Consider(board, r, c, r + 1, c, rng, careless, ref best, ref scoring);
            }
        return best;
    }

    private static void Consider(MatchBoard board, int r, int c, int r2, int c2, Rng rng, bool careless, ref Move? best, ref int scoring)
    {
        if (!board.Contains(r2, c2))
            return;
        var worth = Worth(board, r, c, r2, c2);
        if (worth <= 0)
            return;
        scoring++;
        // Careless: each scoring swap is as likely as any other (reservoir sampling).
        var take = careless ? rng.NextInt(0, scoring) == 0 : best is not { } b || worth > b.Worth;
        if (take)
            best = new Move(new Index(r, c), new Index(r2, c2), worth);
    }

    private static int Worth(MatchBoard board, int r, int c, int r2, int c2)
    {
        var combination = MatchBoard.Combine(board[r, c].item, board[r2, c2].item);
        if (combination != ItemCombineType.None)
            return 40 + 5 * (int)combination;
        board.BlockSwap(r, c, r2, c2);
        var worth = LineWorth(board, r, c) + LineWorth(board, r2, c2);
        board.BlockSwap(r, c, r2, c2);
        return worth;
    }

    private static int LineWorth(MatchBoard board, int r, int c)
    {
        if (board[r, c].IsColourBomb)
            return 0;
        var (v, h) = (board.VerticalLine(r, c), board.HorizontalLine(r, c));
        var tiles = (v >= 3 ? v : 0) + (h >= 3 ? h : 0);
        return tiles + MatchBoard.EarnedItem(MatchBoard.MatchTypeOf(v, h)) switch
        {
            ItemType.Ultimate => 20,
            ItemType.Box => 10,
            ItemType.None => 0,
            _ => 6,
        };
    }
}
