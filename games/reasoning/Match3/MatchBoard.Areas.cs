namespace BrainGames.Games.Reasoning.Match3;

/// <summary>The areas special tiles clear, clipped to the board. Each query empties the list it is given, then fills it.</summary>
public sealed partial class MatchBoard
{
    /// <summary>The tile's row, left to right, the tile included.</summary>
    public void GetBlocksHorizontal(Block block, List<Block> result)
    {
        result.Clear();
        AddRow(block.row, result);
    }

    /// <summary>The tile's column, top to bottom, the tile included.</summary>
    public void GetBlocksVertical(Block block, List<Block> result)
    {
        result.Clear();
        AddColumn(block.column, result);
    }

    /// <summary>The whole rows of a band of <paramref name="size"/> around the tile's row (size 3: above, its own, below).</summary>
    public void GetBlocksHorizontal(Block block, int size, List<Block> result)
    {
        result.Clear();
        var o = size / -2;
        for (var i = o; i < size + o; i++)
            if (block.row + i >= 0 && block.row + i < rowSize)
                AddRow(block.row + i, result);
    }

    /// <summary>The whole columns of a band of <paramref name="size"/> around the tile's column.</summary>
    public void GetBlocksVertical(Block block, int size, List<Block> result)
    {
        result.Clear();
        var o = size / -2;
        for (var i = o; i < size + o; i++)
            if (block.column + i >= 0 && block.column + i < columnSize)
                AddColumn(block.column + i, result);
    }

    /// <summary>The tile's column top to bottom, then its row left to right without the tile itself.</summary>
    public void GetBlocksVerticalAndHorizontal(Block block, List<Block> result)
    {
        GetBlocksVertical(block, result);
        for (var c = 0; c < columnSize; c++)
            if (c != block.column)
                result.Add(blocks[block.row, c]);
    }

    /// <summary>The square of side <paramref name="size"/> centred on the tile, row by row, cut to the board.</summary>
    public void GetBlocksBox(Block block, int size, List<Block> result)
    {
        result.Clear();
        var o = size / -2;
        for (var i = o; i < size + o; i++)
            for (var j = o; j < size + o; j++)
                if (Contains(block.row + i, block.column + j))
                    result.Add(blocks[block.row + i, block.column + j]);
    }

    /// <summary>Every tile of the colour, row by row, colour bombs of that colour included; holes are no tiles.</summary>
    public void GetBlocksUltimate(BlockType colour, List<Block> result)
    {
        result.Clear();
        foreach (var b in blocks)
            if (b.type == colour && b.state != Block.State.Empty)
                result.Add(b);
    }

    /// <summary>Every tile of the board, row by row.</summary>
    public void GetBlocksAll(List<Block> result)
    {
        result.Clear();
        foreach (var b in blocks)
            result.Add(b);
    }

    private void AddRow(int row, List<Block> result)
    {
        for (var c = 0; c < columnSize; c++)
            result.Add(blocks[row, c]);
    }

    private void AddColumn(int column, List<Block> result)
    {
        for (var r = 0; r < rowSize; r++)
            result.Add(blocks[r, column]);
    }
}
