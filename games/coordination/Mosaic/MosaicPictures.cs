using System.Globalization;
using System.Text;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Coordination.Mosaic;

/// <summary>One level's picture: a scene of the art kit's composer, and how far apart its most alike two tiles are.</summary>
public readonly record struct MosaicPicture(int Seed, SceneTheme Theme, float Contrast);

/// <summary>
/// The pictures, one a level, in "Mosaic/MosaicPictures": a header, then one row a level with its number from 1,
/// the composer's seed and theme, and the picture's contrast. Contrast never rises from row to row, so each
/// level is at least as hard to tell apart as the one before. A row that does not read is an error naming it.
/// </summary>
public static class MosaicPictureList
{
    public const string ResourcePath = "Mosaic/MosaicPictures";
    public const string Header = "Level,Seed,Theme,Contrast";

    public static IReadOnlyList<MosaicPicture> Load(IResources resources) => Parse(ResourcePath, resources.LoadText(ResourcePath));

    public static IReadOnlyList<MosaicPicture> Parse(string name, string text)
    {
        var rows = LevelTable.DataRows(text);
        if (rows.Count == 0)
            throw new LevelTableException(name, 0, 0, "the list has no picture.");
        var pictures = new List<MosaicPicture>(rows.Count);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = new LevelRow(name, i + 1, rows[i]);
            if (row.Int(0) != i + 1)
                throw row.Error(0, $"the level should be {i + 1}.");
            var contrast = row.Dec(3);
            if (contrast < 0)
                throw row.Error(3, "the contrast cannot be negative.");
            if (i > 0 && contrast > pictures[^1].Contrast)
                throw row.Error(3, "the contrast rises above the level before's, so the level would be easier.");
            var picture = new MosaicPicture(row.Int(1), row.Member<SceneTheme>(2), contrast);
            if (pictures.Any(p => p.Seed == picture.Seed && p.Theme == picture.Theme))
                throw row.Error(1, "the picture is already in the list.");
            pictures.Add(picture);
        }
        return pictures;
    }

    public static string Format(IEnumerable<MosaicPicture> pictures)
    {
        var text = new StringBuilder(Header).Append('\n');
        var level = 1;
        foreach (var p in pictures)
            text.Append(CultureInfo.InvariantCulture, $"{level++},{p.Seed},{p.Theme},{p.Contrast:0.0}\n");
        return text.ToString();
    }
}

/// <summary>
/// Chooses the pictures: composes candidates theme by theme, keeps those whose most alike two tiles still stand
/// apart by eye, and orders them from the plainest to tell apart to the hardest.
/// </summary>
public static class MosaicPictureMaker
{
    public const int Count = 30;
    private const int MaxCandidates = 400;

    public static List<MosaicPicture> Choose(int count = Count)
    {
        var themes = Enum.GetValues<SceneTheme>();
        var fair = new List<MosaicPicture>();
        for (var seed = 1; seed <= MaxCandidates && fair.Count < count * 2; seed++)
        {
            var candidate = new MosaicPicture(seed, themes[seed % themes.Length], 0f);
            var contrast = MosaicTileCheck.Contrast(MosaicArt.Picture(candidate));
            if (contrast >= MosaicTileCheck.FairContrast)
                fair.Add(candidate with { Contrast = MathF.Floor(contrast * 10f) / 10f });
        }
        if (fair.Count < count)
            throw new InvalidOperationException($"Only {fair.Count} of {MaxCandidates} pictures are fair; {count} are needed.");
        // Spread the themes over the levels, then run from the most contrasted down.
        return fair.GroupBy(p => p.Theme)
            .SelectMany(g => g.OrderByDescending(p => p.Contrast).Take((count + themes.Length - 1) / themes.Length))
            .OrderByDescending(p => p.Contrast).Take(count).ToList();
    }
}
