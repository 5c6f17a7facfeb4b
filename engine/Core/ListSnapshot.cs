using System.Buffers;

namespace BrainGames.Engine;

/// <summary>
/// A copy of a list in a pooled array, for walking it while callbacks change the list; showing and
/// hiding nodes happens often enough that a fresh array each time would be garbage.
/// </summary>
internal readonly ref struct ListSnapshot<T> where T : class
{
    private readonly T[] items;
    private readonly int count;

    public ListSnapshot(List<T> list)
    {
        count = list.Count;
        items = count == 0 ? [] : ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(items);
    }

    public ReadOnlySpan<T> Items => items.AsSpan(0, count);

    public void Dispose()
    {
        if (items.Length > 0)
            ArrayPool<T>.Shared.Return(items, clearArray: true);
    }
}
