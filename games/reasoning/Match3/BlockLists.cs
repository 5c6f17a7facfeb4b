namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// Lists of tiles lent to the routines that clear areas, so that firing special tiles in play makes no
/// new lists: a few are made with the board, and more only when a long chain of special tiles holds them
/// all at once. A list goes back when its routine is done with it.
/// </summary>
public sealed class BlockLists
{
    /// <summary>Lists made at once: as many as a chain of several special tiles holds at a time.</summary>
    public const int Ready = 8;

    private readonly Stack<List<Block>> free = new(Ready);
    private readonly int capacity;

    public BlockLists(int capacity)
    {
        this.capacity = capacity;
        for (var i = 0; i < Ready; i++)
            free.Push(new List<Block>(capacity));
    }

    public List<Block> Rent() => free.Count > 0 ? free.Pop() : new List<Block>(capacity);

    public void Return(List<Block> list)
    {
        list.Clear();
        free.Push(list);
    }
}
