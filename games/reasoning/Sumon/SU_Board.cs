using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.Sumon;

/// <summary>One number of the grid: its value, whether it is still in play, and whether it is selected.</summary>
public sealed class SU_Tile(int row, int col, int value)
{
    public int Row { get; } = row;
    public int Col { get; } = col;
    public int value = value;
    /// <summary>True until the tile has been cleared.</summary>
    public bool isActive = true;
    public bool isSelected;
}

/// <summary>What a tap on a tile did.</summary>
public enum SU_ClickResult
{
    /// <summary>The tile is cleared or taps are not taken: nothing changed.</summary>
    Ignored,
    /// <summary>A selected tile was let go; the sum fell by its value.</summary>
    Deselected,
    /// <summary>The tile joined the selection, still below the target.</summary>
    Selected,
    /// <summary>The selection made the target and left the game; a new target is set.</summary>
    Cleared,
    /// <summary>As <see cref="Cleared"/>, and no tile is left: the level is won.</summary>
    Won,
    /// <summary>The sum passed the target, or one tile alone made it while others remain: the selection is dropped.</summary>
    Missed,
}

/// <summary>
/// The number grid and its targets. Each target is the sum of two to five of the tiles left (never more than
/// half of them), or of all of them when fewer than four are left, so it can always be reached.
/// </summary>
public sealed class SU_Board(Rng rng)
{
    private const int FewTiles = 4;
    private readonly List<int> values = new(SU_Rules.MaxTiles);

    public SU_Tile[][] numbers = [];
    public int target;
    /// <summary>Tiles not yet cleared, as counted when the target was set.</summary>
    public int numbersLeft;
    /// <summary>Targets cleared.</summary>
    public int operationsAmount;
    /// <summary>Taps are taken once a target is set.</summary>
    public bool isInteractable;
    public int totalSum;
    /// <summary>The selection, in the order tapped.</summary>
    public readonly List<SU_Tile> selectedNumbers = new(SU_Rules.MaxTiles);
    private int min_, max_;

    /// <summary>A fresh grid of the level with digits 1 to 9 and its first target.</summary>
    public void Start(SU_Level level)
    {
        min_ = level.min_;
        max_ = level.max_;
        GenerateGamePanel(level.rows_, level.cols_);
        SetTarget();
        operationsAmount = 0;
        totalSum = 0;
        selectedNumbers.Clear();
    }

    private void GenerateGamePanel(int rows, int cols)
    {
        numbersLeft = rows * cols;
        numbers = new SU_Tile[rows][];
        for (var r = 0; r < rows; r++)
        {
            numbers[r] = new SU_Tile[cols];
            for (var c = 0; c < cols; c++)
                numbers[r][c] = new SU_Tile(r, c, rng.NextInt(1, 10));
        }
    }

    /// <summary>
    /// Draws the next target from the tiles left: k − 1 tiles at random and a last one that brings the sum
    /// within the level's range if any does (otherwise the last tile of the draw). The first tiles stop the
    /// draw early when they reach the top of the range, but only once two are in, so a target is never one
    /// tile's value while others remain: a single tile is not accepted then.
    /// </summary>
    public void SetTarget()
    {
        values.Clear();
        foreach (var row in numbers)
            foreach (var tile in row)
                if (tile.isActive)
                    values.Add(tile.value);
        var m = values.Count;
        numbersLeft = m;
        if (m == 0)
            return;
        target = m < FewTiles ? Sum(values) : Draw(m);
        isInteractable = true;
    }

    private int Draw(int m)
    {
        var most = rng.NextInt(2, 6);
        var terms = Math.Clamp(m / 2, 2, most);
        for (var i = 0; i < m; i++)
        {
            var j = rng.NextInt(i, m);
            (values[i], values[j]) = (values[j], values[i]);
        }
        int sum = 0, count = 0;
        for (var i = 0; i < m; i++)
        {
            var v = values[i];
            if (count + 1 < terms)
            {
                sum += v;
                count++;
                if (sum >= max_ && count >= 2)
                    break;
            }
            else if ((sum + v >= min_ && sum + v <= max_) || i == m - 1)
            {
                sum += v;
                break;
            }
        }
        return sum;
    }

    /// <summary>A tap on a tile of the grid.</summary>
    public SU_ClickResult ClickOnNumber(SU_Tile tile)
    {
        if (!isInteractable || !tile.isActive)
            return SU_ClickResult.Ignored;
        if (tile.isSelected)
        {
            tile.isSelected = false;
            totalSum -= tile.value;
            selectedNumbers.Remove(tile);
            return SU_ClickResult.Deselected;
        }
        tile.isSelected = true;
        totalSum += tile.value;
        selectedNumbers.Add(tile);
        if (totalSum < target)
            return SU_ClickResult.Selected;
        var accepted = totalSum == target && (selectedNumbers.Count > 1 || numbersLeft < 2);
        totalSum = 0;
        foreach (var selected in selectedNumbers)
        {
            selected.isSelected = false;
            selected.isActive = !accepted;
        }
        selectedNumbers.Clear();
        if (!accepted)
            return SU_ClickResult.Missed;
        operationsAmount++;
        SetTarget();
        return numbersLeft == 0 ? SU_ClickResult.Won : SU_ClickResult.Cleared;
    }

    private static int Sum(List<int> list)
    {
        var sum = 0;
        foreach (var v in list)
            sum += v;
        return sum;
    }
}
