/*
 * Pins the rules of the flame game as plain functions, without a scene or a clock. They cover
 * where drops and flames may appear, how far the character can be dragged, how flames keep their
 * speed and change direction, and what burns lead to. Random rules are run with fixed seeds over
 * many draws, and limits are tested on both sides where they turn.
 */
using BrainGames.Frame;
using System.Numerics;
using BrainGames.Games.Coordination.FuegoPeligr;

namespace BrainGames.Games.Tests.Coordination.FuegoPeligr;

public class FR_RulesTests
{
    private static readonly Vector2 Field = FR_Rules.Field;

    /// <summary>
    /// The allowed area is not centred: the top gives up TopMargin on top of the common margin,
    /// while the other three sides do not.
    /// </summary>
    private static void InsideMargins(Vector2 p)
    {
        Assert.InRange(p.X, -(Field.X / 2 - FR_Rules.Margin), Field.X / 2 - FR_Rules.Margin);
        Assert.InRange(p.Y, -(Field.Y / 2 - FR_Rules.Margin), Field.Y / 2 - FR_Rules.Margin - FR_Rules.TopMargin);
    }

    [Fact]
    public void Drops_lie_inside_the_margins_apart_from_each_other_and_clear_of_the_bubble()
    {
        for (var seed = 1; seed <= 40; seed++)
        {
            var rng = new Rng(seed);
            var placed = new List<Vector2>();
            // Thirty drops are what generated levels ask for from 60 on, so the fullest field
            // tested must still have room without forcing a point.
            for (var i = 0; i < 30; i++)
            {
                var spot = FR_Rules.PlaceToken(rng, Field, placed);
                Assert.False(spot.Forced, $"seed {seed}: drop {i + 1} found no room");
                InsideMargins(spot.Point);
                Assert.True(Vector2.Distance(spot.Point, FR_Rules.Bubble) >= FR_Rules.BubbleClearance);
                // Runs before the new point joins the list; otherwise it would be compared with
                // itself at distance 0.
                Assert.All(placed, p => Assert.True(Vector2.Distance(p, spot.Point) >= FR_Rules.TokenSpacing));
                placed.Add(spot.Point);
            }
            var flame = FR_Rules.PlaceFlame(rng, Field);
            InsideMargins(flame.Point);
            Assert.True(Vector2.Distance(flame.Point, FR_Rules.Bubble) >= FR_Rules.BubbleClearance);
        }
    }

    [Fact]
    public void A_field_with_no_room_left_takes_the_last_of_1001_points_for_a_drop_and_the_top_middle_for_a_flame()
    {
        // A field whose whole inside lies within the bubble's clearance.
        var tiny = new Vector2(40f, 100f);
        var rng = new Rng(1);
        var drop = FR_Rules.PlaceToken(rng, tiny, []);
        // The drop's fallback is a random point, so the flag is all that is checked. The flame's
        // is fixed and can be compared exactly.
        Assert.True(drop.Forced);
        var flame = FR_Rules.PlaceFlame(rng, tiny);
        Assert.Equal((true, new Vector2(0, tiny.Y / 2 - FR_Rules.Margin - FR_Rules.TopMargin)), (flame.Forced, flame.Point));
    }

    [Fact]
    public void A_point_exactly_at_the_limits_fits()
    {
        // Sits exactly at the clearance from the bubble, with a neighbour exactly at the spacing.
        // Both limits are inclusive, and a hundredth less is refused.
        var atBubble = FR_Rules.Bubble + new Vector2(FR_Rules.BubbleClearance, 0);
        Assert.True(FR_Rules.TokenFits(atBubble, [atBubble + new Vector2(0, FR_Rules.TokenSpacing)]));
        Assert.False(FR_Rules.TokenFits(atBubble, [atBubble + new Vector2(0, FR_Rules.TokenSpacing - 0.01f)]));
    }

    /// <summary>
    /// The reach is 185 to either side and 295 down but 285 up, the top being ten shorter. The axes
    /// are clamped separately: in the last row x keeps its 10 while y is cut.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(900f, 0f, 185f, 0f)]
    [InlineData(-900f, -900f, -185f, -295f)]
    [InlineData(10f, 900f, 10f, 285f)]
    public void A_dragged_character_keeps_within_the_drops_reach(float x, float y, float cx, float cy) =>
        Assert.Equal(new Vector2(cx, cy), FR_Rules.ClampDrag(new Vector2(x, y), Field));

