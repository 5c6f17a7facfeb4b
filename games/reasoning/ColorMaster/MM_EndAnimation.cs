using BrainGames.Engine;

namespace BrainGames.Games.Reasoning.ColorMaster;

/// <summary>
/// The one-second end of a level: the last row glides to a fixed height, the other rows sweep aside (even
/// rows right, odd rows left), and the covers over the secret fade out.
/// </summary>
public sealed class MM_EndAnimation
{
    public float endAnimInitialX;
    public float endAnimEndX = 300f;
    public float endAnimInitialY;
    public float endAnimEndY = 80f;
    public float endAnimDuration = 1f;
    public float endAnimStart;
    public bool endAnimFinished = true;

    public void Start(float now, float currentRowLocalY)
    {
        endAnimStart = now;
        endAnimInitialY = currentRowLocalY;
        endAnimFinished = false;
    }

    /// <summary>The time into the animation over its length, unclamped; it is finished from 1 on.</summary>
    public float Progress(float now)
    {
        var t = (now - endAnimStart) / endAnimDuration;
        if (t >= 1f)
            endAnimFinished = true;
        return t;
    }

    public float CurrentRowY(float t) => MathUtil.SmoothStep(endAnimInitialY, endAnimEndY, t);

    public float OtherRowX(int row, float t) => MathUtil.SmoothStep(endAnimInitialX, row % 2 == 0 ? endAnimEndX : -endAnimEndX, t);

    /// <summary>The covers' alpha, never below 0 on the frame that overshoots the end.</summary>
    public static float CoverAlpha(float t) => Math.Clamp(1f - t, 0f, 1f);
}
