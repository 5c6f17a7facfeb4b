/*
 * Pins down the line game's rules without a scene: which level is asked for, where the rays of a
 * stroke start, when a ball is out of view and how solved levels are recorded. Most checks are
 * pure calls with values in and out. The last one needs a World first, because LevelManager's
 * static methods reach the store through it.
 */
using System.Numerics;
using BrainGames.Games.Coordination.DrawGame;

namespace BrainGames.Games.Tests.Coordination.DrawGame;

public class DrawGameRulesTests
{
    /// <summary>
    /// The index is zero-based and the level number is one higher, so index 39 of 40 still gives
    /// the last level, 40. A negative index gives level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 40, 1)]
    [InlineData(12, 40, 13)]
    [InlineData(39, 40, 40)]
    [InlineData(-3, 40, 1)]
    public void The_stored_index_asks_for_the_next_level(int index, int count, int wanted) =>
        Assert.Equal(wanted, DrawGameRules.WantedLevel(index, count, new Rng(1)));

    [Theory]
    [InlineData(40, 40, 30)]
    [InlineData(500, 68, 30)]
    [InlineData(10, 5, 1)]
    public void Past_the_last_level_a_level_is_drawn_from_thirty_to_the_last_both_included(int index, int count, int from)
    {
        // One generator serves all the draws; a new one with the same seed per draw would repeat a
        // single number. For 68 levels the 2000 draws must hit all 39 numbers from 30 to 68, so a
        // missing end of the range fails. With 5 levels, fewer than thirty, the range starts at 1.
        var rng = new Rng(7);
        var drawn = Enumerable.Range(0, 2000).Select(_ => DrawGameRules.WantedLevel(index, count, rng)).ToHashSet();
        Assert.Equal(Enumerable.Range(from, count - from + 1).ToHashSet(), drawn);
    }

    [Fact]
    public void A_number_no_level_carries_falls_back_to_the_nearest_below_else_the_first_above()
    {
        var levels = new[] { 2, 3, 7 }.Select(n => new LevelData { levelNumber = n }).ToList();
        Assert.Equal(3, DrawGameRules.Choose(levels, 3)!.levelNumber);
        Assert.Equal(3, DrawGameRules.Choose(levels, 5)!.levelNumber);
        Assert.Equal(7, DrawGameRules.Choose(levels, 99)!.levelNumber);
        Assert.Equal(2, DrawGameRules.Choose(levels, 1)!.levelNumber);
        Assert.Null(DrawGameRules.Choose([], 1));
    }

    [Fact]
    public void The_rays_start_half_a_segment_behind_it_on_its_middle_and_edges_and_reach_the_finger()
    {
        // The segment is 1 long, so the rays start 0.5 before its start, at x = 0.5, and run 1.5
        // to the finger at x = 2. The side rays lie 0.05 off the centre.
        var rays = DrawGameRules.Rays(new LineSegment(new Vector2(1, 0), new Vector2(2, 0)), new Vector2(2, 0));
        Assert.Equal(new Vector2(0.5f, 0), rays.Centre);
        Assert.Equal(new Vector2(0.5f, 0.05f), rays.FirstSide);
        Assert.Equal(new Vector2(0.5f, -0.05f), rays.SecondSide);
        Assert.Equal(Vector2.UnitX, rays.Direction);
        Assert.Equal(1.5f, rays.Length, 5);
    }

    /// <summary>
    /// View coordinates run from 0 to 1, and the cases place the tolerance between 0.014 and 0.016
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(-0.014f, 0.5f, false)]
    [InlineData(-0.016f, 0.5f, true)]
    [InlineData(1.016f, 0.5f, true)]
    [InlineData(0.5f, -0.016f, true)]
    [InlineData(0.5f, 3f, false)]
    public void A_ball_is_lost_past_the_sides_and_the_bottom_but_not_above(float x, float y, bool lost) =>
        Assert.Equal(lost, DrawGameRules.IsOutOfView(new Vector2(x, y)));

    [Fact]
    public void The_field_maps_onto_the_view_from_its_lower_left_corner()
    {
        Assert.Equal(Vector2.Zero, DrawGameRules.Viewport(DrawGameRules.FieldMin));
        // The world's origin lands in the middle of the view, so the field must lie evenly around
        // it.
        Assert.Equal(new Vector2(0.5f), DrawGameRules.Viewport(Vector2.Zero));
    }

    /// <summary>
    /// The angles stay within half a turn either way, since 190 and -170 are the same orientation
    /// and could not be told apart when read back.
    /// </summary>
    [Theory]
    [InlineData(-12f)]
    [InlineData(90f)]
    [InlineData(170f)]
    public void A_rotation_written_as_a_quaternion_reads_back_as_its_angle(float degrees) =>
        Assert.Equal(degrees, DrawGameRules.AngleOf(DrawGameRules.Rotation(degrees)), 3);

    /// <summary>
    /// Looking for 1 in 3_7_12, or for 3 in 13, must fail, which a plain substring search would not
    /// do. With appends even a number already held, so its caller has to ask Contains first.
    /// </summary>
    [Theory]
    [InlineData("", 3, false, "3")]
    [InlineData("3_7_12", 7, true, "3_7_12_7")]
    [InlineData("3_7_12", 1, false, "3_7_12_1")]
    [InlineData("13", 3, false, "13_3")]
    public void The_solved_record_holds_whole_numbers_joined_by_underscores(string record, int level, bool solved, string added)
    {
        Assert.Equal(solved, LevelManager.Contains(record, level));
        Assert.Equal(added, LevelManager.With(record, level));
    }

    [Fact]
    public void Marking_a_level_solved_twice_stores_it_once_and_saves()
    {
        var store = new MemoryStore();
        // Must come before the calls to LevelManager, which take no store of their own.
        _ = new World(new SceneRegistry(), PlatformServices.CreateForTests() with { Store = store });
        LevelManager.MarkLevelAsSolved(4);
        LevelManager.MarkLevelAsSolved(9);
        LevelManager.MarkLevelAsSolved(4);
        Assert.Equal("4_9", store.GetString(LevelManager.PP_LevelSolved, ""));
        Assert.True(LevelManager.IsLevelSolved(9));
        Assert.False(LevelManager.IsLevelSolved(1));
    }
}
