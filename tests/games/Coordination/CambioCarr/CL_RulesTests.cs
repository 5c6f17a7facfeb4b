/*
 * Pins the rules of the lane game that need no scene: how a road is filled, when a level is won,
 * what the generated levels hold and how the runners' looks are drawn. The random tests pass
 * seeded Rng objects to CL_Rules, so their results repeat from run to run, and the Level helper
 * supplies levels with just the values a case needs.
 */
using BrainGames.Frame;
using BrainGames.Games.Coordination.CambioCarr;

namespace BrainGames.Games.Tests.Coordination.CambioCarr;

public class CL_RulesTests
{
    internal static CL_Level Level(int coins, int obstacles, float speed = 1f, bool differ = true, int shapes = 3) => new()
    {
        code_ = "1", numRecoger_ = coins, numObstaculos_ = obstacles, velocidad_ = speed, diferentesElementos_ = differ,
        numFormasDiferentes_ = shapes,
    };

    [Theory]
    [InlineData(11, 7, 1f)]
    [InlineData(100, 60, 3f)]
    [InlineData(0, 9, 2.5f)]
    public void A_road_holds_half_of_each_kind_going_up_by_gaps_of_150_to_250_from_250_times_the_speed(int coins, int obstacles, float speed)
    {
        var (c, o) = CL_Rules.PerRoad(Level(coins, obstacles, speed));
        for (var seed = 1; seed <= 20; seed++)
        {
            var road = CL_Rules.FillRoad(c, o, speed, new Rng(seed));
            Assert.Equal((coins / 2, obstacles / 2), (road.Count(i => !i.Obstacle), road.Count(i => i.Obstacle)));
            // The first gap is measured from DistMax times the speed, later ones from the item
            // before, and the gaps themselves do not grow with speed. At speed 3 the start is 750,
            // so the first item stands between 900 and 1000. Halves round down: 11 coins and 7
            // obstacles give 5 and 3.
            var below = CL_Rules.DistMax * speed;
            foreach (var item in road)
            {
                Assert.InRange(item.Height - below, CL_Rules.DistMin, CL_Rules.DistMax);
                Assert.InRange(item.Lane, 0, 1);
                below = item.Height;
            }
        }
    }

    [Fact]
    public void Coins_and_obstacles_come_in_a_uniformly_random_order_in_both_lanes()
    {
        // Over many roads of one coin and one obstacle, each comes first about half the time, in either lane.
        var rng = new Rng(4);
        var obstacleFirst = 0;
        var leftLane = 0;
        const int roads = 4000;
        for (var i = 0; i < roads; i++)
        {
            var road = CL_Rules.FillRoad(1, 1, 1f, rng);
            obstacleFirst += road[0].Obstacle ? 1 : 0;
            leftLane += road.Count(p => p.Lane == 0);
        }
        // Over 4000 fair draws the share strays by about 0.008, so a band of 0.04 leaves five
        // times that; the lanes are counted over 8000 items, two to a road.
        Assert.InRange(obstacleFirst / (float)roads, 0.46f, 0.54f);
        Assert.InRange(leftLane / (2f * roads), 0.47f, 0.53f);
    }

    [Theory]
    [InlineData(20, 9, false)]
    [InlineData(20, 10, true)]   // exactly half the coins wins
    [InlineData(21, 10, true)]   // half of 21 is 10
    [InlineData(1, 0, true)]     // a level of one coin needs no hit
    public void A_level_is_won_with_hits_of_at_least_half_its_coins(int coins, int hits, bool won) =>
        Assert.Equal(won, CL_Rules.Won(hits, Level(coins, 4)));

    [Theory]
    [InlineData(30, "30", 100, 60, 3f, 3)]
    [InlineData(59, "59", 100, 60, 3f, 3)]
    [InlineData(60, "60", 150, 100, 5f, 5)]
    [InlineData(500, "500", 150, 100, 5f, 5)]
    public void Levels_past_the_table_step_up_once_at_60(int index, string code, int coins, int obstacles, float speed, int shapes)
    {
        // The index becomes the code as it stands, and a generated level is Unlocked from the
        // start.
        var level = CL_Level.Generated(index);
        Assert.Equal((code, coins, obstacles, speed, shapes, true, LevelStatus.Unlocked),
            (level.code_, level.numRecoger_, level.numObstaculos_, level.velocidad_, level.numFormasDiferentes_, level.diferentesElementos_, level.status_));
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(true, 1)]    // one shape offered, two taken so that the runners still differ
    [InlineData(false, 4)]
    public void The_runners_take_shapes_among_the_levels_and_differ_when_it_says_so(bool differ, int shapes)
    {
        var rng = new Rng(2);
        var seen = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            var looks = CL_Rules.DrawLooks(Level(10, 4, differ: differ, shapes: shapes), 3, rng);
            Assert.Equal(differ, looks.LeftShape != looks.RightShape);
            Assert.InRange(looks.ColourPair, 0, 2);
            seen.Add(looks.LeftShape);
            seen.Add(looks.RightShape);
        }
        // The 300 draws must use exactly the shapes from 0 up: with one shape offered and the
        // runners told to differ, 0 and 1 both appear, as Math.Max(1, 2) is 2.
        Assert.Equal(Enumerable.Range(0, Math.Max(shapes, differ ? 2 : 1)), seen.Order());
    }
}
