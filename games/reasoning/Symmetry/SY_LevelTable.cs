using System.Globalization;
using System.Text;

namespace BrainGames.Games.Reasoning.Symmetry;

/// <summary>
/// The shipped ramp of "SY_Levels" and its proof: halves that grow from 3 x 3 to 4 x 8, more values to copy,
/// a third value, then shape and colour no longer both telling the values apart; the reference seconds
/// follow the taps a panel takes. Every row ends where the level past the table begins.
/// </summary>
public static class SY_LevelTable
{
    public const string Header = "code,cols,rows,elements,options,easyMode,time,orientation";

    /// <summary>Seeds of the panels each level is proved on.</summary>
    public const int ProofPanels = 60;

    private const SY_Orientation V = SY_Orientation.VERTICAL, H = SY_Orientation.HORIZONTAL;

    // Orientation, half columns and rows, values in the model, values a cell takes, both shape and colour differ.
    private static readonly (SY_Orientation O, int Cols, int Rows, int Elements, int Options, bool Easy)[] Ramp =
    [
        (V, 3, 3, 3, 2, true), (V, 3, 3, 4, 2, true), (V, 3, 3, 5, 2, true), (H, 3, 4, 5, 2, true), (V, 3, 4, 6, 2, true),
        (H, 3, 4, 6, 2, false), (V, 3, 4, 7, 2, false), (H, 3, 5, 7, 2, false), (V, 3, 5, 8, 2, false), (H, 3, 5, 8, 3, false),
        (V, 3, 5, 9, 3, false), (H, 3, 6, 9, 3, false), (V, 3, 6, 10, 3, false), (H, 3, 6, 11, 3, false), (V, 3, 6, 12, 3, false),
        (H, 3, 7, 12, 3, false), (H, 3, 7, 13, 3, false), (H, 3, 8, 13, 3, false), (V, 3, 8, 14, 3, false), (V, 4, 6, 14, 3, false),
        (H, 4, 6, 15, 3, false), (V, 4, 6, 16, 3, false), (V, 4, 7, 16, 3, false), (H, 4, 7, 17, 3, false), (V, 4, 7, 18, 3, false),
        (H, 4, 8, 18, 3, false), (V, 8, 4, 18, 3, false), (H, 4, 8, 19, 3, false), (V, 8, 4, 19, 3, false), (V, 4, 8, 20, 3, false),
    ];

    /// <summary>The levels of the ramp, codes from 1.</summary>
    public static IReadOnlyList<SY_Level> Levels { get; } = [.. Ramp.Select((r, i) => new SY_Level(
        (i + 1).ToString(CultureInfo.InvariantCulture), r.Cols, r.Rows, r.Elements, r.Options, r.Easy,
        PanelSeconds(r.Elements, r.Options), r.O))];

    /// <summary>
    /// Reference seconds of a panel: three, and 0.675 for each tap its values take on average, which brings the
    /// last row to the seconds a tap of the level past the table.
    /// </summary>
    public static int PanelSeconds(int elements, int options) => (int)MathF.Ceiling(3f + 0.675f * Taps(elements, options));

    /// <summary>Taps a panel's values take on average: each is 1 to options taps from empty.</summary>
    public static float Taps(int elements, int options) => elements * (options + 1) / 2f;

    /// <summary>The table's text, as shipped.</summary>
    public static string Table()
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var l in Levels)
            text.Append(string.Join(',', l.code_, Number(l.cols_), Number(l.rows_), Number(l.elements_), Number(l.options_),
                l.easyMode_ ? "1" : "0", Number(l.time_), Number((int)l.orientation_))).Append('\n');
        return text.ToString();
    }

    /// <summary>
    /// What is wrong with a table, nothing when it is sound: every panel of every level, on many seeds, is
    /// solved by tapping each cell of the empty half up to its answer; each panel's shape has sizes of its own
    /// (the last may take the smallest, as the level past the table does); and from row to row no measure of
    /// difficulty eases, up to the level past the table.
    /// </summary>
    public static List<string> Problems(IReadOnlyList<SY_Level> levels)
    {
        var problems = new List<string>();
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            for (var seed = 1; seed <= ProofPanels; seed++)
                if (!SolvesByTaps(level, seed))
                    problems.Add($"level {level.code_}: the panel of seed {seed} is not solved by its taps");
            if (i < levels.Count - 1 && !SY_Rules.HasSize(level.TotalCols, level.TotalRows))
                problems.Add($"level {level.code_}: a {SY_Rules.PanelKey(level.TotalCols, level.TotalRows)} panel has no sizes of its own");
            var next = i + 1 < levels.Count ? levels[i + 1] : SY_Level.Generated(0);
            if (Eases(level, next))
                problems.Add($"level {(i + 1 < levels.Count ? next.code_ : "past the table")} is easier than level {level.code_}");
        }
        return problems;
    }

    /// <summary>Taps each editable cell as many times as its answer, as a player who reads the model does, and checks the panel.</summary>
    public static bool SolvesByTaps(SY_Level level, int seed)
    {
        var panel = SY_Rules.GeneratePanel(level, new int[SY_Rules.MaxOptions + 1], new int[SY_Rules.MaxOptions + 1], new Rng(seed));
        var cells = panel.Cells;
        for (var j = 0; j < cells.Length; j++)
            if (cells[j].isInteractable_)
                for (var tap = 0; tap < cells[j].correctIndex_; tap++)
                    cells[j] = cells[j] with { index_ = SY_Rules.NextValue(cells[j].index_, level.options_) };
        return SY_Rules.IsSolved(cells);
    }

    // Easier: a smaller half, fewer values or fewer kinds of value, both traits telling values apart again, or more
    // seconds a tap than the row before allows (a second either way is rounding).
    private static bool Eases(SY_Level from, SY_Level to) =>
        to.Half < from.Half || to.elements_ < from.elements_ || to.options_ < from.options_ || (to.easyMode_ && !from.easyMode_)
        || to.time_ > SecondsPerTap(from) * Taps(to.elements_, to.options_) + 1f;

    private static float SecondsPerTap(SY_Level level) => level.time_ / Taps(level.elements_, level.options_);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
