/*
 * Loads the shipped level table and some flawed tables through MM_LevelLoader, and proves that
 * levels can be won in the rows allowed. Loader returns a component that has already read the
 * shipped rows. Secrets are dealt from a deck or taken from every arrangement, MM_Solver finds the
 * guesses, and Replay plays them on a real board, so solver and board have to agree.
 */
using BrainGames.Frame;
using BrainGames.Games.Reasoning.ColorMaster;

namespace BrainGames.Games.Tests.Reasoning.ColorMaster;

public class MM_LevelTests
{
    private static MM_LevelLoader Loader()
    {
        _ = new World();
        return new Node("Loader").AddComponent<MM_LevelLoader>();
    }

    [Fact]
    public void Every_shipped_row_loads_grows_harder_and_is_won_within_the_ten_rows()
    {
        var levels = Loader().levels_;
        Assert.Equal(30, levels.Count);
        var deck = new MM_ColorDeck();
        var rng = new Rng(21);
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            Assert.Null(MM_Rules.LevelProblem(level.colorsAmount_, level.size_));
            if (i > 0)
            {
                Assert.True(level.colorsAmount_ >= levels[i - 1].colorsAmount_, $"level {level.code_} has fewer colours");
                Assert.True(level.Secrets >= levels[i - 1].Secrets, $"level {level.code_} hides fewer secrets");
            }
            // One deck and one seeded generator run through all the levels, so each secret depends
            // on the deals before it; an added deal changes the later ones.
            for (var deal = 0; deal < 6; deal++)
            {
                var secret = deck.Deal(level.colorsAmount_, level.size_, rng);
                var guesses = MM_Solver.Solve(deck.Palette, secret);
                Assert.True(guesses.Count <= MM_Rules.Chances, $"level {level.code_} took {guesses.Count} rows");
                Assert.Equal(MM_Outcome.Won, Replay(secret, guesses).Outcome);
            }
        }
        // Neighbouring levels may tie in the checks above, so this ratio is what shows real
        // growth.
        Assert.True(levels[^1].Secrets >= 1000 * levels[0].Secrets);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    [InlineData(6, 5)]
    public void Every_secret_of_a_small_level_is_broken_within_the_ten_rows(int colors, int size)
    {
        var palette = Enum.GetValues<MM_Color>().Take(colors).ToArray();
        foreach (var secret in MM_Solver.Arrangements(palette, size))
            Assert.True(MM_Solver.Solve(palette, secret).Count <= MM_Rules.Chances);
    }

    [Theory]
    [InlineData("2,9,3", 1)]
    [InlineData("2,2,2", 1)]
    [InlineData("2,5,7", 2)]
    [InlineData("2,4,5", 2)]
    [InlineData("2,4,x", 2)]
    public void A_row_that_cannot_be_laid_out_stops_the_load_naming_it(string row, int column)
    {
        var loader = Loader();
        // The header is not counted, so the flawed row is row 2. The good row before it stays
        // loaded, which leaves a single level.
        var error = Assert.Throws<LevelTableException>(() => loader.LoadLevels($"code,colors,size\n1,3,3\n{row}"));
        Assert.Equal((2, column), (error.Row, error.Column));
        Assert.StartsWith("MM_Levels, row 2", error.Message);
        Assert.Single(loader.levels_);
    }

    private static MM_Board Replay(MM_Color[] secret, List<MM_Color[]> guesses)
    {
        var board = new MM_Board(secret);
        foreach (var guess in guesses)
            ColorRows.Guess(board, guess);
        return board;
    }
}
