namespace BrainGames.Games.Coordination.Mosaic;

/// <summary>The text codes of the mosaic; each has a row in data/Texts.csv in all six languages.</summary>
public static class MosaicTextCodes
{
    public const string Tutorial = "Mosaic_Tutorial";

    public static IReadOnlyList<string> All { get; } = [Tutorial];
}
