using BrainGames.Games.Reasoning.Sumon;

namespace BrainGames.Games.Tests.Reasoning.Sumon;

/// <summary>Plays a board the way a careful player would: finds a selection that makes the target and taps it.</summary>
internal static class SumonPlay
{
    /// <summary>
    /// Tiles in play whose values make the target, two or more unless a single tile is all that is left;
    /// null when there are none. Searches by how many of each digit to take, so it stays small on any grid.
    /// </summary>
    public static List<SU_Tile>? Selection(SU_Board board)
    {
        var left = board.numbers.SelectMany(r => r).Where(t => t.isActive).ToList();
        if (left.Count == 1)
            return left[0].value == board.target ? left : null;
        var byValue = Enumerable.Range(0, 10).Select(v => left.Where(t => t.value == v).ToList()).ToArray();
        var take = new int[10];
        return Take(9, board.target, 0) ? Enumerable.Range(1, 9).SelectMany(v => byValue[v].Take(take[v])).ToList() : null;

        bool Take(int value, int rest, int count)
        {
            if (rest == 0)
                return count >= 2;
            if (value == 0)
                return false;
            for (var n = Math.Min(byValue[value].Count, rest / value); n >= 0; n--)
            {
                take[value] = n;
                if (Take(value - 1, rest - n * value, count + n))
                    return true;
            }
            take[value] = 0;
            return false;
        }
    }

    /// <summary>
    /// Tiles in play to tap, in order, so that the sum passes the target only with the last: the largest tile
    /// last, after others summing to less than the target but more than the target less that tile. Null when
    /// no such tiles are left.
    /// </summary>
    public static List<SU_Tile>? Miss(SU_Board board)
    {
        var left = board.numbers.SelectMany(r => r).Where(t => t.isActive).OrderBy(t => t.value).ToList();
        if (left.Count < 2)
            return null;
        var last = left[^1];
        var others = left.Take(left.Count - 1).ToList();
        var picked = new List<SU_Tile>();
        return Pick(0, 0) ? [.. picked, last] : null;

        bool Pick(int from, int sum)
        {
            if (sum < board.target && sum + last.value > board.target)
                return true;
            for (var i = from; i < others.Count && sum + others[i].value < board.target; i++)
            {
                picked.Add(others[i]);
                if (Pick(i + 1, sum + others[i].value))
                    return true;
                picked.RemoveAt(picked.Count - 1);
            }
            return false;
        }
    }

    public static SU_Level Level(int rows, int cols, int min, int max, int time = 5) =>
        new() { code_ = "1", rows_ = rows, cols_ = cols, min_ = min, max_ = max, time_ = time };

    /// <summary>A started board whose tiles hold the given values, row by row, and a target drawn from them.</summary>
    public static SU_Board Laid(int seed, int rows, int cols, int min, int max, params int[] values)
    {
        var board = new SU_Board(new Rng(seed));
        board.Start(Level(rows, cols, min, max));
        var tiles = board.numbers.SelectMany(r => r).ToList();
        for (var i = 0; i < tiles.Count; i++)
            tiles[i].value = values[i % values.Length];
        board.SetTarget();
        return board;
    }
}
