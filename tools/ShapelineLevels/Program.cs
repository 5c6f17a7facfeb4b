using BrainGames.Games.Reasoning.Shapeline;

// Usage: ShapelineLevels [output path]. Traces every picture, proves its markers fair (one a corner, 3 to 20, apart,
// never fewer than the picture before), then writes one row a picture.
var output = args.Length > 0 ? args[0] : Path.Combine("data", "levels", "SH_Levels.csv");

var problems = SH_LevelTable.Problems();
foreach (var problem in problems)
    Console.Error.WriteLine(problem);
if (problems.Count > 0)
    return 1;
for (var i = 0; i < SH_Art.PictureCount; i++)
    Console.WriteLine($"{i + 1,3}  {SH_Pictures.All[i].Name,-10} {SH_LevelTable.MarkersOf(i).Count,2} markers");
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
File.WriteAllText(output, SH_LevelTable.Table());
Console.WriteLine($"{SH_Art.PictureCount} rows written to {output}.");
return 0;
