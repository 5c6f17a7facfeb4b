/*
 * Checks the odd-one-out rules without a scene: the grid for a level, the block of pictures it
 * plays, the number of pictures accepted, and how three rounds decide a level. Pictures come in
 * pairs of twins, three pairs to a level. DI_Level is fed taps through Check and needs NextRound
 * between rounds.
 */
using BrainGames.Games.Memory.Imposter;

namespace BrainGames.Games.Tests.Memory.Imposter;

public class DI_RulesTests
{
    [Theory]
    [InlineData(0, 7, 8, 5, 5)]
    [InlineData(3, 7, 8, 7, 6)]
    [InlineData(1_000_000, 7, 8, 8, 7)]   // far past the caps: the caps
    public void The_grid_adds_a_column_and_a_row_in_turn_up_to_the_caps(int level, int maxRows, int maxColumns, int columns, int rows)
    {
        // The caps go in as rows, columns but the result comes out as columns, rows. Level 3 goes
        // from 5 by 5 through 6 by 5 and 6 by 6 to 7 by 6.
        Assert.Equal((columns, rows), DI_Rules.Grid(level, maxRows, maxColumns));
    }

    [Fact]
    public void A_level_plays_its_own_block_while_there_is_one_then_a_drawn_one()
    {
        var rng = new Rng(5);
        Assert.Equal(9, DI_Rules.Block(9, 30, rng));
        // Thirty pairs make ten blocks, 0 to 9, so level 10 is the first without its own and draws
        // among them all.
        var drawn = Enumerable.Range(0, 200).Select(_ => DI_Rules.Block(10, 30, rng)).ToHashSet();
        Assert.Equal(Enumerable.Range(0, 10).ToHashSet(), drawn);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(8)]   // four pairs: not three a level
    public void Pictures_that_are_not_three_pairs_a_level_are_refused(int sprites)
    {
        Assert.Throws<ArgumentException>(() => DI_Rules.Validate(sprites));
    }

    [Fact]
    public void The_shipped_pictures_are_three_pairs_a_level_of_distinct_twins()
    {
        var pictures = DI_Art.Pictures();
        DI_Rules.Validate(pictures.Length);
        // Twins lie side by side, at 2k and 2k + 1, and must not be the same picture.
        for (var k = 0; k < pictures.Length / 2; k++)
            Assert.NotEqual(pictures[2 * k].Key, pictures[2 * k + 1].Key);
    }

    [Theory]
    [InlineData("WWWWWW", "WWWWWW", "WWWWWR", DI_Step.Won)]   // lost rounds do not count
    [InlineData("R", "R", "WWWWWW", DI_Step.Lost)]
    [InlineData("WR", "R", "WWR", DI_Step.Won)]
    public void Only_the_last_round_decides(string round0, string round1, string round2, DI_Step end)
    {
        var level = new DI_Level();
        var step = DI_Step.Ignored;
        foreach (var round in new[] { round0, round1, round2 })
        {
            // Six misses or one right tap close a round. The first two rounds only lead on to the
            // next, while the third closes the level, so five misses and then a hit there still
            // win.
            if (level.RoundOver)
                level.NextRound();
            foreach (var tap in round)
                step = level.Check(tap == 'R');
        }
        Assert.Equal(end, step);
        Assert.True(level.Ended);
        Assert.Equal(DI_Step.Ignored, level.Check(true));
    }
}
