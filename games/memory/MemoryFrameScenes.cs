using BrainGames.Engine;
using BrainGames.Games.Memory.FindNew;
using BrainGames.Games.Memory.PairOfCards;
using BrainGames.Games.Memory.ShinnigCells;
using BrainGames.Games.Memory.TapColors;

namespace BrainGames.Games.Memory;

/// <summary>The scenes of the memory games built on the level-game frame.</summary>
public static class MemoryFrameScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(TapColorsScene.Name, TapColorsScene.Build);
        scenes.Register(PairOfCardsScene.Name, PairOfCardsScene.Build);
        scenes.Register(ShinnigCellsScene.Name, ShinnigCellsScene.Build);
        scenes.Register(FindNewScene.Name, FindNewScene.Build);
    }
}
