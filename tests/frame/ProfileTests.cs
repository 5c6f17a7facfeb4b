/*
 * Pins the settings of the frame games against a table written out by hand, so that a changed
 * profile fails here by name. The first test looks up one profile at a time by prefix. The others
 * take all profiles together, to check that none share an identity and that they agree with
 * GameCatalogue, which holds the prefix and tutorial key a second time. The last test follows from
 * the rule and bound of a profile to the number of table rows it needs.
 */
using BrainGames.Frame;

namespace BrainGames.Frame.Tests;

public class ProfileTests
{
    // One row per frame game, as the games' tables give them: prefix, game, tutorial key, rule past the
    // table, victory and defeat delays (-1: no defeat), back key.
    [Theory]
    [InlineData("DF", Game.Differences, "DFTUT", PastTableRule.RandomBelowBound, 1.5f, -1f, BackKeyMode.Ignore)]
    [InlineData("PZ", Game.Puzzles, "PZTUT", PastTableRule.RandomFrom20, 1f, -1f, BackKeyMode.GameOnly)]
    [InlineData("SC", Game.ShinnigCells, "SCT", PastTableRule.RandomFrom20, 1.5f, 1.5f, BackKeyMode.Ignore)]
    [InlineData("SH", Game.Shapeline, "SHTIT", PastTableRule.RandomBelowBound, 2f, -1f, BackKeyMode.Ignore)]
    [InlineData("CS", Game.CorrectSide, "PP_CorrectSide", PastTableRule.Generated, 1f, 0.5f, BackKeyMode.Layered)]
    [InlineData("FI", Game.FindIntruder, "PP_FINDTUt", PastTableRule.Generated, 1f, 1f, BackKeyMode.Layered)]
    [InlineData("WS", Game.WordSearch, "WSTUT", PastTableRule.RandomFrom20, 1.5f, -1f, BackKeyMode.Ignore)]
    [InlineData("CL", Game.CambioCarr, "PP_CambioTut", PastTableRule.Generated, 1f, 1f, BackKeyMode.Layered)]
    [InlineData("FR", Game.FuegoPeligr, "PP_RiskyFireTit", PastTableRule.Generated, 1.5f, 1.5f, BackKeyMode.Layered)]
    [InlineData("LR", Game.IzdaDcha, "pqwqvveucqqq", PastTableRule.Generated, 1f, 1f, BackKeyMode.TutorialOrMenu)]
    [InlineData("WC", Game.WordsAndColors, "PP_WordsAndColorsTut", PastTableRule.Generated, 1f, 1f, BackKeyMode.TutorialOrMenu)]
    [InlineData("FN", Game.FindNew, "TUTFINDNEW", PastTableRule.LastRow, 1.5f, 0.5f, BackKeyMode.Ignore)]
    [InlineData("PC", Game.PairOfCards, "ColorTutu", PastTableRule.LastRow, 1f, 0.5f, BackKeyMode.Layered)]
    [InlineData("RR", Game.RiskyRoad, "PP_RiskyRoadTut", PastTableRule.RandomFrom20, 1f, 1f, BackKeyMode.TutorialOrMenu)]
    [InlineData("TC", Game.TapColors, "PP_TapColTut", PastTableRule.Generated, 1.5f, 1.5f, BackKeyMode.TutorialOrMenu)]
    [InlineData("LT", Game.LondonTower, "LONDONTUT", PastTableRule.LastRowRandomNumber, 1.2f, 1.2f, BackKeyMode.Ignore)]
    [InlineData("MM", Game.ColorMaster, "LeftRightTut", PastTableRule.LastRowStored, 1f, 1f, BackKeyMode.TutorialOrMenu)]
    [InlineData("RH", Game.RushHour, "RushHpurTut", PastTableRule.RandomFrom20, 1.5f, -1f, BackKeyMode.TutorialOrMenu)]
    [InlineData("SU", Game.Sumon, "SUTUT", PastTableRule.LastRow, 1.5f, -1f, BackKeyMode.Ignore)]
    [InlineData("FL", Game.FillTheLine, "FillDeLineTut", PastTableRule.RandomFrom20, 1.5f, -1f, BackKeyMode.TutorialOrMenu)]
    [InlineData("SY", Game.Symmetry, "PP_SYMTUT", PastTableRule.Generated, 1.5f, -1f, BackKeyMode.TutorialOrMenu)]
    [InlineData("TT", Game.TetrisTangram, "TetrisTT", PastTableRule.RandomFrom20, 1.5f, -1f, BackKeyMode.TutorialOrMenu)]
    [InlineData("CP", Game.PizzaGame, "AA", PastTableRule.RandomFrom20, 1.5f, 1.5f, BackKeyMode.Ignore)]
    [InlineData("SL", Game.ShoppingList, "SLT", PastTableRule.RandomFrom20, 0.5f, 2.5f, BackKeyMode.Ignore)]
    public void Each_games_profile_matches_its_row(string prefix, Game game, string key, PastTableRule rule, float victory,
        float defeat, BackKeyMode back)
    {
        // The tutorial keys in the rows are the names under which players' progress is stored, so
        // odd spellings must stay exactly as they are. A corrected key would make the tutorial
        // count as unseen.
        var p = FrameProfiles.Of(prefix);
        // Attributes cannot hold a nullable float, so -1 in the row stands for a missing defeat
        // delay and is turned into null before comparing. DF with -1 must therefore have no delay
        // at all, which differs from a delay of 0.
        Assert.Equal((game, key, rule, victory, defeat < 0 ? null : defeat, back),
            (p.Game!.Value, p.TutorialKey, p.PastTable, p.VictoryDelay, p.DefeatDelay, p.Back));
        // The table name is not in the rows because it follows from the prefix: "DF" reads
        // "DF_Levels".
        Assert.Equal(prefix + "_Levels", p.TableName);
    }

