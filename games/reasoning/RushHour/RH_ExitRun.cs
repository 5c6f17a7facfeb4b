using System.Numerics;
using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.RushHour;

/// <summary>The winning car's drive off the board to the right, in the board's local units.</summary>
public sealed class RH_ExitRun
{
    public bool playerOutIsFinished = true;
    public float playerOutDuration = 1f;
    public float playerOutStartTime;
    public Vector2 playerOutStartLocalPos, playerOutEndLocalPos;
    /// <summary>The local x where the run ends: past the board's right edge.</summary>
    public float playerOutMaxX = 500f;

    /// <summary>Starts from the local position of the square the car snapped to.</summary>
    public void Start(Vector2 startLocalPos, float now)
    {
        playerOutStartTime = now;
        playerOutIsFinished = false;
        playerOutStartLocalPos = startLocalPos;
        playerOutEndLocalPos = new Vector2(playerOutMaxX, startLocalPos.Y);
    }

    /// <summary>One frame of the run: the car's local position now.</summary>
    public Vector2 PlayerOut(float now)
    {
        var t = (now - playerOutStartTime) / playerOutDuration;
        if (t >= 1f)
            playerOutIsFinished = true;
        return MathUtil.Lerp(playerOutStartLocalPos, playerOutEndLocalPos, t);
    }
}
