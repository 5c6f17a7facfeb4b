using BrainGames.Shell.Art;

namespace BrainGames.Games.Memory.PairOfCards;

/// <summary>
/// The card pictures by resource path "PC_Cards/" and a family's name, served from the art kit's icon
/// families, with a greyscale variant for the black-and-white levels.
/// </summary>
public static class PC_Art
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
