using BrainGames.Games.Reasoning.Symmetry;

// Usage: SymmetryLevels [output path]. Proves the ramp (panels solved by their taps on many seeds, sizes of their
// own, no row easier than the one before, up to the level past the table), then writes the table.
var output = args.Length > 0 ? args[0] : Path.Combine("data", "levels", "SY_Levels.csv");

var problems = SY_LevelTable.Problems(SY_LevelTable.Levels);
foreach (var problem in problems)
    Console.Error.WriteLine(problem);
if (problems.Count > 0)
    return 1;
foreach (var l in SY_LevelTable.Levels)
    Console.WriteLine($"{l.code_,3}  {l.orientation_,-10} {l.cols_}x{l.rows_}  {l.elements_,2} values of {l.options_}{(l.easyMode_ ? " easy" : "")}  {l.time_,2}s a panel");
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
File.WriteAllText(output, SY_LevelTable.Table());
Console.WriteLine($"{SY_LevelTable.Levels.Count} rows written to {output}.");
return 0;
