/*
 * Makes the shipped picture pairs and writes their pictures, spot lists and level table under the
 * data folder. PairSet.Make runs before any folder is touched, so its exception for too few usable
 * seeds leaves the old data as it was.
 */
using System.Globalization;
using System.Text;
using BrainGames.DiffPairs;
using BrainGames.Engine;
using BrainGames.Shell.Art;

// Usage: DiffPairs [data folder]. Rewrites Images/, JsonImages/ and levels/DF_Levels.csv from fixed seeds.
var data = args.Length > 0 ? args[0] : DataFolder.Locate();
var pairs = PairSet.Make();
Directory.CreateDirectory(Path.Combine(data, "Images"));
Directory.CreateDirectory(Path.Combine(data, "JsonImages"));
Directory.CreateDirectory(Path.Combine(data, "levels"));
for (var i = 0; i < pairs.Count; i++)
{
    // Numbered from 1 in Make's order, the same numbers LevelTable gives its rows and picture
    // names.
    var n = (i + 1).ToString(CultureInfo.InvariantCulture);
    File.WriteAllBytes(Path.Combine(data, "Images", n + "a.png"), Painter.EncodePng(pairs[i].Top));
    File.WriteAllBytes(Path.Combine(data, "Images", n + "b.png"), Painter.EncodePng(pairs[i].Bottom));
    File.WriteAllText(Path.Combine(data, "JsonImages", n + ".json"), PairSet.SpotJson(pairs[i]));
    Console.WriteLine($"{n}: seed {pairs[i].Seed} {pairs[i].Theme} ease {pairs[i].Ease.ToString("0.00", CultureInfo.InvariantCulture)}");
}
// Written without a byte order mark, so the file begins with the header's own text.
File.WriteAllText(Path.Combine(data, "levels", "DF_Levels.csv"), PairSet.LevelTable(pairs), new UTF8Encoding(false));
