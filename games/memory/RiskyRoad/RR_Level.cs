namespace BrainGames.Games.Memory.RiskyRoad;

/// <summary>What a cell of a layout holds; the digit of the cell in a level row.</summary>
public enum RR_CellType
{
    Nothing = 0,
    Character = 1,
    Obstacle = 2,
    Goal = 3,
}

/// <summary>The grid's side.</summary>
public enum RR_PanelModes
{
    PANEL_3 = 3,
    PANEL_4 = 4,
    PANEL_5 = 5,
    PANEL_6 = 6,
}

/// <summary>Kept for the level data's symmetry; the game has one look.</summary>
public enum RR_Theme
{
    player = 0,
    Dog = 1,
    Mouse = 2,
}

/// <summary>A level: the grid's side, the seconds the obstacles show, and its three layouts.</summary>
public sealed class RR_Level : Level
{
    public RR_PanelModes panelMode_;
    public int showTime_;
    public RR_CellType[] cells_, cells_2, cells_3;
    public int obstacles_, obstacles_2, obstacles_3;

    public RR_Level(string code, RR_PanelModes panelMode, int showTime, RR_CellType[] cells, RR_CellType[] cells2,
        RR_CellType[] cells3, RR_LevelStatus status, int score)
    {
        code_ = code;
        panelMode_ = panelMode;
        showTime_ = showTime;
        cells_ = cells;
        cells_2 = cells2;
        cells_3 = cells3;
        status_ = status;
        score_ = score;
        obstacles_ = RoadLayout.Count(cells, RR_CellType.Obstacle);
        obstacles_2 = RoadLayout.Count(cells2, RR_CellType.Obstacle);
        obstacles_3 = RoadLayout.Count(cells3, RR_CellType.Obstacle);
    }

    public int Side => (int)panelMode_;

    /// <summary>Layout 1, 2 or 3 (anything past 3 is the third).</summary>
    public RR_CellType[] Layout(int round) => round switch { 1 => cells_, 2 => cells_2, _ => cells_3 };
}

/// <summary>
/// Reads "RR_Levels": code, side, seconds of show, and three layouts of side·side digits. A row whose side
/// is outside 3 to 6, or whose layout is not a playable one of that side, stops the load.
/// </summary>
public sealed class RR_LevelLoader : LevelLoader<RR_Level>
{
    public const int LayoutColumn = 3;

    protected override string Prefix => "RR";

    protected override RR_Level MakeLevel(LevelRow row, LevelStatus status, int score)
    {
        var side = row.Int(1);
        if (side < RoadLayout.MinSide || side > RoadLayout.MaxSide)
            throw row.Error(1, $"the side {side} is outside {RoadLayout.MinSide} to {RoadLayout.MaxSide}");
        var showTime = row.Int(2);
        if (showTime <= 0)
            throw row.Error(2, $"the show time {showTime} is not positive");
        return new RR_Level(row.Code, (RR_PanelModes)side, showTime, Layout(row, LayoutColumn, side),
            Layout(row, LayoutColumn + 1, side), Layout(row, LayoutColumn + 2, side), RR_LevelStatus.Locked, 0);
    }

    private static RR_CellType[] Layout(LevelRow row, int column, int side)
    {
        RR_CellType[] cells;
        try
        {
            cells = ParseCellsData(row.Text(column));
        }
        catch (FormatException e)
        {
            throw row.Error(column, e.Message);
        }
        if (RoadLayout.Problem(cells, side) is { } problem)
            throw row.Error(column, problem);
        return cells;
    }

    /// <summary>One cell per character, each a digit that names a cell type.</summary>
    public static RR_CellType[] ParseCellsData(string rawCells)
    {
        var cells = new RR_CellType[rawCells.Length];
        for (var i = 0; i < rawCells.Length; i++)
        {
            var digit = rawCells[i] - '0';
            if (digit is < 0 or > 9)
                throw new FormatException($"'{rawCells[i]}' at {i} is not a digit");
            if (!Enum.IsDefined((RR_CellType)digit))
                throw new FormatException($"{digit} at {i} is no cell type");
            cells[i] = (RR_CellType)digit;
        }
        return cells;
    }

    /// <summary>The digits of a layout, as the table holds it.</summary>
    public static string FormatCellsData(IReadOnlyList<RR_CellType> cells)
    {
        var chars = new char[cells.Count];
        for (var i = 0; i < chars.Length; i++)
            chars[i] = (char)('0' + (int)cells[i]);
        return new string(chars);
    }
}
