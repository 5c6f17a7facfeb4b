namespace BrainGames.Games.Coordination.CambioCarr;

/// <summary>Where one item of a road comes down: its height above the road's start in lane units, its lane, its kind.</summary>
public readonly record struct CL_Placement(float Height, int Lane, bool Obstacle);

/// <summary>The shapes the two runners wear (their coins carry them) and the colour pair of the roads.</summary>
public readonly record struct CL_Looks(int LeftShape, int RightShape, int ColourPair);

/// <summary>The lane-change game's rules, free of any scene: filling a road, the end rule, the runners' looks.</summary>
public static class CL_Rules
{
    /// <summary>The smallest and largest gap between two items of a road, in lane units.</summary>
    public const float DistMin = 150f, DistMax = 250f;

    /// <summary>Coins and obstacles of one road: half the level's of each, rounded down.</summary>
    public static (int Coins, int Obstacles) PerRoad(CL_Level level) => (level.numRecoger_ / 2, level.numObstaculos_ / 2);

    public static int ItemsPerRoad(CL_Level level)
    {
        var (coins, obstacles) = PerRoad(level);
        return coins + obstacles;
    }

    /// <summary>The hits a level needs: half its coins, rounded down.</summary>
    public static int Needed(CL_Level level) => level.numRecoger_ / 2;

    public static bool Won(int hits, CL_Level level) => hits >= Needed(level);

    /// <summary>
    /// One road's items from the bottom up: the first above 250 × the speed, each next a gap of 150 to 250 above
    /// the one before, in a lane drawn at random, coins and obstacles in a uniformly random order. Each item
    /// draws, in this order, its kind among the items left, its gap and its lane.
    /// </summary>
    public static List<CL_Placement> FillRoad(int coins, int obstacles, float velocidad, Rng rng)
    {
        var items = new List<CL_Placement>(coins + obstacles);
        var height = DistMax * velocidad;
        while (coins + obstacles > 0)
        {
            var d = rng.NextInt(1, coins + obstacles + 1);
            height += rng.Range(DistMin, DistMax);
            var lane = rng.NextInt(0, 2);
            var obstacle = d > coins;
            if (obstacle)
                obstacles--;
            else
                coins--;
            items.Add(new CL_Placement(height, lane, obstacle));
        }
        return items;
    }

    /// <summary>
    /// The runners' shapes among the level's first shapes (told apart when the level says so, with a second
    /// shape taken even where the level offers one only) and a colour pair out of <paramref name="colourPairs"/>.
    /// </summary>
    public static CL_Looks DrawLooks(CL_Level level, int colourPairs, Rng rng)
    {
        var shapes = Math.Max(level.numFormasDiferentes_, level.diferentesElementos_ ? 2 : 1);
        var left = rng.NextInt(0, shapes);
        var right = left;
        if (level.diferentesElementos_)
        {
            // One of the other shapes, drawn at once rather than redrawn until it differs.
            right = rng.NextInt(0, shapes - 1);
            if (right >= left)
                right++;
        }
        return new CL_Looks(left, right, rng.NextInt(0, colourPairs));
    }
}
