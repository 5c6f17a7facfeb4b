/*
 * Lays out the designs one by one, has LevelProver check each, and writes those without problems
 * to the output path, ordered by LevelDesigner.Difficulty.
 */
using System.Globalization;
using BrainGames.Games.Coordination.DrawGame;

// Lays out every design, proves each through the real game, and writes those proven, easiest first.
var output = args.Length > 0 ? args[0] : "data/Json/LevelsData.txt";
var proven = new List<LevelData>();
var designs = LevelDesigner.Designs().ToList();
foreach (var (design, index) in designs.Select((d, i) => (d, i)))
{
    var level = LevelDesigner.Lay(design);
    // Each level is proven alone, as a list of one, so it carries number 1 here; its final number
    // comes after the sort.
    level.levelNumber = 1;
    var problems = LevelProver.Problems([level], 1);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{index + 1,3} {design}: {(problems.Count == 0 ? "proven" : string.Join(" ", problems))}"));
    if (problems.Count == 0)
        proven.Add(level);
}
var ordered = proven.OrderBy(LevelDesigner.Difficulty).ToList();
for (var i = 0; i < ordered.Count; i++)
    ordered[i].levelNumber = i + 1;
File.WriteAllText(output, LevelList.Format(ordered));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{ordered.Count} of {designs.Count} levels proven, written to {output}."));
// The exit code tells a calling script whether enough designs were proven.
return ordered.Count >= LevelDesigner.Wanted ? 0 : 1;
