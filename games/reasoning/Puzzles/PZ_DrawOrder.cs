namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>
/// The drawing order of the pieces, kept by their list: placed pieces beneath every loose one, and among the
/// loose ones the later in the list the higher, the last on top of all. (A 2D screen needs no depth: the
/// order of drawing is the order of the pick too.)
/// </summary>
public static class PZ_DrawOrder
{
    public const int FirstQueue = 2000, PlacedQueue = 999;

    /// <summary>The queue of each piece in list order; a higher queue is drawn later.</summary>
    public static int[] Assign(IReadOnlyList<bool> placed)
    {
        var order = new int[placed.Count];
        var q = FirstQueue;
        for (var i = 0; i < placed.Count; i++)
            order[i] = placed[i] ? PlacedQueue : q++;
        return order;
    }

    /// <summary>Moves the item at <paramref name="index"/> to the end of the list; each moves down a place after it.</summary>
    public static void PlaceOnTop<T>(List<T> list, int index)
    {
        var item = list[index];
        list.RemoveAt(index);
        list.Add(item);
    }
}
