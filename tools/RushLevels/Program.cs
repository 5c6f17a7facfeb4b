/*
 * Builds the table of sliding-piece levels from a seed and solves each row again from its text
 * form. The file is written only after the last row passes, so exit code 1 leaves any earlier
 * table untouched.
 */
using System.Globalization;
using BrainGames.Games.Reasoning.RushHour;

// Usage: RushLevels [output path] [seed]. Writes the table, then reads every row back and solves it again.
var output = args.Length > 0 ? args[0] : Path.Combine("data", "levels", "RH_Levels.csv");
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : RH_LevelGenerator.DefaultSeed;

var rows = RH_LevelGenerator.Rows(RH_LevelGenerator.DefaultRows, seed);
var table = RH_LevelGenerator.Table(rows);
var previous = 0;
foreach (var line in table.Split("\r\n", StringSplitOptions.RemoveEmptyEntries).Skip(1))
{
    var cells = line.Split(',');
    var pieces = RH_PieceList.Parse(cells[RH_LevelLoader.PiecesColumn]);
    var problem = RH_Rules.LayoutProblem(pieces);
    var moves = RH_Solver.FewestMoves(pieces);
    // A row needs a valid layout, at least one move to solve, no fewer moves than the row before,
    // and the same count as its fourth cell. After a 12-move row, another 12 passes and 11 fails.
    if (problem != null || moves < 1 || moves < previous || moves.ToString(CultureInfo.InvariantCulture) != cells[3])
    {
        Console.Error.WriteLine($"Row {cells[0]} does not hold: {problem ?? $"{moves} moves"}.");
        return 1;
    }
    previous = moves;
    Console.WriteLine($"{cells[0],3} time {cells[1],3}s  {pieces.Count,2} pieces  {moves,2} moves");
}
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
File.WriteAllText(output, table);
Console.WriteLine($"{rows.Count} rows written to {output}.");
return 0;
