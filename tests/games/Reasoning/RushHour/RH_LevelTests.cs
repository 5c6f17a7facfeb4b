/*
 * Tests the level table from text to playable board. Loader() attaches a loader that has read the
 * shipped table by the time it is returned; the other tests then call LoadLevels with a small
 * table of their own, which replaces those levels. Shipped rows are solved again and played
 * through drags, flawed rows must fail at a known cell, and progress is read back from the
 * platform's store.
 */
using System.Globalization;
using BrainGames.Frame;
using BrainGames.Games.Reasoning.RushHour;

namespace BrainGames.Games.Tests.Reasoning.RushHour;

public class RH_LevelTests
{
    /// <summary>
    /// A valid first row, so that a flawed row added after it is row 2. Cells are code, time,
    /// pieces and recorded moves; a piece is type, row, column and direction, with rows and columns
    /// counted from 1.
    /// </summary>
    private const string FirstRow = "1,30,1&3&1&1#2&1&3&2,2";

    private static RH_LevelLoader Loader()
    {
        _ = new World();
        return new Node("Loader").AddComponent<RH_LevelLoader>();
    }

    [Fact]
    public void Every_shipped_row_loads_is_won_in_its_recorded_fewest_moves_and_the_moves_never_fall()
    {
        var loader = Loader();
        Assert.Null(loader.LoadError);
        // The recorded counts come from the raw table and are matched to the loaded levels by
        // position, so the two lists must be equally long before the loop compares them.
        var recorded = LevelTable.DataRows(Platform.Resources.LoadText(LevelLoader<Level>.Folder + loader.TableName))
            .Select(cells => int.Parse(cells[3], CultureInfo.InvariantCulture)).ToList();
        Assert.True(loader.levels_.Count >= 40, $"{loader.levels_.Count} rows");
        Assert.Equal(recorded.Count, loader.levels_.Count);
        for (var i = 0; i < loader.levels_.Count; i++)
        {
            var level = loader.levels_[i];
            var solution = RH_Solver.Solve(level.piecesInitialPos_);
            Assert.True(solution != null, $"level {level.code_} cannot be won");
            Assert.Equal(recorded[i], solution.Count);
            if (i > 0)
                Assert.True(recorded[i] >= recorded[i - 1], $"level {level.code_} needs fewer moves than the one before");
            // The solution wins through the game's own drags, under both kinds of anchor.
            foreach (var reanchor in new[] { true, false })
            {
                // A move names a piece and where its top left square goes, not its anchor, so one
                // solution fits both boards.
                var release = RushBoards.Play(new RH_Board(level.piecesInitialPos_, reanchor), solution);
                Assert.True(release?.Won, $"level {level.code_} is not won by its solution");
            }
        }
        Assert.True(recorded[^1] >= 4 * recorded[0]);
        // All four directions must occur, or the shipped levels would leave some kind of anchor
        // untried.
        var directions = loader.levels_.SelectMany(l => l.piecesInitialPos_).Select(p => p.direction_).ToHashSet();
        Assert.Equal(4, directions.Count);
    }

    /// <summary>
    /// The number is the flawed cell counted from 0: 1 is the time and 2 the pieces. A row that
    /// ends too early is reported at the first missing cell, so "2,30" gives 2.
    /// </summary>
    [Theory]
    [InlineData("2,30,1&3&5&3#2&1&1&1", 2, "faces LEFT")]          // the car authored at its right end
    [InlineData("2,30,1&2&2&2#2&1&1&1", 2, "faces DOWN")]          // the car along
    [InlineData("2,30,1&2&1&1#2&1&3&1", 2, "exit row")]              // the car off the exit row
    [InlineData("2,30,1&3&5&1#2&1&1&1", 2, "already")]             // the car at the exit
    [InlineData("2,30,2&1&1&1#2&2&1&1", 2, "0 player")]
    [InlineData("2,30,1&3&1&1#1&6&1&1", 2, "2 player")]
    [InlineData("2,30,1&3&1&1#3&1&5&1", 2, "off the board")]
    [InlineData("2,30,1&3&1&1#2&3&2&4", 2, "share")]
    [InlineData("2,30,1&3&1&1#2&1&9&1", 2, "column")]
    [InlineData("2,0,1&3&1&1#2&1&1&1", 1, "not positive")]
    [InlineData("2,half,1&3&1&1", 1, "integer")]
    [InlineData("2,30", 2, "cells")]
    public void A_flawed_row_stops_the_load_with_a_message_naming_its_row(string row, int column, string says)
    {
        var loader = Loader();
        var error = Assert.Throws<LevelTableException>(() => loader.LoadLevels($"{RH_LevelLoader.Header}\n{FirstRow}\n{row}"));
        Assert.Equal((2, column), (error.Row, error.Column));
        Assert.StartsWith("RH_Levels, row 2", error.Message);
        Assert.Contains(says, error.Message);
        // Only the valid row remains: the shipped levels are gone, and rows read before the
        // failure stay in the list.
        Assert.Single(loader.levels_);
    }

    [Fact]
    public void Each_level_keeps_a_stored_status_and_score_only_level_1_starting_unlocked()
    {
        var loader = Loader();
        // Stored as status#score. It is written after Loader() has loaded the shipped table and
        // before the load under test, which must keep it instead of storing the default 0#0.
        Platform.Store.SetString("RHLEVELPREF3", "1#57");
        // The last code has a leading space. It is kept as part of the key, so " 1" is a level
        // apart from "1" and starts locked.
        loader.LoadLevels($"{RH_LevelLoader.Header}\n{FirstRow}\n2,30,1&3&1&1\n3,40,1&3&2&1\n 1,40,1&3&2&1");
        Assert.Equal(["1#0", "0#0", "1#57", "0#0"], new[] { "1", "2", "3", " 1" }.Select(c => Platform.Store.GetString("RHLEVELPREF" + c, "")));
        Assert.Equal((LevelStatus.Unlocked, 57), (loader.levels_[2].status_, loader.levels_[2].score_));
        Assert.Equal((30, 2), (loader.levels_[0].time_, loader.levels_[0].piecesInitialPos_.Length));
    }
}
