namespace BrainGames.Games.Reasoning.Symmetry;

/// <summary>Where the mirror line runs: VERTICAL stacks the halves (the line is horizontal), HORIZONTAL sets them side by side.</summary>
public enum SY_Orientation
{
    VERTICAL = 0,
    HORIZONTAL = 1,
}

/// <summary>
/// A level: the size of one half, how many of the model's cells hold a value and how many values a cell
/// can take, whether values differ by shape and colour at once, the reference seconds of a panel and where
/// the mirror runs.
/// </summary>
public sealed class SY_Level : Level
{
    public const string GeneratedCode = "30";

    public int cols_, rows_, elements_, options_;
    public bool easyMode_;
    /// <summary>Reference seconds of one panel.</summary>
    public int time_;
    public SY_Orientation orientation_;

    public SY_Level(string code, int cols, int rows, int elements, int options, bool easyMode, int time,
        SY_Orientation orientation, LevelStatus status = LevelStatus.Locked, int score = 0)
    {
        code_ = code;
        cols_ = cols;
        rows_ = rows;
        elements_ = Math.Min(elements, cols * rows);
        options_ = options;
        easyMode_ = easyMode;
        time_ = time;
        orientation_ = orientation;
        status_ = status;
        score_ = score;
    }

    /// <summary>Cells of one half.</summary>
    public int Half => cols_ * rows_;

    public int TotalCols => orientation_ == SY_Orientation.HORIZONTAL ? 2 * cols_ : cols_;

    public int TotalRows => orientation_ == SY_Orientation.HORIZONTAL ? rows_ : 2 * rows_;

    /// <summary>
    /// The level past the table: halves of 8 rows and 4 to 8 columns, 3 values besides empty, 30 seconds a
    /// panel. Its columns and values grow in two steps of the level number n (below 60, and from 60 on).
    /// </summary>
    public static SY_Level Generated(int n)
    {
        var t = Math.Clamp((n - 30) / 30, 0, 1);
        var cols = (int)MathUtil.Lerp(4, 8, t);
        var elements = Math.Min(8 * cols, (int)MathUtil.Lerp(20, 64, t));
        return new SY_Level(GeneratedCode, cols, 8, elements, 3, false, 30, SY_Orientation.VERTICAL, LevelStatus.Unlocked);
    }
}

/// <summary>
/// Reads "SY_Levels": code, cols, rows, elements, options, easyMode (1 on), seconds of a panel, orientation
/// (0 VERTICAL, 1 HORIZONTAL). A half without cells, a value count the shape and colour sets cannot show,
/// elements below 0, seconds that are not positive or an orientation outside the two stop the load with the
/// column named.
/// </summary>
public sealed class SY_LevelLoader : LevelLoader<SY_Level>
{
    public const int ColsColumn = 1, RowsColumn = 2, ElementsColumn = 3, OptionsColumn = 4, EasyColumn = 5, TimeColumn = 6,
        OrientationColumn = 7;

    protected override string Prefix => "SY";

    protected override SY_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var cols = AtLeast(row, ColsColumn, 1);
        var rows = AtLeast(row, RowsColumn, 1);
        var elements = AtLeast(row, ElementsColumn, 0);
        var options = row.Int(OptionsColumn);
        if (options is < 1 or > SY_Rules.MaxOptions)
            throw row.Error(OptionsColumn, $"{options} values are outside 1 to {SY_Rules.MaxOptions}, what the shapes and colours can show");
        var easy = row.Int(EasyColumn) == 1;
        var time = AtLeast(row, TimeColumn, 1);
        var orientation = row.Int(OrientationColumn);
        if (!Enum.IsDefined((SY_Orientation)orientation))
            throw row.Error(OrientationColumn, $"{orientation} is neither 0 (VERTICAL) nor 1 (HORIZONTAL)");
        return new SY_Level(row.Code, cols, rows, elements, options, easy, time, (SY_Orientation)orientation, status, score);
    }

    private static int AtLeast(LevelRow row, int column, int least)
    {
        var value = row.Int(column);
        return value >= least ? value : throw row.Error(column, $"{value} is below {least}");
    }
}
