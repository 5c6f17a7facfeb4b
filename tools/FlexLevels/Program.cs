using BrainGames.Games.Coordination.IzdaDcha;
using BrainGames.Games.Coordination.PizzaGame;
using BrainGames.Games.Coordination.WordsAndColors;

// Usage: FlexLevels [data folder]. Proves every row of the three tables winnable, then writes them as
// CP_Levels, LR_Levels and WC_Levels under the folder's levels/.
var folder = Path.Combine(args.Length > 0 ? args[0] : "data", "levels");
var tables = new (string Name, string Csv, IEnumerable<string?> Problems)[]
{
    ("CP_Levels", CP_LevelTable.Csv(), CP_LevelTable.Levels().Select(l => CP_LevelTable.Problem(l))),
    ("LR_Levels", LR_LevelTable.Csv(), LR_LevelTable.Levels().Select(LR_LevelTable.Problem)),
    ("WC_Levels", WC_LevelTable.Csv(), WC_LevelTable.Levels().Select(l => WC_LevelTable.Problem(l))),
};
var failed = false;
foreach (var (name, _, problems) in tables)
    foreach (var problem in problems.OfType<string>())
    {
        Console.Error.WriteLine($"{name}, {problem}");
        failed = true;
    }
if (failed)
    return 1;
Directory.CreateDirectory(folder);
foreach (var (name, csv, _) in tables)
{
    File.WriteAllText(Path.Combine(folder, name + ".csv"), csv);
    Console.WriteLine($"{name}: {csv.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length - 1} rows, each winnable.");
}
return 0;
