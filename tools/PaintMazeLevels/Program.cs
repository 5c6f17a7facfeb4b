/*
 * Generates the paint maze layouts from a seed, saves them as text, then checks what the game's
 * loader reads back rather than the layouts in memory. The checks run after every file is written,
 * so exit code 1 leaves the new files on disk.
 */
using System.Globalization;
using BrainGames.Engine;
using BrainGames.Games.Reasoning.MazePaint;

// Usage: PaintMazeLevels [data folder] [seed]. Writes PM_Levels/LevelPM_0 to _79, then reads each back and replays its solution.
var data = args.Length > 0 ? args[0] : "data";
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : PaintLevels.DefaultSeed;

// The prefix holds a folder as well as the start of a file name, so only its directory part is
// created.
var folder = Path.Combine(data, Path.GetDirectoryName(PM_LayoutLoader.Prefix)!);
Directory.CreateDirectory(folder);
foreach (var layout in PaintLevels.Make(seed))
    File.WriteAllText(Path.Combine(data, layout.Name + ".txt"), PM_LayoutFormat.Format(layout));

var resources = new FolderResources(data);
for (var n = 0; n < PM_LayoutLoader.TotalLevels; n++)
{
    var layout = PM_LayoutLoader.Load(resources, n);
    var board = new PaintBoard(layout);
    foreach (var roll in layout.Solution)
        board.Roll(roll);
    // The solver's own check runs only once the stored rolls have won; null from it means the
    // layout passes.
    var problem = board.IsWon ? PaintSolver.Problem(layout) : $"{layout.Name} is not won by its solution.";
    if (problem != null)
    {
        Console.Error.WriteLine(problem);
        return 1;
    }
    Console.WriteLine($"{n,2}: {layout.Width,2} x {layout.Height,-2} {layout.FloorCount,2} tiles, {layout.Solution.Count,2} rolls {PM_LayoutFormat.FormatRolls(layout.Solution)}");
}
Console.WriteLine($"{PM_LayoutLoader.TotalLevels} layouts written to {folder}.");
return 0;
