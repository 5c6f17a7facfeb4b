using System.Globalization;
using System.Text;

namespace BrainGames.Games.Coordination.CambioCarr;

/// <summary>
/// Writes "CL_Levels": thirty rows from a slow road of ten coins to one nearly as busy as the first level
/// past the table (100 coins, 60 obstacles, speed 3). Every count, the speed and the shapes rise or hold
/// from row to row, and the speed rises every row.
/// </summary>
public static class CL_LevelTable
{
    public const int Rows = 30;
    public const string Header = "code,numRecoger,numObstaculos,diferentesElementos,velocidad,numFormasDiferentes";

    public static IReadOnlyList<CL_Level> Levels()
    {
        var levels = new List<CL_Level>(Rows);
        for (var i = 0; i < Rows; i++)
        {
            var u = i / (float)(Rows - 1);
            levels.Add(new CL_Level
            {
                code_ = (i + 1).ToString(CultureInfo.InvariantCulture),
                numRecoger_ = 2 * (int)MathF.Round(5 + 40 * u),
                numObstaculos_ = 2 * (int)MathF.Round(2 + 26 * u),
                diferentesElementos_ = i >= 5,
                velocidad_ = MathF.Round((1f + 1.9f * u) * 100f) / 100f,
                numFormasDiferentes_ = i < 10 ? 2 : 3,
            });
        }
        return levels;
    }

    public static string Table()
    {
        var text = new StringBuilder(Header).Append("\r\n");
        foreach (var l in Levels())
            text.Append(CultureInfo.InvariantCulture, $"{l.code_},{l.numRecoger_},{l.numObstaculos_},{(l.diferentesElementos_ ? 1 : 0)},")
                .Append(l.velocidad_.ToString("0.##", CultureInfo.InvariantCulture)).Append(',')
                .Append(l.numFormasDiferentes_.ToString(CultureInfo.InvariantCulture)).Append("\r\n");
        return text.ToString();
    }
}
