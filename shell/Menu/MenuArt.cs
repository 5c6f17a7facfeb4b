using BrainGames.Shell.Art;

namespace BrainGames.Shell;

/// <summary>
/// Paints the menu's pictures on a worker thread while the splash is up, so that building the menu finds
/// them ready. Whatever is not painted yet is painted on first use as usual.
/// </summary>
public static class MenuArt
{
    private static readonly Lock Gate = new();
    private static Task? warming;

    /// <summary>Starts the painting once per run; later calls do nothing.</summary>
    public static void Warm()
    {
        lock (Gate)
            warming ??= BackgroundWork.Run(PaintAll);
    }

    private static void PaintAll()
    {
        try
        {
            foreach (var picture in MenuPictures())
                ArtSprites.PaintNow(picture);
        }
        catch (Exception e)
        {
            // Painting again on first use is the fallback; nothing the player sees depends on this.
            Log.Warn($"Menu art was not painted ahead: {e.Message}");
        }
    }

    // A category's own page is painted when it opens, with its games' emblems: held ahead for every
    // category, its pictures would only take memory.
    private static IEnumerable<Sprite> MenuPictures()
    {
        yield return UiArt.Background(Palette.Menu);
        yield return UiArt.Panel(PanelStyle.Shadow, Palette.White);
        yield return UiArt.ProgressTrack();
        yield return UiArt.IconButton(UiIcon.Settings, Palette.Strategy);
        for (var c = 0; c < Palette.CategoryCount; c++)
        {
            yield return Emblems.Category(c);
            yield return UiArt.ProgressFill(Palette.Category(c));
        }
        yield return UiArt.Button(ButtonShape.Pill, Palette.Warning);
        yield return UiArt.Dot();
    }
}
