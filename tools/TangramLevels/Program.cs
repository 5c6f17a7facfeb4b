using System.Globalization;
using BrainGames.Frame;
using BrainGames.Games.Reasoning.TetrisTangram;

// Usage: TangramLevels [output path] [seed]. Cuts every picture into its pieces, then reads every row back as the
// game does and proves its pieces fill its shape by the snap rule.
var output = args.Length > 0 ? args[0] : Path.Combine("data", "levels", "TT_Levels.csv");
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : TT_LevelGenerator.DefaultSeed;

var table = TT_LevelGenerator.Table(seed);
var rows = LevelTable.DataRows(table);
foreach (var cells in rows)
{
    var level = new TT_Level(cells[0], int.Parse(cells[TT_LevelLoader.SizeColumn], CultureInfo.InvariantCulture),
        int.Parse(cells[TT_LevelLoader.TimeColumn], CultureInfo.InvariantCulture), cells[TT_LevelLoader.RawInfoColumn],
        LevelStatus.Locked, 0);
    if (TT_Solver.Solve(level) is null)
    {
        Console.Error.WriteLine($"Row {level.code_}: its pieces cannot fill its shape.");
        return 1;
    }
    var sizes = string.Join(" ", level.pieces_.Select(p => p.Sum(r => r.Sum())));
    Console.WriteLine($"{level.code_,3}  {level.size_,2}x{level.size_,-2}  {level.time_,2}s  {level.pieces_.Length,2} pieces ({sizes})"
        + $"  {TT_Solver.CountSolutions(level, 1000),4} fills");
}
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
File.WriteAllText(output, table);
Console.WriteLine($"{rows.Count} rows written to {output}.");
return 0;
