using BrainGames.Engine;
using BrainGames.Games.Memory.FindFigures;
using BrainGames.Games.Memory.FindIntruder;
using BrainGames.Games.Memory.Imposter;
using BrainGames.Games.Memory.TowerOfColors;

namespace BrainGames.Games.Memory;

/// <summary>The scenes of the memory games that run outside the level-game frame.</summary>
public static class MemoryScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(TowerOfColorsScene.Name, TowerOfColorsScene.Build);
        scenes.Register(FindFiguresScene.Name, FindFiguresScene.Build);
        scenes.Register(ImposterScene.Name, ImposterScene.Build);
        scenes.Register(FindIntruderScene.SceneName, FindIntruderScene.Build);
    }
}
