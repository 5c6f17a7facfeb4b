global using PC_Action = BrainGames.Frame.LevelAction;
global using PC_Layer = BrainGames.Frame.Layer;
global using PC_LevelStatus = BrainGames.Frame.LevelStatus;

using BrainGames.Engine;
using BrainGames.Frame;
using BrainGames.Shell;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.PairOfCards;

/// <summary>A picture family; every member but <see cref="Random"/> names a picture set.</summary>
public enum PC_Families { Animales = 0, Comida = 1, Flores = 2, Hogar = 3, Profesiones = 4, Transportes = 5, Regalos = 6, Mariposas = 7, Random = 8 }

public enum PC_CardStatus { Hidden = 0, Shown = 1, Resolved = 2 }

public enum PC_InGameStatus { ShowTime = 0, Playing = 1, Starting = 2, TutorialOpened = 3 }

/// <summary>One level: cards per round, the target play time, the seconds the faces show, the grid, the pictures.</summary>
public sealed class PC_Level : Level
{
    public int cardAmount_, minTime_, showTime_, rows_, cols_;
    public PC_Families family_;
    public bool BW_;
}

/// <summary>Reads "PC_Levels": code, cardAmount, minTime, showTime, rows, cols, family, BW.</summary>
public sealed class PC_LevelLoader : LevelLoader<PC_Level>
{
    protected override string Prefix => "PC";

    protected override PC_Level MakeLevel(LevelRow row, LevelStatus status, int score) => new()
    {
        code_ = row.Code, cardAmount_ = row.Int(1), minTime_ = row.Int(2), showTime_ = row.Int(3), rows_ = row.Int(4),
        cols_ = row.Int(5), family_ = row.Member<PC_Families>(6), BW_ = row.Int(7) == 1, status_ = status, score_ = score,
    };
}

/// <summary>
/// The card pictures by resource path "PC_Cards/" and a family's name, served from the art kit's icon
/// families, with a greyscale variant for the black-and-white levels.
/// </summary>
public static class PC_CardPictures
{
    public const string Folder = "PC_Cards/";

    public static string IconFamilyOf(PC_Families family) => family switch
    {
        PC_Families.Animales => "animal",
        PC_Families.Comida => "food",
        PC_Families.Flores => "flower",
        PC_Families.Hogar => "household",
        PC_Families.Profesiones => "profession",
        PC_Families.Transportes => "vehicle",
        PC_Families.Regalos => "gift",
        PC_Families.Mariposas => "butterfly",
        _ => throw new ArgumentOutOfRangeException(nameof(family), family, "Random has no pictures of its own."),
    };

    /// <summary>Every picture key under a path such as "PC_Cards/Flores"; an unknown path has none.</summary>
    public static string[] LoadAll(string path)
    {
        if (!path.StartsWith(Folder, StringComparison.Ordinal)
            || !Enum.TryParse<PC_Families>(path[Folder.Length..], out var family) || family == PC_Families.Random)
            return [];
        return Icons.KeysOf(IconFamilyOf(family)).ToArray();
    }

    public static Sprite Face(string key, bool greyscale) => greyscale ? Icons.Greyscale(key) : Icons.Get(key);
}

/// <summary>The game's rules as plain functions: the deal of a round and the score of a level.</summary>
public static class PC_Rules
{
    public const int WinningScore = 50;

    /// <summary>
    /// The picture index of each card of a round: pairs of consecutive pictures from <paramref name="pointer"/>,
    /// wrapping at the family's end, shuffled; the pointer moves on to the next undealt picture.
    /// </summary>
    public static int[] Deal(int cardAmount, ref int pointer, int familyLength, Rng rng)
    {
        var values = new int[cardAmount];
        var p = pointer;
        for (var k = 0; k + 1 < cardAmount; k += 2)
        {
            values[k] = values[k + 1] = p;
            p = p + 1 < familyLength ? p + 1 : 0;
        }
        pointer = p;
        for (var i = 0; i < cardAmount; i++)
        {
            var j = rng.NextInt(i, cardAmount);
            (values[i], values[j]) = (values[j], values[i]);
        }
        return values;
    }

    /// <summary>
    /// 100 less up to 70 for errors, counted against a quarter of all the cards the level dealt, and up to
    /// 30 for play time past the target, all lost at one and a half times the target.
    /// </summary>
    public static int Score(int errors, int cardAmount, int rounds, float playTime, float minTime)
    {
        var allowed = cardAmount * 0.25f * rounds;
        var e = allowed > 0 ? Math.Clamp(errors / allowed, 0f, 1f) : 1f;
        var t = minTime > 0 ? Math.Clamp((playTime - minTime) / (minTime * 0.5f), 0f, 1f) : 0f;
        return Math.Clamp((int)((1f - (0.7f * e + 0.3f * t)) * 100f), 0, 100);
    }

    /// <summary>The family a level deals: its own, or for Random one of the real ones drawn afresh.</summary>
    public static PC_Families FamilyToDeal(PC_Families family) =>
        family == PC_Families.Random || !Enum.IsDefined(family) ? (PC_Families)Rand.Range(0, (int)PC_Families.Random) : family;
}
