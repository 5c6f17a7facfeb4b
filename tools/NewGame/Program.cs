/*
 * Reads the command line, has Scaffold plan the new game, and applies the plan unless it was
 * refused. It exits with 0 when the game is written, 1 when the plan is refused and 2 when the
 * arguments are wrong.
 */
using BrainGames.NewGame;

// dotnet run --project tools/NewGame -- <Game> [--prefix XX] [--root DIR]
string? name = null, prefix = null, root = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // An option given last, without its value, fails this guard and ends in the default case,
        // as does a second bare name.
        case "--prefix" when i + 1 < args.Length:
            prefix = args[++i];
            break;
        case "--root" when i + 1 < args.Length:
            root = args[++i];
            break;
        case var a when !a.StartsWith("--", StringComparison.Ordinal) && name is null:
            name = a;
            break;
        default:
            return Usage($"unknown argument '{args[i]}'");
    }
}
if (name is null)
    return Usage("name the game");
// TryParse also accepts numbers, even those no member has, so IsDefined turns these away.
if (!Enum.TryParse<Game>(name, out var game) || !Enum.IsDefined(game))
    return Usage($"'{name}' is not a member of Game");
root ??= Repository.Find(Environment.CurrentDirectory);
if (root is null)
    return Usage("run it inside the repository, or give --root");

var plan = Scaffold.Plan(game, prefix, root);
if (plan.Refusal is { } refusal)
{
    Console.Error.WriteLine($"NewGame: {refusal}");
    return 1;
}
foreach (var written in plan.Apply())
    Console.WriteLine("wrote " + Path.GetRelativePath(root, written));
Console.WriteLine($"{game} opens and plays a trivial level; give it its own rules, and translate the rows marked "
    + $"{TextRows.Untranslated.Trim()} in {Repository.TextTable}.");
return 0;

static int Usage(string problem)
{
    Console.Error.WriteLine($"NewGame: {problem}.");
    Console.Error.WriteLine("usage: dotnet run --project tools/NewGame -- <Game> [--prefix XX] [--root DIR]");
    return 2;
}
