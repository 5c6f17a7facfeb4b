using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Shell;

/// <summary>
/// The scene that opens the app: the logo over the menu's gradient while the menu loads behind it. Its
/// own pictures and texts, the menu's music and the menu's pictures are made on worker threads, so its
/// first frame comes at once and the menu never waits.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(World world)
    {
        MenuSounds.Prepare();
        new Node("Camera").AddComponent<Camera>().Background = Palette.Menu.Top;
        var canvas = Ui.Canvas(Name);
        canvas.AddComponent<ScreenLayout>();
        // Plain colour until the gradient is painted; the logo fades in over the first frames meanwhile.
        var background = Ui.Fill(canvas, Palette.Menu.Top, "Background");
        background.RaycastTarget = false;
        var logo = Logo.Build(canvas, paintNow: false);
        logo.Pop.LocalScale = new Vector2(0.6f);
        logo.Pop.ScaleTo(1f, 0.6f).SetEase(Ease.OutBack);
        var group = logo.Node.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.FadeTo(1f, 0.45f).SetEase(Ease.OutQuad);
        canvas.AddComponent<SplashArt>().Begin(background, logo, world.Services.Resources, StoredLanguage(world.Services.Store));
        var splash = canvas.AddComponent<SplashManager>();
        splash.scename = GameScenes.MainMenu;
        splash.preparing = BackgroundWork.Run(static () => (SoundKit.Effect(Sfx.Logo), SoundKit.Effect(Sfx.Whoosh)));
    }

    /// <summary>The language the hub will take: the stored one, else the system's.</summary>
    public static Texts.LanguageCode StoredLanguage(IKeyValueStore store)
    {
        var stored = store.GetInt("Lang", -1);
        return Enum.IsDefined((Texts.LanguageCode)stored) ? (Texts.LanguageCode)stored : Texts.GetSystemLanguage();
    }
}
