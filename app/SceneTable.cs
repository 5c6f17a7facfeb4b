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
        scenes.Register(Shell.SandboxScene.Name, Shell.SandboxScene.Build);
        Games.Memory.MemoryScenes.Register(scenes);
        return scenes;
    }
}
