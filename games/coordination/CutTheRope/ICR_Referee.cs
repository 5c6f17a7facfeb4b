using System.Numerics;

namespace BrainGames.Games.Coordination.CutTheRope;

/// <summary>What happens to the ball that the player sees and hears: the sounds and effects of the scene.</summary>
public enum CR_Moment { Cut, Goal, Coin, Spiked, Fell }

/// <summary>
/// Whom the ball tells that it reached a goal or was lost: the game's manager, which ends the level, or a
/// simulation proving a layout. Either decides the level once.
/// </summary>
public interface ICR_Referee
{
    /// <summary>The level is won or lost: nothing the ball meets counts any more.</summary>
    bool Ended { get; }

    /// <summary>A goal was reached; the level is won once every goal has been.</summary>
    void Win();

    void Lose();

    /// <summary>The sound and effect of a moment, at a point of the world.</summary>
    void Show(CR_Moment moment, Vector2 at);
}
