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
            UiArt.Background(Palette.Menu);
            UiArt.Panel(PanelStyle.Shadow, Palette.White);
            UiArt.ProgressTrack();
            UiArt.IconButton(UiIcon.Settings, Palette.Strategy);
            for (var c = 0; c < Palette.CategoryCount; c++)
            {
                Emblems.Category(c);
                UiArt.ProgressFill(Palette.Category(c));
            }
            UiArt.Button(ButtonShape.Pill, Palette.Warning);
            UiArt.Dot();
            // A category's own page is painted when it opens, with its games' emblems: held ahead for
            // every category, its pictures would only take memory.
        }
        catch (Exception e)
        {
            // Painting again on first use is the fallback; nothing the player sees depends on this.
            Log.Warn($"Menu art was not painted ahead: {e.Message}");
        }
    }
}
