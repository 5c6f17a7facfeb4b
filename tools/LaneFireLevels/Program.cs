using BrainGames.Engine;
using BrainGames.Games.Coordination.CambioCarr;
using BrainGames.Games.Coordination.FuegoPeligr;

// Usage: LaneFireLevels [data folder]. Writes CL_Levels.csv and FR_Levels.csv, each row first played from
// many seeds: the lane solver must reach the row's hits on every road it is dealt, the fire bot must win
// most of its games.
var folder = args.Length > 0 ? args[0] : Path.Combine("data", "levels");
const int Seeds = 40;
var failed = false;

foreach (var level in CL_LevelTable.Levels())
{
    var worst = Enumerable.Range(1, Seeds).Min(seed => CL_Solver.BestHits(level, new Rng(seed)));
    var ok = worst >= CL_Rules.Needed(level);
    failed |= !ok;
    Console.WriteLine($"CL {level.code_,2}: {level.numRecoger_,3} coins {level.numObstaculos_,3} obstacles speed {level.velocidad_:0.00}: best hits at least {worst,3} of {CL_Rules.Needed(level),3} needed{(ok ? "" : "  CANNOT BE WON")}");
}

var bot = new FR_Bot();
foreach (var level in FR_LevelTable.Levels().Append(FR_Level.Generated(30)).Append(FR_Level.Generated(60)))
{
    var games = Enumerable.Range(1, Seeds).Select(seed => bot.Play(level, seed)).ToList();
    var wins = games.Count(g => g.Won);
    var shipped = level.code_ != "30" && level.code_ != "60";
    var ok = !shipped || wins >= FR_Bot.WinShare * Seeds;
    failed |= !ok;
    Console.WriteLine($"FR {level.code_,2}: {level.numItems_,2} drops {level.numLlamas_,2} flames: the bot won {wins,2} of {Seeds}, {games.Where(g => g.Won).DefaultIfEmpty().Average(g => g.Seconds),5:0.0} s a win{(ok ? "" : "  TOO HARD")}{(shipped ? "" : "  (past the table)")}");
}

if (failed)
{
    Console.Error.WriteLine("Some rows cannot be won; nothing written.");
    return 1;
}
Directory.CreateDirectory(folder);
File.WriteAllText(Path.Combine(folder, "CL_Levels.csv"), CL_LevelTable.Table());
File.WriteAllText(Path.Combine(folder, "FR_Levels.csv"), FR_LevelTable.Table());
Console.WriteLine($"CL_Levels.csv and FR_Levels.csv written to {folder}.");
return 0;
