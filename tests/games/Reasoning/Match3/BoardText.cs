using BrainGames.Games.Reasoning.Match3;

namespace BrainGames.Games.Tests.Reasoning.Match3;

/// <summary>
/// Boards written as text, one string a row, one token a cell: a colour letter (R, G, B, Y), followed by
/// '-' for a row tile, '|' for a column tile, '#' for a square tile or '*' for a colour bomb of that
/// (hidden) colour; '.' is a hole.
/// </summary>
internal static class BoardText
{
    private const string Letters = "RGBY";

    public static MatchBoard Make(params string[] rows) => Make(new Rng(1), rows);

    public static MatchBoard Make(Rng rng, params string[] rows)
    {
        var width = Tokens(rows[0]).Length;
        var board = new MatchBoard(rows.Length, width, rng) { mState = MatchContainer.State.On };
        Apply(board, rows);
        return board;
    }

    /// <summary>Gives every tile the colour, item and state its token says; every other tile is at rest.</summary>
    public static void Apply(MatchBoard board, params string[] rows)
    {
        Assert.Equal(board.rowSize, rows.Length);
        for (var r = 0; r < rows.Length; r++)
        {
            var tokens = Tokens(rows[r]);
            Assert.Equal(board.columnSize, tokens.Length);
            for (var c = 0; c < tokens.Length; c++)
            {
                var b = board[r, c];
                var t = tokens[c];
                b.SetAfterDestroyItem(ItemType.None);
                b.SetDestroyType(DestroyType.Normal);
                if (t == ".")
                {
                    b.Empty();
                    continue;
                }
                b.SetState(Block.State.Idle);
                b.SetType((BlockType)Letters.IndexOf(t[0]));
                b.SetItem(t.Length == 1 ? ItemType.None : t[1] switch
                {
                    '-' => ItemType.Horizontal,
                    '|' => ItemType.Vertical,
                    '#' => ItemType.Box,
                    '*' => ItemType.Ultimate,
                    _ => throw new ArgumentException($"Unknown mark in '{t}'."),
                });
            }
        }
    }

    /// <summary>The board as text, in the same tokens.</summary>
    public static string[] Show(MatchBoard board)
    {
        var rows = new string[board.rowSize];
        for (var r = 0; r < board.rowSize; r++)
        {
            var tokens = new string[board.columnSize];
            for (var c = 0; c < board.columnSize; c++)
                tokens[c] = Token(board[r, c]);
            rows[r] = string.Join(' ', tokens);
        }
        return rows;
    }

    public static string Token(Block b) => b.state == Block.State.Empty ? "." : Letters[(int)b.type] + b.item switch
    {
        ItemType.Horizontal => "-",
        ItemType.Vertical => "|",
        ItemType.Box => "#",
        ItemType.Ultimate => "*",
        _ => "",
    };

    /// <summary>Cells of the board that lie in a line of three or more.</summary>
    public static List<string> Lines(MatchBoard board)
    {
        var found = new List<string>();
        for (var r = 0; r < board.rowSize; r++)
            for (var c = 0; c < board.columnSize; c++)
                if (board[r, c].state != Block.State.Empty && board.GetMatchType(r, c) != BrainGames.Games.Reasoning.Match3.MatchType.None)
                    found.Add($"({r}, {c})");
        return found;
    }

    private static string[] Tokens(string row) => row.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}

/// <summary>Records what the board asks of its screen, and lets a test finish falls by hand.</summary>
internal sealed class RecordingEvents : IBoardEvents
{
    public List<(Block Block, int Row, int Column)> Placed { get; } = new();
    public List<Block> Moved { get; } = new();
    public List<Block> Destroyed { get; } = new();

    public void Place(Block block, int row, int column) => Placed.Add((block, row, column));
    public void Move(Block block) => Moved.Add(block);
    public void Destroy(Block block) => Destroyed.Add(block);
}
