using System.Globalization;
using BrainGames.Engine;
using BrainGames.Frame;

namespace BrainGames.Games.Memory.FindIntruder;

public enum FI_InGameStatus { Countdown = 0, Playing = 1, ChangingPuzzle = 2, EndAnimation = 3, TutorialOpened = 4 }

/// <summary>One group of cells: empty, or a shape in a colour that may spin; the intruder is a group of one.</summary>
public readonly record struct FI_GroupProperties(bool isEmpty_, bool isCorrectAnswer_, Color color_, int shape_, bool movement_, int movementSpeed_)
{
    public static FI_GroupProperties Empty => new(true, false, default, 0, false, 0);

    /// <summary>Two groups clash when they show the same shape in the same colour.</summary>
    public bool Looks(FI_GroupProperties other) => shape_ == other.shape_ && color_ == other.color_;
}

public sealed class FI_Level : Level
{
    public int group_2, group_3, group_4, time_, gameAmount_;
    public bool movement_;

    /// <summary>Cells taken by the groups and the intruder.</summary>
    public int ShapeCells => 2 * group_2 + 3 * group_3 + 4 * group_4 + 1;

    /// <summary>The level past the table: ten pairs and a trio, spinning, with more panels from level 30 on.</summary>
    public static FI_Level Generated(int level) => new()
    {
        code_ = level.ToString(CultureInfo.InvariantCulture), group_2 = 10, group_3 = 1, group_4 = 0, time_ = 20, movement_ = true,
        gameAmount_ = (int)MathUtil.Lerp(5, 10, (level - 30) / 30f), status_ = LevelStatus.Unlocked,
    };
}

public sealed class FI_LevelLoader : LevelLoader<FI_Level>
{
    protected override string Prefix => "FI";

    protected override FI_Level MakeLevel(LevelRow row, LevelStatus status, int score) => new()
    {
        code_ = row.Code, group_2 = row.Int(1), group_3 = row.Int(2), group_4 = row.Int(3), time_ = row.Int(4),
        movement_ = row.Int(5) == 1, gameAmount_ = row.Int(6), status_ = status, score_ = score,
    };
}

/// <summary>The panels of the odd-one-out shapes game, free of any scene.</summary>
public static class FI_Panels
{
    public const int GridCells = 24;
    private const int MaxDraws = 10_000;

    /// <summary>Whether a level's groups and intruder can all differ with this many shapes and colours.</summary>
    public static bool Fits(FI_Level level, int shapes, int colours) =>
        level.group_2 + level.group_3 + level.group_4 + 1 <= shapes * colours && level.gameAmount_ > 0;

    /// <summary>
    /// One panel's cells in shuffled order: each pair twice, each trio three times, each quartet four times,
    /// the intruder once and empty cells up to a full grid.
    /// </summary>
    public static List<FI_GroupProperties> Panel(FI_Level level, int shapes, IReadOnlyList<Color> colours, Rng rng)
    {
        if (!Fits(level, shapes, colours.Count))
            throw new ArgumentException($"Level {level.code_} needs more shape and colour pairs than {shapes} x {colours.Count}.");
        var used = new List<FI_GroupProperties>();
        for (var i = 0; i < level.group_2 + level.group_3 + level.group_4; i++)
            used.Add(Exclusive(used, false, level.movement_, shapes, colours, rng));
        used.Add(Exclusive(used, true, level.movement_, shapes, colours, rng));
        var cells = new List<FI_GroupProperties>();
        var k = 0;
        foreach (var (count, copies) in new[] { (level.group_2, 2), (level.group_3, 3), (level.group_4, 4) })
            for (var g = 0; g < count; g++, k++)
                for (var c = 0; c < copies; c++)
                    cells.Add(used[k]);
        cells.Add(used[^1]);
        for (var e = GridCells - 1 - (level.ShapeCells - 1); e > 0; e--)
            cells.Add(FI_GroupProperties.Empty);
        for (var i = 0; i < cells.Count; i++)
        {
            var j = rng.NextInt(i, cells.Count);
            (cells[i], cells[j]) = (cells[j], cells[i]);
        }
        return cells;
    }

    private static FI_GroupProperties Exclusive(List<FI_GroupProperties> used, bool intruder, bool movement, int shapes,
        IReadOnlyList<Color> colours, Rng rng)
    {
        for (var i = 0; i < MaxDraws; i++)
        {
            var shape = rng.NextInt(0, shapes);
            var colour = colours[rng.NextInt(0, colours.Count)];
            var spins = movement && rng.NextInt(0, 2) == 1;
            var candidate = new FI_GroupProperties(false, intruder, colour, shape, spins, spins ? rng.NextInt(20, 50) : 0);
            if (!used.Exists(u => u.Looks(candidate)))
                return candidate;
        }
        // The level fits, so a free pair exists: take the first one.
        for (var shape = 0; shape < shapes; shape++)
            foreach (var colour in colours)
            {
                var candidate = new FI_GroupProperties(false, intruder, colour, shape, false, 0);
                if (!used.Exists(u => u.Looks(candidate)))
                    return candidate;
            }
        throw new InvalidOperationException("No free shape and colour is left.");
    }

    /// <summary>The cell side's share of the screen shape: 40 on the narrowest screens to 50 on the widest.</summary>
    public static int CellSize(float aspect) => (int)((Math.Clamp(aspect, 0.46f, 0.75f) - 0.46f) / 0.29f * 10 + 40);
}
