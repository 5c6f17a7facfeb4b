/*
 * Makes the star levels from a seed, saves each under the path the game's loader looks for, then
 * loads and checks them in play order. Checking starts once every file is written, so a failure
 * returns 1 with the new files in place.
 */
using System.Globalization;
using BrainGames.Engine;
using BrainGames.Games.Coordination.StarLine;

// Usage: StarLevels [data folder] [seed]. Writes Package_1/level_1 to Package_6/level_50, then reads each back
// through the game's loader and solves it.
var data = args.Length > 0 ? args[0] : "data";
var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : ST_LevelGenerator.DefaultSeed;

var levels = ST_LevelGenerator.MakeAll(seed);
for (var i = 0; i < levels.Count; i++)
{
    // The position in the list decides the path. The reading loop makes the same call with a new
    // Rng(0), so both loops start from the same random state and agree on the file for i.
    var path = Path.Combine(data, ST_LevelLoader.PathOf(ST_Rules.LevelFor(i, new Rng(0))) + ".txt");
    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
    File.WriteAllText(path, ST_LevelFormat.Format(levels[i]));
}

var resources = new FolderResources(data);
var previous = 0;
for (var i = 0; i < ST_Rules.TotalLevels; i++)
{
    var level = ST_LevelLoader.Load(resources, ST_Rules.LevelFor(i, new Rng(0)));
    // Tests run in order and the first failure is reported. Difficulty may stay level but not
    // fall: 5 after 5 passes, 4 after 5 does not.
    var problem = ST_Solver.Solve(level.Edges) is null ? "cannot be traced."
        : !ST_LevelPlan.For(i).IsMetBy(level.Edges) ? "does not carry out its plan."
        : ST_Rules.Difficulty(level.Edges) < previous ? "is easier than the level before it."
        : ST_LevelGenerator.Problem(level.Edges);
    if (problem != null)
    {
        Console.Error.WriteLine($"{level.Name}: {problem}");
        return 1;
    }
    previous = ST_Rules.Difficulty(level.Edges);
    Console.WriteLine($"{level.Name,-18} {level.Edges.Count,2} edges, {ST_LevelPlan.For(i).Passes,2} passes, difficulty {previous,2}");
}
Console.WriteLine($"{ST_Rules.TotalLevels} levels written under {data}.");
return 0;
