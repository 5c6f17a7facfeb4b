namespace BrainGames.Games.Reasoning.Puzzles;

/// <summary>
/// The drawing order of the pieces, kept by their list: placed pieces beneath every loose one, and among the
/// loose ones the later in the list the higher, the last on top of all.
/// </summary>
public static class PZ_DrawOrder
{
    public const int FirstQueue = 2000, PlacedQueue = 999;
    public const float PlacedDepth = -5f, DepthStep = 0.1f;

    /// <summary>The depth and queue of each piece in list order; a higher queue is drawn later.</summary>
    public static (float Z, int Queue)[] Assign(IReadOnlyList<bool> placed, float startingZ)
    {
        var order = new (float, int)[placed.Count];
        var (z, q) = (startingZ, FirstQueue);
        for (var i = 0; i < placed.Count; i++)
        {
            if (placed[i])
            {
                order[i] = (PlacedDepth, PlacedQueue);
                continue;
            }
            order[i] = (z, q);
            q++;
            z -= DepthStep;
        }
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
