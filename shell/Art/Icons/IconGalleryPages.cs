using BrainGames.Engine;

namespace BrainGames.Shell.Art;

/// <summary>Gallery pages for every icon family (long families over several pages) and a composed picture of each theme.</summary>
public static class IconGalleryPages
{
    private const int PerPage = 36;

    public static IReadOnlyList<GalleryPage> All { get; } =
    [
        .. Icons.Families.SelectMany(f => Icons.KeysOf(f).Chunk(PerPage).Select((keys, i) =>
            new GalleryPage(i == 0 ? "Icons: " + f : $"Icons: {f} ({i + 1})", 6, () => keys.Select(Icons.Get).ToList()))),
        new("Composed pictures", 2, () => Enum.GetValues<SceneTheme>()
            .Select(t => new Sprite(SceneComposer.Compose((int)t + 1, 588, 410, t).Paint("scene/" + t)))
            .ToList()),
    ];
}
