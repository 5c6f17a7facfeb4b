namespace BrainGames.Games.Reasoning.Match3;

/// <summary>Whether a swap can still score, and the deal of new colours that never starts with a line.</summary>
public sealed partial class MatchBoard
{
    /// <summary>Deals drawn before a move is planted instead; one deal in a great many has no move on a small board.</summary>
    public const int DealAttempts = 50;

    /// <summary>
    /// True when some swap scores: one that makes a line, or one that fires a combination (a colour bomb
    /// with any tile, two special tiles side by side).
    /// </summary>
    public bool checkMatchPossible()
    {
        for (var r = 0; r < rowSize; r++)
            for (var c = 0; c < columnSize; c++)
            {
                var b = blocks[r, c];
                if (isMatchPossible(r, c, b.type) || CombinesWithNeighbour(b))
                    return true;
            }
        return false;
    }

    /// <summary>Whether moving the cell's tile of the colour one step in some direction makes a line.</summary>
    public bool isMatchPossible(int row, int column, BlockType colour) =>
        !blocks[row, column].IsColourBomb &&
        (LineAfterMove(row - 1, column, -1, 0, colour) || LineAfterMove(row + 1, column, 1, 0, colour) ||
         LineAfterMove(row, column - 1, 0, -1, colour) || LineAfterMove(row, column + 1, 0, 1, colour));

    /// <summary>
    /// A tile of the colour arriving at (row, column) by a step (rowStep, columnStep) makes a line with the
    /// run ahead of it or with the runs to either side; the run back toward the cell it left is not counted.
    /// </summary>
    private bool LineAfterMove(int row, int column, int rowStep, int columnStep, BlockType colour)
    {
        if (!Contains(row, column))
            return false;
        const int three = Constants.minimumMatch;
        if (1 + countMatch(row, column, rowStep, columnStep, colour) >= three)
            return true;
        return 1 + countMatch(row, column, columnStep, rowStep, colour) + countMatch(row, column, -columnStep, -rowStep, colour) >= three;
    }

    private bool CombinesWithNeighbour(Block b)
    {
        if (b.item == ItemType.None)
            return false;
        if (b.IsColourBomb)
            return true;
        return (b.column + 1 < columnSize && Combine(b.item, blocks[b.row, b.column + 1].item) != ItemCombineType.None)
            || (b.row + 1 < rowSize && Combine(b.item, blocks[b.row + 1, b.column].item) != ItemCombineType.None);
    }

    /// <summary>
    /// Deals every tile a new colour, row by row, so that no line of three stands, until some swap scores.
    /// Items stay where they are. After <paramref name="attempts"/> deals without a move, the last deal is made
    /// around a move planted in the top left corner, so the deal always ends.
    /// </summary>
    public void ResetAllBlockTypeRandom_R(int attempts = DealAttempts)
    {
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            DealColours(planted: null);
            if (checkMatchPossible())
                return;
        }
        DealColours(planted: (BlockType)rng.NextInt(0, 4));
    }

    // The planted move: two tiles of one colour at the start of the top row and a third one row down in the
    // third column, which the swap up into the top row completes.
    private static bool IsPlanted(int row, int column) => (row == 0 && column < 2) || (row == 1 && column == 2);

    private void DealColours(BlockType? planted)
    {
        if (planted is { } p)
            for (var r = 0; r < 2; r++)
                for (var c = 0; c < MinimumSide; c++)
                    if (IsPlanted(r, c))
                        blocks[r, c].SetType(p);
        Span<BlockType> allowed = stackalloc BlockType[4];
        for (var r = 0; r < rowSize; r++)
            for (var c = 0; c < columnSize; c++)
            {
                if (planted != null && IsPlanted(r, c))
                    continue;
                var count = 0;
                for (var colour = BlockType.Red; colour <= BlockType.Yellow; colour++)
                    if (blocks[r, c].IsColourBomb || !EndsLine(r, c, colour, planted != null))
                        allowed[count++] = colour;
                blocks[r, c].SetType(allowed[rng.NextInt(0, count)]);
            }
    }

    /// <summary>
    /// Whether the colour at (row, column) would stand in a line of three with cells already dealt (those
    /// before it row by row, and the planted ones): every line is tested when its last cell is dealt.
    /// </summary>
    private bool EndsLine(int row, int column, BlockType colour, bool withPlant)
    {
        for (var start = -2; start <= 0; start++)
        {
            if (Lines(row, column + start, 0, 1, row, column, colour, withPlant) ||
                Lines(row + start, column, 1, 0, row, column, colour, withPlant))
                return true;
        }
        return false;
    }

    // The three cells from (row, column) along the step, one of which is the cell being dealt.
    private bool Lines(int row, int column, int rowStep, int columnStep, int dealtRow, int dealtColumn, BlockType colour, bool withPlant)
    {
        for (var i = 0; i < Constants.minimumMatch; i++)
        {
            int r = row + i * rowStep, c = column + i * columnStep;
            if (r == dealtRow && c == dealtColumn)
                continue;
            if (!Contains(r, c))
                return false;
            var dealt = r < dealtRow || (r == dealtRow && c < dealtColumn) || (withPlant && IsPlanted(r, c));
            var b = blocks[r, c];
            if (!dealt || b.IsColourBomb || b.type != colour)
                return false;
        }
        return true;
    }
}
