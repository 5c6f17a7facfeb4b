using BrainGames.Frame;

namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>The level's score: 100 within its time, falling to 0 at twice that time.</summary>
public static class RH_Score
{
    /// <summary>A level time of 0 scores 0 rather than dividing by it.</summary>
    public static int Compute(float playTime, int levelTime) => FrameScores.AgainstTarget(playTime, levelTime);
}
