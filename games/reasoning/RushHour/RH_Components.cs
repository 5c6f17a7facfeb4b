/*
 * Ties the shared frame's generic components to this game's manager and level types, and lets
 * animation events drive the manager.
 */
using BrainGames.Frame;

namespace BrainGames.Games.Reasoning.RushHour;

public sealed class RH_FadeFunctions : FadeFunctions<RH_GameManager> { }

public sealed class RH_TutorialScript : TutorialScript { }

public sealed class RH_LevelButtonScript : LevelButtonScript<RH_Level> { }

/// <summary>Events for the scene's animations: a new board, and play from now on.</summary>
public sealed class RH_AnimationFunctions : AnimationFunctions<RH_GameManager>
{
    /// <summary>
    /// Deals the level's authored pieces afresh but leaves theme, status and clock alone.
    /// </summary>
    public void GenerateNewPanel() => Manager?.GenerateGamePanel();

    public void SetPlayingStatus()
    {
        if (Manager is not { } manager)
            return;
        // Drags are accepted only in this status.
        manager.inGameStatus_ = RH_InGameStatus.Playing;
        manager.startTime_ = Time.GameTime;
    }
}
