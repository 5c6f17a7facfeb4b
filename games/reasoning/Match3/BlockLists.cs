namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// Lists of tiles lent to the routines that clear areas, so that firing special tiles in play makes no
/// new lists once the first few exist. A list goes back when its routine is done with it.
/// </summary>
public sealed class BlockLists(int capacity)
{
    private readonly Stack<List<Block>> free = new();

    public List<Block> Rent() => free.Count > 0 ? free.Pop() : new List<Block>(capacity);

    public void Return(List<Block> list)
    {
        list.Clear();
        free.Push(list);
    }
}
