namespace BrainGames.Games.Coordination.PlaneOperations;

/// <summary>
/// The pace of one level, from its index: up to level 40 the clouds come more often and fall faster, a right
/// cloud is forced sooner, and more right clouds fill the bar; from level 40 on the pace holds.
/// </summary>
public sealed record PO_Level(float timeBetweenNubes, float timeBetweenCorrect, float nubeSpeed, int neededScore)
{
    /// <summary>The level from which the pace no longer changes.</summary>
    public const int FullPace = 40;

    public static PO_Level For(int level)
    {
        var s = Math.Clamp(level / (float)FullPace, 0f, 1f);
        return new(3f - 2f * s, 5f - 3f * s, 1f + 2f * s, (int)(10f + 30f * s));
    }
}
