using BrainGames.App.Demos;
using BrainGames.App.StandIns;
using BrainGames.Engine;

namespace BrainGames.App;

/// <summary>Every scene of the program by name, in one place.</summary>
public static class SceneTable
{
    public static SceneRegistry Create(AppOptions options)
    {
        var scenes = new SceneRegistry();
        scenes.Register(MainMenuScene.Name, MainMenuScene.Build, placeholder: true);
        scenes.Register(DemoScene.Name, DemoScene.Build, placeholder: true);
        scenes.Register(BrainGames.Shell.Art.ArtGallery.SceneName, BrainGames.Shell.Art.ArtGallery.Build);
        scenes.Register(BrainGames.Frame.Demo.FrameDemo.SceneName, BrainGames.Frame.Demo.FrameDemo.Build);
        scenes.Register(EngineDemoScene.Name, EngineDemoScene.Build);
        scenes.Register(BrainGames.Games.Memory.Differences.DifferencesScene.SceneName, BrainGames.Games.Memory.Differences.DifferencesScene.Build);
        scenes.Register(BrainGames.Games.Memory.CorrectSide.CorrectSideScene.SceneName, BrainGames.Games.Memory.CorrectSide.CorrectSideScene.Build);
        scenes.Register(BrainGames.Shell.SandboxScene.Name, BrainGames.Shell.SandboxScene.Build);
        scenes.Register(BrainGames.Shell.Sound.SoundBoard.Name, BrainGames.Shell.Sound.SoundBoard.Build);
        scenes.Register(BrainGames.Games.Memory.RiskyRoad.RiskyRoadScene.Name, BrainGames.Games.Memory.RiskyRoad.RiskyRoadScene.Build);
        Games.Memory.MemoryScenes.Register(scenes);
        return scenes;
    }
}
