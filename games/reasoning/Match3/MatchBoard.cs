using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// The match-three board as plain rules: the grid of tiles, the search for lines and the special tiles it
/// grants, the combinations, the areas that special tiles clear, gravity and refill, the deal, the stop
/// counter and the bookkeeping of falls and destructions. Timing is left to the <see cref="IBoardEvents"/>
/// that shows it. Every list it works with is made once, so a frame of play allocates nothing.
/// </summary>
public sealed partial class MatchBoard
{
    public const int MinimumSide = 3;

    public readonly int rowSize;
    public readonly int columnSize;
    public readonly Block[,] blocks;
    /// <summary>Lines of four or more leave special tiles behind.</summary>
    public bool useItems = true;
    /// <summary>Tiles found in lines, waiting to be destroyed.</summary>
    public readonly List<Block> matchList;
    public MatchContainer.State mState = MatchContainer.State.Off;
    /// <summary>Open stop requests; the board runs again when the last is withdrawn.</summary>
    public int containerStopCount;
    /// <summary>Falls under way.</summary>
    public int moveCount;

    private readonly Rng rng;

    public MatchBoard(int rows, int columns, Rng rng, MatchScore? score = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, MinimumSide);
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, MinimumSide);
        rowSize = rows;
        columnSize = columns;
        this.rng = rng;
        Score = score ?? new MatchScore();
        blocks = new Block[rows, columns];
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
                blocks[r, c] = new Block(r * columns + c, r, c);
        var cells = rows * columns;
        matchList = new List<Block>(cells);
        checkList = new List<Block>(cells);
        segment = new List<Block>(rows);
        emptied = new List<Block>(rows);
    }

    public MatchScore Score { get; }

    /// <summary>Shows the board; none in plain use, where tiles are placed and moved only in the grid.</summary>
    public IBoardEvents? Events { get; set; }

    public Block this[int row, int column] => blocks[row, column];

    public Block this[Index cell] => blocks[cell.row, cell.column];

    public bool Contains(int row, int column) => row >= 0 && row < rowSize && column >= 0 && column < columnSize;

    /// <summary>Every tile at rest: only then may the player swap.</summary>
    public bool CheckDragAble()
    {
        foreach (var b in blocks)
            if (b.state != Block.State.Idle)
                return false;
        return true;
    }

    /// <summary>Exchanges two grid cells and gives each tile its new cell; nothing moves on screen.</summary>
    public void BlockSwap(int aRow, int aColumn, int bRow, int bColumn)
    {
        var a = blocks[aRow, aColumn];
        var b = blocks[bRow, bColumn];
        blocks[aRow, aColumn] = b;
        blocks[bRow, bColumn] = a;
        a.SetIndex(bRow, bColumn);
        b.SetIndex(aRow, aColumn);
    }

    // ---- board states ---------------------------------------------------------------------

    /// <summary>Turns the board on; returns whether it was off before (the caller then starts gravity).</summary>
    public bool ContainerOn()
    {
        if (mState == MatchContainer.State.On || containerStopCount > 0)
            return false;
        mState = MatchContainer.State.On;
        return true;
    }

    /// <summary>
    /// True asks the board to stop (gravity and swaps wait); false withdraws one request, and the board runs
    /// again once none is left. A withdrawal without a request changes nothing.
    /// </summary>
    public void ContainerStop(bool stop)
    {
        if (stop)
        {
            mState = MatchContainer.State.Stop;
            containerStopCount++;
            return;
        }
        if (containerStopCount == 0)
            return;
        if (--containerStopCount == 0)
            mState = MatchContainer.State.On;
    }

    public bool IsStopped => mState == MatchContainer.State.Stop;

    /// <summary>Running, with every tile at rest and no fall or stop under way.</summary>
    public bool IsSettled => mState == MatchContainer.State.On && containerStopCount == 0 && moveCount == 0 && CheckDragAble();

    /// <summary>
    /// Ends the cascade of the last scoring swap once the board has settled, which starts the combo clock;
    /// true when no swap can make a line any more, so the board must be dealt again.
    /// </summary>
    public bool EndCascadeIfSettled(out bool needsReshuffle)
    {
        needsReshuffle = false;
        if (Score.isMatchDone || !IsSettled)
            return false;
        Score.isMatchDone = true;
        needsReshuffle = !checkMatchPossible();
        return true;
    }

    // ---- destruction and falls ------------------------------------------------------------

    /// <summary>
    /// Starts a tile's destruction: false, and nothing happens, for a tile that is empty or busy. The tile's
    /// colour is counted once here, for the colour objectives.
    /// </summary>
    public bool TryDestroy(Block block)
    {
        if (block.state is Block.State.Empty or Block.State.Action)
            return false;
        if (!block.IsColourBomb)
            Score.CountDestroyed(block.type);
        block.SetState(Block.State.Action);
        Events?.Destroy(block);
        return true;
    }

    /// <summary>
    /// Destroys every tile of the list in order and empties it. With a cause, the tiles it destroys score by
    /// it; tiles that refuse keep what they had.
    /// </summary>
    public void DestroyBlockList(List<Block> list, DestroyType? cause = null)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (cause is { } type && b.state is not (Block.State.Empty or Block.State.Action))
                b.SetDestroyType(type);
            TryDestroy(b);
        }
        list.Clear();
    }

    /// <summary>Adds a destroyed tile's points, by what destroyed it.</summary>
    public void ScoreDestroyed(Block block) => Score.AddScore(Constants.Points(block.destroyType));

    /// <summary>
    /// Ends a destruction: the tile becomes the special tile its line earned, and that item is returned, or
    /// it empties for gravity and <see cref="ItemType.None"/> is returned.
    /// </summary>
    public ItemType FinishDestroy(Block block)
    {
        var earned = block.afterDestroyItem;
        if (earned == ItemType.None)
        {
            block.Empty();
            return ItemType.None;
        }
        block.SetItem(earned);
        block.SetAfterDestroyItem(ItemType.None);
        block.SetDestroyType(DestroyType.Normal);
        block.SetState(Block.State.Idle);
        return earned;
    }

    /// <summary>
    /// The end of a fall. A tile still falling comes to rest and its lines are looked for; when it was the
    /// last fall under way, what the falls made is destroyed and its count returned (0 otherwise).
    /// </summary>
    public int EndMove(Block block)
    {
        if (block.state == Block.State.Move)
        {
            block.SetState(Block.State.Idle);
            SetMatchList(block);
        }
        if (moveCount > 0)
            moveCount--;
        if (moveCount > 0)
            return 0;
        var destroyed = matchList.Count;
        DestroyBlockList(matchList);
        return destroyed;
    }

    /// <summary>Starts a tile's fall to its cell, or turns one already falling to its new cell.</summary>
    private void Move(Block block)
    {
        if (block.state != Block.State.Move)
        {
            block.SetState(Block.State.Move);
            moveCount++;
        }
        Events?.Move(block);
    }
}
