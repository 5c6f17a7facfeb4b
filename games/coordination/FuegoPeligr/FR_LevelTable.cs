using System.Globalization;
using System.Text;

namespace BrainGames.Games.Coordination.FuegoPeligr;

/// <summary>
/// Writes "FR_Levels": from three drops among one flame, each row one more drop or one more flame, up to
/// the ten and ten that the levels past the table play. The seconds per drop and the flames' speed are
/// written as the table's format asks, though play uses neither.
/// </summary>
public static class FR_LevelTable
{
    public const string Header = "code,numItems,numLlamas,timePorItem,velocidadLlamas";
    public const int FirstDrops = 3, FirstFlames = 1, LastCount = 10;

    public static IReadOnlyList<FR_Level> Levels()
    {
        var levels = new List<FR_Level>();
        var (drops, flames) = (FirstDrops, FirstFlames);
        while (true)
        {
            levels.Add(new FR_Level
            {
                code_ = (levels.Count + 1).ToString(CultureInfo.InvariantCulture), numItems_ = drops, numLlamas_ = flames, timePorItem_ = 3f,
            });
            if (drops == LastCount && flames == LastCount)
                return levels;
            // A flame first, then a drop, in turn; the drops stop at ten while the flames catch up.
            if (flames <= drops - FirstDrops + FirstFlames && flames < LastCount || drops == LastCount)
                flames++;
            else
                drops++;
        }
    }

    public static string Table()
    {
        var text = new StringBuilder(Header).Append("\r\n");
        foreach (var l in Levels())
            text.Append(CultureInfo.InvariantCulture, $"{l.code_},{l.numItems_},{l.numLlamas_},")
                .Append(l.timePorItem_.ToString("0.##", CultureInfo.InvariantCulture)).Append(",1\r\n");
        return text.ToString();
    }
}
