namespace BrainGames.Games.Reasoning.Match3;

public sealed partial class MatchBoard
{
    /// <summary>Tiles visited by the current search.</summary>
    private readonly List<Block> checkList;
    /// <summary>The highest special tile granted by the current search.</summary>
    private ItemType settedItemType;

    /// <summary>
    /// How many tiles of the colour follow the cell in a direction, the cell itself left out. A colour bomb
    /// ends a run, and so does an empty cell: a hole is no tile, whatever colour it had.
    /// </summary>
    public int countMatch(int row, int column, int rowStep, int columnStep, BlockType colour)
    {
        var count = 0;
        for (int r = row + rowStep, c = column + columnStep; Contains(r, c); r += rowStep, c += columnStep)
        {
            var b = blocks[r, c];
            if (b.type != colour || b.IsColourBomb || b.state == Block.State.Empty)
                break;
            count++;
        }
        return count;
    }

    /// <summary>The line through a cell in its own colour: up and down (V) or left and right (H).</summary>
    public int VerticalLine(int row, int column) =>
        countMatch(row, column, -1, 0, blocks[row, column].type) + countMatch(row, column, 1, 0, blocks[row, column].type) + 1;

    public int HorizontalLine(int row, int column) =>
        countMatch(row, column, 0, -1, blocks[row, column].type) + countMatch(row, column, 0, 1, blocks[row, column].type) + 1;

    public MatchType GetMatchType(int row, int column) =>
        MatchTypeOf(VerticalLine(row, column), HorizontalLine(row, column));

    /// <summary>The kind of match of a cell whose vertical line is v tiles long and whose horizontal line is h.</summary>
    public static MatchType MatchTypeOf(int v, int h)
    {
        const int three = Constants.minimumMatch;
        if (v >= three && h >= three)
            return v >= three + 2 || h >= three + 2 ? MatchType.Match5 : MatchType.MatchBoth;
        if (v < three)
            return h switch { three => MatchType.Match3Horizontal, three + 1 => MatchType.Match4Horizontal, >= three + 2 => MatchType.Match5, _ => MatchType.None };
        return v switch { three => MatchType.Match3Vertical, three + 1 => MatchType.Match4Vertical, _ => MatchType.Match5 };
    }

    /// <summary>The special tile a match earns: a horizontal four a column tile, a vertical four a row tile.</summary>
    public static ItemType EarnedItem(MatchType match) => match switch
    {
        MatchType.Match4Horizontal => ItemType.Vertical,
        MatchType.Match4Vertical => ItemType.Horizontal,
        MatchType.MatchBoth => ItemType.Box,
        MatchType.Match5 => ItemType.Ultimate,
        _ => ItemType.None,
    };

    /// <summary>Whether a line of three or more runs through the tile; if so its whole group joins <see cref="matchList"/>.</summary>
    public bool isMatch(Block block)
    {
        if (block.state is Block.State.Action or Block.State.Empty)
            return false;
        if (VerticalLine(block.row, block.column) < Constants.minimumMatch && HorizontalLine(block.row, block.column) < Constants.minimumMatch)
            return false;
        SetMatchList(block);
        return true;
    }

    /// <summary>
    /// Floods over the same-coloured tiles joined to the tile and adds each that lies in a line to
    /// <see cref="matchList"/>, granting at most one special tile of each kind, highest first found wins.
    /// </summary>
    public void SetMatchList(Block block)
    {
        checkList.Clear();
        settedItemType = ItemType.None;
        SetMatchList_R(block);
    }

    private void SetMatchList_R(Block block)
    {
        checkList.Add(block);
        if (!matchList.Contains(block) && block.state is not (Block.State.Action or Block.State.Empty) && !block.IsColourBomb)
        {
            var match = GetMatchType(block.row, block.column);
            if (match != MatchType.None)
            {
                var earned = EarnedItem(match);
                if (earned == ItemType.None)
                    block.SetAfterDestroyItem(ItemType.None);
                else if (useItems && settedItemType < earned)
                {
                    block.SetAfterDestroyItem(earned);
                    settedItemType = earned;
                }
                matchList.Add(block);
            }
        }
        FloodInto(block, -1, 0);
        FloodInto(block, 1, 0);
        FloodInto(block, 0, -1);
        FloodInto(block, 0, 1);
    }

    private void FloodInto(Block from, int rowStep, int columnStep)
    {
        int r = from.row + rowStep, c = from.column + columnStep;
        if (!Contains(r, c))
            return;
        var next = blocks[r, c];
        if (next.type == from.type && next.state != Block.State.Empty && !checkList.Contains(next))
            SetMatchList_R(next);
    }

    /// <summary>What two swapped tiles fire, by their items, whichever was dragged.</summary>
    public static ItemCombineType isMatch_ItemCombine(Block a, Block b) => Combine(a.item, b.item);

    public static ItemCombineType Combine(ItemType a, ItemType b)
    {
        if (a == ItemType.Ultimate || b == ItemType.Ultimate)
        {
            var other = a == ItemType.Ultimate ? b : a;
            return other switch
            {
                ItemType.None => ItemCombineType.Ultimate,
                ItemType.Horizontal or ItemType.Vertical => ItemCombineType.UltimateAndBoth,
                ItemType.Box => ItemCombineType.UltimateAndBox,
                _ => ItemCombineType.UltimateAndUltimate,
            };
        }
        if (a == ItemType.None || b == ItemType.None)
            return ItemCombineType.None;
        return (a == ItemType.Box, b == ItemType.Box) switch
        {
            (true, true) => ItemCombineType.BoxAndBox,
            (false, false) => ItemCombineType.Both,
            _ => ItemCombineType.BoxAndBoth,
        };
    }
}
