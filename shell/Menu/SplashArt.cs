using BrainGames.Shell.Art;

namespace BrainGames.Shell;

/// <summary>
/// Paints the splash's pictures and reads its texts on worker threads and puts them in place on the first
/// frame they are ready; then it starts painting the menu's pictures.
/// </summary>
public sealed class SplashArt : Component
{
    private Task<(Sprite Background, Sprite Dot, Sprite Brain)>? art;
    private Task<Texts>? texts;
    private Image? background;
    private Logo? logo;
    private Texts.LanguageCode language;

    public void Begin(Image backgroundImage, Logo splashLogo, IResources resources, Texts.LanguageCode textLanguage)
    {
        background = backgroundImage;
        logo = splashLogo;
        language = textLanguage;
        art = BackgroundWork.Run(static () => (ArtSprites.PaintNow(UiArt.Background(Palette.Menu)), ArtSprites.PaintNow(UiArt.Dot()),
            ArtSprites.PaintNow(Emblems.Category(0))));
        texts = BackgroundWork.Run(() => GameTextsContainer.Load(resources));
    }

    protected override void Update()
    {
        if (art is { IsCompleted: true } painted)
        {
            art = null;
            // Painted here after all if the worker failed.
            var (sky, dot, brain) = painted.IsCompletedSuccessfully ? painted.Result
                : (UiArt.Background(Palette.Menu), UiArt.Dot(), Emblems.Category(0));
            if (background != null)
            {
                background.Sprite = sky;
                background.Color = Color.White;
            }
            logo?.ShowArt(dot, brain);
            MenuArt.Warm();
        }
        if (texts is { IsCompleted: true } read)
        {
            texts = null;
            logo?.ShowIn(read.IsCompletedSuccessfully ? read.Result : GameTextsContainer.GetOrCreate().texts_, language);
        }
        if (art is null && texts is null)
            Enabled = false;
    }
}
