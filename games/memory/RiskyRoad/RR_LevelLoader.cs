using BrainGames.Frame;

namespace BrainGames.Games.Memory.RiskyRoad;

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