    [Fact]
    public void A_flame_is_never_slowed_and_is_brought_back_up_to_its_cruising_speed()
    {
        // Too slow at 1.5, it is stretched to 3 in its own direction; at 4 it is left alone. A
        // standing flame has no direction to stretch along and stays at zero.
        Assert.Equal(new Vector2(0, 3), FR_Rules.KeepCruising(new Vector2(0, 1.5f), 3f));
        Assert.Equal(new Vector2(4, 0), FR_Rules.KeepCruising(new Vector2(4, 0), 3f));
        Assert.Equal(Vector2.Zero, FR_Rules.KeepCruising(Vector2.Zero, 3f));
    }

    [Fact]
    public void A_flame_running_along_an_axis_leaves_in_a_new_direction_at_its_cruising_speed()
    {
        var rng = new Rng(6);
        // A drift of 0.05 beside 2.5 still counts as running along the axis, so the rule has some
        // tolerance.
        Assert.True(FR_Rules.AlongAnAxis(new Vector2(2.5f, 0.05f)));
        Assert.False(FR_Rules.AlongAnAxis(new Vector2(2f, 2f)));
        var directions = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            var v = FR_Rules.Deflect(new Vector2(3f, 0f), 2.5f, rng);
            Assert.Equal(2.5f, v.Length(), 3);
            // Sorts directions into eighths of a circle: the angle is shifted to run from 0 to two
            // pi and divided by a quarter of pi. Straight up gives 1.5 pi over 0.25 pi, sector 6.
            directions.Add((int)MathF.Floor((MathF.Atan2(v.Y, v.X) + MathF.PI) / (MathF.PI / 4)));
        }
        Assert.True(directions.Count >= 7, "the new directions spread round the circle");
    }

    [Fact]
    public void A_launch_pushes_in_any_direction_with_120_times_a_factor_of_0_8_to_1_2()
    {
        var rng = new Rng(11);
        var pushes = Enumerable.Range(0, 500).Select(_ => FR_Rules.Launch(rng, 120f)).ToList();
        // 120 * 0.8 = 96 and 120 * 1.2 = 144, with a hundredth allowed for rounding.
        Assert.All(pushes, p => Assert.InRange(p.Length(), 96f - 0.01f, 144f + 0.01f));
        // Pushes towards two opposite corners show that both signs occur on both axes.
        Assert.Contains(pushes, p => p.X < -50 && p.Y < -50);
        Assert.Contains(pushes, p => p.X > 50 && p.Y > 50);
    }

    /// <summary>
    /// Marks equal burns up to three; the fourth burn, which loses the level, adds none. With no
    /// burn there is no animation, hence the null.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(1, 1, "hit1")]
    [InlineData(3, 3, "hit3")]
    [InlineData(4, 3, "hit3")]
    public void Burn_marks_follow_the_burns_and_stop_at_the_third(int burns, int mark, string? animation)
    {
        Assert.Equal(mark, FR_Rules.MarkAfter(burns));
        Assert.Equal(animation, FR_Rules.MarkAnimation(burns));
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_fourth_burn_loses(int burns, bool lost) => Assert.Equal(lost, FR_Rules.Burnt(burns));

    /// <summary>
    /// The arguments are the present time and the earlier moment the safe time runs from. A full
    /// 0.2 seconds is still safe, 0.21 is not.
    /// </summary>
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.21f, false)]
    public void The_safe_time_lasts_a_fifth_of_a_second(float since, bool safe) => Assert.Equal(safe, FR_Rules.Safe(10f + since, 10f));

    /// <summary>
    /// Tests both sides of the step, 59 and 60, and a level well inside each range. Drops and
    /// flames share one count, and these levels come unlocked, while rows read from the table start
    /// locked.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 3f)]
    [InlineData(59, 10, 3f)]
    [InlineData(60, 30, 7f)]
    [InlineData(200, 30, 7f)]
    public void Levels_past_the_table_step_up_once_at_60(int index, int count, float seconds)
    {
        var level = FR_Level.Generated(index);
        Assert.Equal((index.ToString(System.Globalization.CultureInfo.InvariantCulture), count, count, seconds, LevelStatus.Unlocked),
            (level.code_, level.numItems_, level.numLlamas_, level.timePorItem_, level.status_));
    }
}
