/*
 * Checks the level data of the two-sided sorting game without building its scene: the shipped
 * table, the levels generated past it and the random draw inside one level. The first two tests
 * get their rows from the game's own loader component through ShippedRows, so a table that fails
 * to load stops them before any row is compared. Where nodes or art are needed, a World is created
 * first and kept reachable until the work is done.
 */
using BrainGames.Games.Memory.CorrectSide;

namespace BrainGames.Games.Tests.Memory.CorrectSide;

public class CS_LevelTests
{
    // The queue moves for a second after each answer; a level leaves at least this much to look and choose.
    private const float ThinkingTime = 0.3f;

    private static List<CS_Level> ShippedRows()
    {
        // The node is given no world, so this one is made beforehand, and GC.KeepAlive below stops
        // the collector from reclaiming it while the loader works.
        var world = new World();
        var loader = new Node("Loader").AddComponent<CS_LevelLoader>();
        // Read with no frame run in between, so loading must be complete once AddComponent
        // returns.
        Assert.Null(loader.LoadError);
        GC.KeepAlive(world);
        return loader.levels_;
    }

    [Fact]
    public void The_table_loads_through_the_game_loader_and_grows_harder_row_by_row()
    {
        var rows = ShippedRows();
        Assert.Equal(30, rows.Count);
        // Starts at the second row because each row is held against the one before. Equal
        // neighbours pass: harder here means never easier.
        for (var i = 1; i < rows.Count; i++)
        {
            Assert.True(rows[i].itemAmount_ >= rows[i - 1].itemAmount_, $"Row {i + 1} has fewer items than the row before.");
            Assert.True(rows[i].secsPerElement_ <= rows[i - 1].secsPerElement_, $"Row {i + 1} gives more time than the row before.");
            Assert.True(rows[i].side_1_ + rows[i].side_2_ >= rows[i - 1].side_1_ + rows[i - 1].side_2_);
        }
    }

    [Fact]
    public void Every_shipped_and_generated_level_can_be_won_with_every_family()
    {
        var world = new World();
        var families = CS_Art.All([.. Platform.Resources.List("Shapes").Select(p => Platform.Resources.LoadSprite(p))]);
        Assert.Equal(Enum.GetValues<CS_Families>(), families.Select(f => f.family_));
        // A level may be drawn with any family, so the smallest one limits how many distinct
        // pictures both sides may ask for together.
        var smallest = families.Min(f => f.sprites_.Count);
        foreach (var level in ShippedRows().Concat(Enumerable.Range(30, 300).Select(CS_Level.Generated)))
        {
            Assert.True(level.itemAmount_ >= 1, $"Level {level.code_} has no items.");
            Assert.True(level.side_1_ >= 1 && level.side_2_ >= 1 && level.side_1_ + level.side_2_ <= smallest,
                $"Level {level.code_} asks for more pictures than a family has.");
            Assert.True(level.secsPerElement_ >= 1f + ThinkingTime, $"Level {level.code_} gives {level.secsPerElement_} s an item.");
        }
        GC.KeepAlive(world);
    }

    /// <summary>
    /// Rows 40 to 61 fit 62 - level items and 0.05 * level - 0.2 seconds: level 50 gives 12 items
    /// and 2.3 s. At 62 that count would reach zero, and from there the rows expect a fixed 20
    /// items at 1.6 s.
    /// </summary>
    [Theory]
    [InlineData(40, 22, 1.8f)]
    [InlineData(50, 12, 2.3f)]
    [InlineData(61, 1, 2.85f)]
    [InlineData(62, 20, 1.6f)]
    [InlineData(90, 20, 1.6f)]
    public void Levels_past_the_table_follow_their_formula_and_never_run_out_of_items(int level, int items, float secs)
    {
        var generated = CS_Level.Generated(level);
        Assert.Equal((4, 4, items), (generated.side_1_, generated.side_2_, generated.itemAmount_));
        Assert.Equal(secs, generated.secsPerElement_, 4);
    }

    [Theory]
    [InlineData(1, 1, 10, 1)]
    [InlineData(4, 4, 30, 2)]
    [InlineData(3, 2, 0, 3)]
    public void A_draw_splits_distinct_pictures_into_the_two_groups_and_queues_only_those(int side1, int side2, int items, int seed)
    {
        var world = new World();
        var families = CS_Art.All([]);
        var level = new CS_Level { code_ = "1", side_1_ = side1, side_2_ = side2, itemAmount_ = items };
        level.GenerateLevel(families, new Rng(seed));
        var left = level.leftSpriteIndexes_;
        var right = level.rightSpriteIndexes_;
        // The draw may swap the sides, so a level with 3 and 2 may put 2 pictures on the left and
        // 3 on the right.
        Assert.Contains((left.Count, right.Count), new[] { (side1, side2), (side2, side1) });
        Assert.Empty(left.Intersect(right));
        Assert.Equal(left.Count + right.Count, left.Concat(right).Distinct().Count());
        Assert.Equal(items, level.itemList_.Count);
        Assert.All(level.itemList_, i => Assert.Equal(left.Contains(i) ? CS_Side.LEFT : CS_Side.RIGHT, level.GetSide(i)));
        // Needed beside the check above, which takes whatever is not on the left as right and so
        // would not notice a picture from neither group.
        Assert.All(level.itemList_, i => Assert.True(left.Contains(i) || right.Contains(i)));
        GC.KeepAlive(world);
    }
}
