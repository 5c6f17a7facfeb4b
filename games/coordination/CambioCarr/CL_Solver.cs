namespace BrainGames.Games.Coordination.CambioCarr;

/// <summary>
/// The best a player can do on a level: for each road, the lanes to be in as its items arrive, changing lane
/// only where the gap to the next item leaves time to see it, react and drive over. A level can be won when
/// the best hits reach its need.
/// </summary>
public static class CL_Solver
{
    /// <summary>Seconds to see an item and start the change, and to drive the widest lane gap at the car's speed.</summary>
    public const float Reaction = 0.3f, LaneChange = 0.16f;

    /// <summary>The most hits the level's two roads can give, as they are filled from <paramref name="rng"/>.</summary>
    public static int BestHits(CL_Level level, Rng rng)
    {
        var (coins, obstacles) = CL_Rules.PerRoad(level);
        var left = BestOnRoad(CL_Rules.FillRoad(coins, obstacles, level.velocidad_, rng), level.velocidad_, startLane: 1);
        var right = BestOnRoad(CL_Rules.FillRoad(coins, obstacles, level.velocidad_, rng), level.velocidad_, startLane: 0);
        return left + right;
    }

    /// <summary>Coins less obstacles on one road with the best lane for each item, from the runner's starting lane.</summary>
    public static int BestOnRoad(IReadOnlyList<CL_Placement> road, float velocidad, int startLane)
    {
        // best[lane]: the most hits with the runner in that lane as the last item passed.
        var best = new[] { startLane == 0 ? 0 : int.MinValue / 2, startLane == 1 ? 0 : int.MinValue / 2 };
        var time = 0f;
        var speed = velocidad * 2f;
        for (var i = 0; i < road.Count; i++)
        {
            var arrives = road[i].Height * CL_GameManager.LaneScale / speed;
            var canSwitch = arrives - time >= Reaction + LaneChange;
            time = arrives;
            var next = new int[2];
            for (var lane = 0; lane < 2; lane++)
            {
                var from = canSwitch ? Math.Max(best[0], best[1]) : best[lane];
                var gain = road[i].Lane != lane ? 0 : road[i].Obstacle ? -1 : 1;
                next[lane] = from + gain;
            }
            best = next;
        }
        return Math.Max(best[0], best[1]);
    }
}
