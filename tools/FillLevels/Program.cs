/*
 * Generates the level table in memory from one seed, proves it, and only then writes it. Each row
 * is parsed back into an FL_Level and each of its panels goes to FL_PathSolver; the first panel
 * without a path ends the run with code 1, before the output is touched.
 */
using System.Globalization;
using BrainGames.Frame;
using BrainGames.Games.Reasoning.FillTheLine;

// Usage: FillLevels [output path] [seed]. Writes the table, then reads every row back and proves each panel has
// a path from its start through all its cells.
var output = args.Length > 0 ? args[0] : Path.Combine("data", "levels", "FL_Levels.csv");
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : FL_LevelGenerator.DefaultSeed;

var table = FL_LevelGenerator.Table(seed);
var rows = LevelTable.DataRows(table);
foreach (var cells in rows)
{
    // Reads the cells by FL_LevelLoader's own column constants, so a moved column is followed here
    // too.
    var level = new FL_Level { code_ = cells[0], time_ = int.Parse(cells[FL_LevelLoader.TimeColumn], CultureInfo.InvariantCulture) };
    level.FillLevelInfo(cells[FL_LevelLoader.RawInfoColumn]);
    var line = new List<string>();
    for (var p = 0; p < FL_Level.PanelCount; p++)
    {
        var panel = level.Panel(p);
        var solver = new FL_PathSolver(panel);
        if (solver.FindPath() is null)
        {
            Console.Error.WriteLine($"Row {level.code_}, panel {p + 1} has no path through every cell.");
            return 1;
        }
        line.Add($"{solver.Cells,2} cells {solver.FewestTurns(FL_PanelGenerator.TurnBudget),2} turns");
    }
    Console.WriteLine($"{level.code_,3}  {level.size_}x{level.size_}  {level.time_,2}s  {string.Join(" | ", line)}");
}
// The full path is taken first because a bare file name has no folder part to create.
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
File.WriteAllText(output, table);
Console.WriteLine($"{rows.Count} rows written to {output}.");
return 0;
