using System.Globalization;

namespace BrainGames.Games.Reasoning.Symmetry;

/// <summary>What tells a panel's values apart: their shape (one colour) or their colour (one shape).</summary>
public enum SY_ChangingFactor
{
    SHAPE = 0,
    COLOR = 1,
}

/// <summary>One cell: whether it is on the half the player fills, the value it shows (0 empty) and the value that mirrors the model.</summary>
public readonly record struct SY_ShapeProperties(bool isInteractable_, int index_, int correctIndex_);

/// <summary>A generated panel: its factor, the entries of the shuffled sets that a one-shape or one-colour panel uses, and its cells in layout order.</summary>
public sealed record SY_Panel(SY_ChangingFactor Factor, int BaseShape, int BaseColor, int TotalCols, int TotalRows,
    SY_ShapeProperties[] Cells);

/// <summary>The symmetry game's rules, free of any scene: panels, the mirror, a tap's change, the check, the score and the cell sizes.</summary>
public static class SY_Rules
{
    /// <summary>Panels of a level.</summary>
    public const int SequenceLength = 5;

    /// <summary>The most values a cell can take besides empty: the shape and colour sets hold one entry more, entry 0 never shown.</summary>
    public const int MaxOptions = 5;

    /// <summary>
    /// A new panel of the level, drawing in this order: the factor; a shuffle of the colours, then of the
    /// shapes (both in place, so they carry on from panel to panel); the one shape, then the one colour; the
    /// model's values, then their shuffle. The editable half holds the model's mirror image as its answers.
    /// </summary>
    public static SY_Panel GeneratePanel<TShape, TColor>(SY_Level level, IList<TColor> colors, IList<TShape> shapes, Rng rng)
    {
        var factor = (SY_ChangingFactor)rng.NextInt(0, 2);
        Shuffle(colors, rng);
        Shuffle(shapes, rng);
        var baseShape = rng.NextInt(0, shapes.Count);
        var baseColor = rng.NextInt(0, colors.Count);
        var half = level.Half;
        var model = new int[half];
        for (var j = 0; j < half; j++)
            model[j] = j < level.elements_ ? rng.NextInt(1, level.options_ + 1) : 0;
        Shuffle(model, rng);
        var mirror = Mirror(model, level.cols_, level.rows_, level.orientation_);
        var cells = new SY_ShapeProperties[2 * half];
        int m = 0, e = 0;
        for (var j = 0; j < cells.Length; j++)
        {
            if (IsModelCell(j, level))
            {
                var v = model[m++];
                cells[j] = new SY_ShapeProperties(false, v, v);
            }
            else
                cells[j] = new SY_ShapeProperties(true, 0, mirror[e++]);
        }
        return new SY_Panel(factor, baseShape, baseColor, level.TotalCols, level.TotalRows, cells);
    }

    /// <summary>Forward Fisher–Yates: entry i swaps with one drawn from i to the end.</summary>
    public static void Shuffle<T>(IList<T> list, Rng rng)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var k = rng.NextInt(i, list.Count);
            (list[i], list[k]) = (list[k], list[i]);
        }
    }

    /// <summary>
    /// The mirror image of a half laid row by row (cols × rows), read back row by row: across a vertical
    /// line (HORIZONTAL) each row turns round, across a horizontal line (VERTICAL) the rows go in reverse.
    /// </summary>
    public static int[] Mirror(IReadOnlyList<int> model, int cols, int rows, SY_Orientation orientation)
    {
        var mirror = new int[cols * rows];
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < cols; c++)
            {
                var target = orientation == SY_Orientation.HORIZONTAL ? r * cols + (cols - 1 - c) : (rows - 1 - r) * cols + c;
                mirror[target] = model[r * cols + c];
            }
        return mirror;
    }

    /// <summary>Whether cell j of the panel (row by row from the top) is on the model's half: the left or the upper one.</summary>
    public static bool IsModelCell(int j, SY_Level level) => level.orientation_ == SY_Orientation.HORIZONTAL
        ? j % level.TotalCols < level.TotalCols / 2
        : j < level.Half;

    /// <summary>A tap's change: empty, 1, 2, ..., options, and empty again.</summary>
    public static int NextValue(int index, int options) => index == options ? 0 : index + 1;

    /// <summary>Solved when every cell shows its answer, the ones that must stay empty included.</summary>
    public static bool IsSolved(IEnumerable<SY_ShapeProperties> cells) => cells.All(c => c.index_ == c.correctIndex_);

    /// <summary>The level's score for its total seconds: 100 within 2 × time a panel, falling to 0 at twice that.</summary>
    public static int Score(float seconds, SY_Level level) => FrameScores.Overtime(seconds, 2 * level.time_ * SequenceLength);

    // Cell side and spacing on the narrowest and widest screens, by the panel's columns x rows.
    private static readonly Dictionary<string, (int C0, int C1, int S0, int S1)> Sizes = new(StringComparer.Ordinal)
    {
        ["3x6"] = (70, 70, 5, 5), ["3x8"] = (60, 57, 2, 5), ["3x10"] = (48, 48, 2, 2), ["3x12"] = (40, 40, 2, 2),
        ["3x16"] = (30, 30, 2, 2), ["4x12"] = (40, 40, 2, 2), ["4x14"] = (34, 34, 2, 2),
        ["6x4"] = (44, 65, 2, 5), ["6x5"] = (44, 65, 2, 5), ["6x6"] = (44, 65, 2, 5), ["6x7"] = (44, 65, 2, 5),
        ["6x8"] = (44, 57, 2, 5), ["8x6"] = (33, 50, 2, 5), ["8x7"] = (33, 50, 2, 5), ["8x8"] = (33, 50, 2, 5),
    };

    private static readonly (int, int, int, int) OtherSize = (29, 29, 2, 2);

    public static string PanelKey(int totalCols, int totalRows) =>
        totalCols.ToString(CultureInfo.InvariantCulture) + "x" + totalRows.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the panel's shape has sizes of its own; any other takes the smallest cells.</summary>
    public static bool HasSize(int totalCols, int totalRows) => Sizes.ContainsKey(PanelKey(totalCols, totalRows));

    /// <summary>The cell side and spacing, in units of the size table, at screen-shape factor t (0 narrowest, 1 widest).</summary>
    public static (int Cell, int Spacing) PanelSize(int totalCols, int totalRows, float t)
    {
        var (c0, c1, s0, s1) = Sizes.GetValueOrDefault(PanelKey(totalCols, totalRows), OtherSize);
        t = Math.Clamp(t, 0f, 1f);
        return ((int)(c0 + t * (c1 - c0)), (int)(s0 + t * (s1 - s0)));
    }
}
