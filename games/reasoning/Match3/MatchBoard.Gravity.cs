namespace BrainGames.Games.Reasoning.Match3;

/// <summary>Gravity: tiles sink into the holes below them, and holes that reach the top are dealt again from above.</summary>
public sealed partial class MatchBoard
{
    private readonly List<Block> segment;
    private readonly List<Block> emptied;

    /// <summary>
    /// One step of gravity over every column, right to left. A tile being destroyed stays where it is and
    /// holds up the tiles above it, so no tile moves while it shrinks. Below it, tiles sink into the holes;
    /// above it (or in a column with no such tile), the holes rise to the top and are dealt again: each gets a
    /// new colour and is placed above the board, as far above its cell as there are holes, so that the new
    /// tiles fall in line. Every tile whose cell changed, and every new one, falls to its cell.
    /// </summary>
    public void BlocksPositionDown()
    {
        for (var c = columnSize - 1; c >= 0; c--)
        {
            var top = 0;
            for (var r = 0; r <= rowSize; r++)
            {
                if (r < rowSize && blocks[r, c].state != Block.State.Action)
                    continue;
                if (r > top)
                    Settle(c, top, r - 1);
                top = r + 1;
            }
        }
    }

    // Rows top to bottom of one column with no tile being destroyed between them.
    private void Settle(int column, int top, int bottom)
    {
        segment.Clear();
        emptied.Clear();
        for (var r = top; r <= bottom; r++)
            (blocks[r, column].state == Block.State.Empty ? emptied : segment).Add(blocks[r, column]);
        if (emptied.Count == 0)
            return;
        // Tiles keep their order and sink to the bottom; the holes take the rows left above them.
        var row = bottom;
        for (var i = segment.Count - 1; i >= 0; i--, row--)
            Put(segment[i], row, column);
        if (top > 0)
        {
            // Below a tile being destroyed the holes wait for it to go.
            for (var i = 0; i < emptied.Count; i++)
                blocks[top + i, column] = emptied[i];
            for (var i = 0; i < emptied.Count; i++)
                emptied[i].SetIndex(top + i, column);
            return;
        }
        for (var i = 0; i < emptied.Count; i++)
        {
            var b = emptied[i];
            blocks[i, column] = b;
            b.SetIndex(i, column);
            b.SetRandomType(rng);
            Events?.Place(b, i - emptied.Count, column);
            Move(b);
        }
    }

    private void Put(Block block, int row, int column)
    {
        blocks[row, column] = block;
        if (block.row == row)
            return;
        block.SetIndex(row, column);
        Move(block);
    }
}
