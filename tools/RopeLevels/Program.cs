/*
 * Makes the rope levels from a seed, saves one text file each, then checks the levels as loaded
 * from those files. All files are written before the first check, so a failure returns 1 with the
 * new set already on disk.
 */
using System.Globalization;
using BrainGames.Engine;
using BrainGames.Games.Coordination.CutTheRope;

// Usage: RopeLevels [data folder] [seed]. Writes CR_Levels/Level_0 to Level_59, then reads each back through the
// game's loader and replays its winning play.
var data = args.Length > 0 ? args[0] : "data";
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : CR_LevelSet.DefaultSeed;

var levels = CR_LevelSet.MakeAll(seed, Console.WriteLine);
foreach (var level in levels)
{
    var path = Path.Combine(data, level.Name + ".txt");
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, CR_LayoutFormat.Format(level));
}

var resources = new FolderResources(data);
var previous = 0f;
for (var i = 0; i < CR_Rules.TotalLevels; i++)
{
    var level = CR_LayoutLoader.Load(resources, i);
    // The first failing test names the problem: the stored play must win, then difficulty may not
    // drop, then the solver's own check must return null. Equal difficulty passes, so 3 after 3
    // holds and 2 after 3 stops the run.
    var problem = !CR_Solver.Play(level, level.Solution).Won ? "is not won by its stored play."
        : level.Difficulty < previous ? "is easier than the level before it."
        : CR_Solver.Problem(level);
    if (problem != null)
    {
        Console.Error.WriteLine($"{level.Name}: {problem}");
        return 1;
    }
    previous = level.Difficulty;
    Console.WriteLine($"{level.Name,-18} {level.Hooks.Count} ropes, {level.Goals.Count} goals, {level.Spikes.Count} spikes, difficulty {level.Difficulty}");
}
Console.WriteLine($"{CR_Rules.TotalLevels} layouts written under {data}.");
return 0;
