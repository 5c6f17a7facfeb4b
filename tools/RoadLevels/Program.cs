/*
 * Builds the road table from a seed and proves it in memory, parsing each layout cell with the
 * game's own loader before solving it. Nothing is written until every layout passes, so exit code
 * 1 leaves an existing table as it was.
 */
using System.Globalization;
using BrainGames.Games.Memory.RiskyRoad;

// Usage: RoadLevels [output path] [seed]. Writes the table, then reads it back and proves every layout drivable.
var output = args.Length > 0 ? args[0] : Path.Combine("data", "levels", "RR_Levels.csv");
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : RoadLevelGenerator.DefaultSeed;

var table = RoadLevelGenerator.Table(seed);
var rows = table.Split("\r\n", StringSplitOptions.RemoveEmptyEntries).Skip(1).ToList();
foreach (var row in rows)
{
    var cells = row.Split(',');
    for (var column = RR_LevelLoader.LayoutColumn; column < cells.Length; column++)
    {
        var layout = RR_LevelLoader.ParseCellsData(cells[column]);
        var steps = RoadSolver.ShortestSteps(layout);
        // A negative step count is the solver's answer for a road with no way through.
        if (steps < 0)
        {
            Console.Error.WriteLine($"Row {cells[0]}, layout {column - RR_LevelLoader.LayoutColumn + 1} cannot be driven.");
            return 1;
        }
        Console.WriteLine($"{cells[0],3} side {cells[1]} show {cells[2]}s  layout {column - 2}: {RoadLayout.Count(layout, RR_CellType.Obstacle),2} obstacles, road {steps,2} steps");
    }
}
// The full path is taken first because a bare file name has an empty directory part, which
// CreateDirectory rejects.
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
File.WriteAllText(output, table);
Console.WriteLine($"{rows.Count} rows written to {output}.");
return 0;
