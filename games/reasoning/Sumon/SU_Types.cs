/*
 * Aliases the frame's level types under this game's prefix, project-wide since they are global,
 * and defines its in-game states.
 */
global using SU_Action = BrainGames.Frame.LevelAction;
global using SU_Layer = BrainGames.Frame.Layer;
global using SU_LevelStatus = BrainGames.Frame.LevelStatus;

namespace BrainGames.Games.Reasoning.Sumon;

public enum SU_InGameStatus
{
    /// <summary>Not used by the game.</summary>
    Countdown = 0,
    Playing = 1,
    EndAnimation = 2,
    TutorialOpened = 3,
}