    [Fact]
    public void The_24_games_are_distinct_in_prefix_game_key_and_scene()
    {
        // Each property is counted on its own, since two profiles could differ in prefix and still
        // share a tutorial key, and then passing one game's tutorial would hide the other's. A new
        // game needs this count raised as well as a row above.
        var all = FrameProfiles.All;
        Assert.Equal(24, all.Count);
        Assert.Equal(24, all.Select(p => p.Prefix).Distinct().Count());
        Assert.Equal(24, all.Select(p => p.Game).Distinct().Count());
        Assert.Equal(24, all.Select(p => p.TutorialKey).Distinct().Count());
        Assert.All(all, p => Assert.True(GameScenes.IsGame(p.Game!.Value)));
    }

    [Fact]
    public void The_frame_games_are_the_catalogue_entries_marked_frame_with_their_prefix_and_key()
    {
        // Both sides are sorted because the two lists need not have the same order. Comparing
        // whole sequences finds a game missing on either side as well as one listed twice.
        Assert.Equal(GameCatalogue.All.Where(e => e.Frame).Select(e => e.Game).Order(), FrameProfiles.All.Select(p => p.Game!.Value).Order());
        // The catalogue and the profiles each state the prefix and the key, so a change to one
        // must be made in the other too.
        Assert.All(FrameProfiles.All, p => Assert.Equal(GameCatalogue.Of(p.Game!.Value).Prefix, p.Prefix));
        Assert.All(FrameProfiles.All, p => Assert.Equal(GameCatalogue.Of(p.Game!.Value).TutorialKey, p.TutorialKey));
    }

    /// <summary>
    /// DF draws from the rows below its bound, so it needs 20 of them, 0 to 19. PZ draws from row
    /// 20 upwards and needs 21 rows for that row to exist. LT needs the 30 of its bound, although
    /// its rule then plays the last row. SU falls back on the last row and FI generates levels, so
    /// one row is enough for either.
    /// </summary>
    [Theory]
    [InlineData("DF", 20)]
    [InlineData("LT", 30)]
    [InlineData("PZ", 21)]
    [InlineData("SU", 1)]
    [InlineData("FI", 1)]
    public void The_fewest_rows_follow_the_rule_and_the_bound(string prefix, int rows) =>
        Assert.Equal(rows, FrameProfiles.Of(prefix).MinimumRows);
}
