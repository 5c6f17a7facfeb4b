using System.Globalization;
using System.Text;
using BrainGames.Shell.Art;

namespace BrainGames.DiffPairs;

/// <summary>The shipped pairs: fixed seeds over the themes, easiest first, with their spot lists and table.</summary>
public static class PairSet
{
    public const int Count = 20;
    // The spot lists count in a picture this many units high.
    public const float ListHeight = 1024f;

    private static readonly SceneTheme[] Themes = Enum.GetValues<SceneTheme>();

    /// <summary>
    /// A few more pairs than needed are made, from the first seeds whose pictures hold seven fair differences;
    /// the hardest are left out and the rest ordered by ease.
    /// </summary>
    public static List<PicturePair> Make()
    {
        var made = Enumerable.Range(1, 3 * Count).AsParallel().AsOrdered()
            .Select(seed => PairGenerator.TryMake(seed, Themes[seed % Themes.Length]))
            .OfType<PicturePair>().Take(Count + 4).ToList();
        if (made.Count < Count + 4)
            throw new InvalidOperationException($"Only {made.Count} seeds gave seven fair differences.");
        return [.. made.OrderByDescending(p => p.Ease).Take(Count)];
    }

    private static float Units => ListHeight / PairGenerator.Height;

    public static string SpotJson(PicturePair pair)
    {
        var points = pair.Spots.Select(s => "[" + string.Join(", ", new[] { s.X, s.Y, s.Width, s.Height }.Select(v => Number(v * Units))) + "]");
        return "{\"points\": [" + string.Join(", ", points) + "]}\n";
    }

    /// <summary>code, difficulty, time, top and bottom names, then each spot's centre and size as x#y#scale.</summary>
    public static string LevelTable(IReadOnlyList<PicturePair> pairs)
    {
        var text = new StringBuilder("code,difficulty,time,top,bottom,d0,d1,d2,d3,d4,d5,d6\n");
        for (var i = 0; i < pairs.Count; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            var cells = pairs[i].Spots.Select(s => Number(s.CenterX * Units) + "#" + Number(s.CenterY * Units) + "#" +
                Number(Math.Max(s.Width, s.Height) / (float)PairGenerator.Height));
            var difficulty = 1 + i * 3 / pairs.Count;
            text.Append(n).Append(',').Append(difficulty.ToString(CultureInfo.InvariantCulture)).Append(",0,")
                .Append(n).Append("a,").Append(n).Append("b,").Append(string.Join(",", cells)).Append('\n');
        }
        return text.ToString();
    }

    private static string Number(float v) => MathF.Round(v, 2).ToString("0.##", CultureInfo.InvariantCulture);
}
