using BrainGames.Engine;
using BrainGames.Frame;

namespace BrainGames.Games.Reasoning.FillTheLine;

/// <summary>What a cell of a panel is; the digit of the cell in a level row.</summary>
public enum FL_SquareType
{
    NON_PLAYABLE = 0,
    PLAYABLE = 1,
    START = 2,
}

/// <summary>A level: five square panels of one side, played in turn, and the reference seconds of each.</summary>
public sealed class FL_Level : Level
{
    public const int PanelCount = 5;
    public const char PanelSeparator = '%';
    public const string PanelAmountError = "LEVEL DATA ERROR: PANEL AMOUNT INCORRECT (DIFFERENT FROM 5)";

    /// <summary>Reference seconds of one panel.</summary>
    public int time_;
    /// <summary>Cells a side of every panel.</summary>
    public int size_;
    /// <summary>Indexed panel, row (from the top), column.</summary>
    public FL_SquareType[,,] levelInfo_ = new FL_SquareType[0, 0, 0];

    /// <summary>The seconds the five panels are worth together: within them the level scores 100, at twice them 0.</summary>
    public float ReferenceTime => time_ * PanelCount;

    /// <summary>
    /// Reads five panels of digits, row by row from the top (0 not playable, 1 playable, 2 the start). More
    /// than five panels are logged and the first five played; anything else a panel cannot be played with
    /// (fewer panels, uneven or non-square panels, other characters, not exactly one start, nothing to fill
    /// beyond the start) throws a <see cref="FormatException"/> that names it.
    /// </summary>
    public void FillLevelInfo(string rawInfo)
    {
        var parts = rawInfo.Split(PanelSeparator);
        if (parts.Length != PanelCount)
            Log.Error(PanelAmountError);
        if (parts.Length < PanelCount)
            throw new FormatException($"{parts.Length} panels, where a level has {PanelCount}");
        var n = (int)Math.Round(Math.Sqrt(parts[0].Length));
        if (n * n != parts[0].Length)
            throw new FormatException($"panel 1 has {parts[0].Length} cells, which is no square");
        if (n is < FL_Rules.MinSize or > FL_Rules.MaxSize)
            throw new FormatException($"the panels are {n} cells a side, outside {FL_Rules.MinSize} to {FL_Rules.MaxSize}");
        var info = new FL_SquareType[PanelCount, n, n];
        for (var p = 0; p < PanelCount; p++)
            ReadPanel(parts[p], p, n, info);
        size_ = n;
        levelInfo_ = info;
    }

    private static void ReadPanel(string part, int panel, int n, FL_SquareType[,,] info)
    {
        if (part.Length != n * n)
            throw new FormatException($"panel {panel + 1} has {part.Length} cells, where panel 1 has {n * n}");
        int starts = 0, playable = 0;
        for (var k = 0; k < part.Length; k++)
        {
            var digit = part[k] - '0';
            if (digit is < 0 or > 2)
                throw new FormatException($"panel {panel + 1}, cell {k + 1}: '{part[k]}' is not 0, 1 or 2");
            var type = (FL_SquareType)digit;
            info[panel, k / n, k % n] = type;
            if (type != FL_SquareType.NON_PLAYABLE)
                playable++;
            if (type == FL_SquareType.START)
                starts++;
        }
        if (starts != 1)
            throw new FormatException($"panel {panel + 1} has {starts} start cells, where it needs one");
        // A stroke is judged only once it has left the start, so a lone start could never be solved.
        if (playable < 2)
            throw new FormatException($"panel {panel + 1} has no cell to fill beyond its start");
    }

    /// <summary>One panel as its digits, the form the table holds it in.</summary>
    public static string FormatPanel(FL_SquareType[,] panel)
    {
        var n = panel.GetLength(0);
        var chars = new char[n * n];
        for (var r = 0; r < n; r++)
            for (var c = 0; c < n; c++)
                chars[r * n + c] = (char)('0' + (int)panel[r, c]);
        return new string(chars);
    }

    /// <summary>Panel p of the level as a grid of its own.</summary>
    public FL_SquareType[,] Panel(int p)
    {
        var grid = new FL_SquareType[size_, size_];
        for (var r = 0; r < size_; r++)
            for (var c = 0; c < size_; c++)
                grid[r, c] = levelInfo_[p, r, c];
        return grid;
    }
}

/// <summary>
/// Reads "FL_Levels": code, reference seconds of a panel, and the five panels. A row whose seconds are not
/// positive, or whose panels cannot be played, stops the load with the row and column named.
/// </summary>
public sealed class FL_LevelLoader : LevelLoader<FL_Level>
{
    public const int TimeColumn = 1, RawInfoColumn = 2;

    protected override string Prefix => "FL";

    protected override FL_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var time = row.Int(TimeColumn);
        if (time <= 0)
            throw row.Error(TimeColumn, $"the reference time {time} is not positive");
        var level = new FL_Level { code_ = row.Code, time_ = time, status_ = status, score_ = score };
        try
        {
            level.FillLevelInfo(row.Text(RawInfoColumn));
        }
        catch (FormatException e)
        {
            throw row.Error(RawInfoColumn, e.Message);
        }
        return level;
    }
}
