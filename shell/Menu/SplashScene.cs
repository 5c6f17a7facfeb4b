using System.Numerics;
using BrainGames.Shell.Art;
using BrainGames.Shell.Sound;

namespace BrainGames.Shell;

/// <summary>
/// The scene that opens the app: the logo over the menu's gradient while the menu loads behind it. It also
/// starts rendering the menu's music and painting its pictures on worker threads, so the menu never waits for them.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(World world)
    {
        MenuSounds.Prepare();
        MenuArt.Warm();
        new Node("Camera").AddComponent<Camera>().Background = Palette.Menu.Top;
        var canvas = Ui.Canvas(Name);
        canvas.AddComponent<ScreenLayout>();
        MenuStyle.Background(canvas, Palette.Menu).RaycastTarget = false;
        var logo = Logo.Build(canvas);
        // The hub is made with the menu; until then the language is the stored one.
        logo.ShowIn(StoredLanguage(world.Services.Store));
        // The mark grows in as the logo sound plays.
        logo.Pop.LocalScale = new Vector2(0.6f);
        logo.Pop.ScaleTo(1f, 0.6f).SetEase(Ease.OutBack);
        var group = logo.Node.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.FadeTo(1f, 0.45f).SetEase(Ease.OutQuad);
        var splash = canvas.AddComponent<SplashManager>();
        splash.scename = GameScenes.MainMenu;
        splash.sonido = SoundKit.Effect(Sfx.Logo);
        splash.musica = SoundKit.Effect(Sfx.Whoosh);
    }

    /// <summary>The language the hub will take: the stored one, else the system's.</summary>
    public static Texts.LanguageCode StoredLanguage(IKeyValueStore store)
    {
        var stored = store.GetInt("Lang", -1);
        return Enum.IsDefined((Texts.LanguageCode)stored) ? (Texts.LanguageCode)stored : Texts.GetSystemLanguage();
    }
}
