using BrainGames.App.Demos;
using BrainGames.App.StandIns;
using BrainGames.Engine;
using BrainGames.Shell;

namespace BrainGames.App;

/// <summary>Every scene of the program by name, in one place.</summary>
public static class SceneTable
{
    public static SceneRegistry Create()
    {
        var scenes = new SceneRegistry();
        scenes.Register(SplashScene.Name, SplashScene.Build);
        scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        scenes.Register(DemoScene.Name, DemoScene.Build, placeholder: true);
        scenes.Register(Shell.Art.ArtGallery.SceneName, Shell.Art.ArtGallery.Build);
        scenes.Register(Frame.Demo.FrameDemo.SceneName, Frame.Demo.FrameDemo.Build);
        scenes.Register(EngineDemoScene.Name, EngineDemoScene.Build);
        scenes.Register(InputProbeScene.Name, InputProbeScene.Build);
        scenes.Register(SandboxScene.Name, SandboxScene.Build);
        scenes.Register(Shell.Sound.SoundBoard.Name, Shell.Sound.SoundBoard.Build);
        Games.BuiltGames.Register(scenes);
        AddComingSoon(scenes);
        return scenes;
    }

    /// <summary>Each game without a scene of its own yet gets one that says it is coming; registered last, so a real one wins.</summary>
    private static void AddComingSoon(SceneRegistry scenes)
    {
        foreach (var game in Enum.GetValues<Game>())
        {
            var name = GameScenes.Of(game);
            if (!scenes.Contains(name))
                scenes.Register(name, ComingSoonScene.For(game), placeholder: true);
        }
    }
}
