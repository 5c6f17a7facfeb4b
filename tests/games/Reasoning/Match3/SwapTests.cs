/*
 * Plays match-three swaps through a Match3Game harness and checks the board, score, combo, label
 * and sounds that follow. A test usually lays out a board as six rows of letters, drags one tile
 * by a row and column step, then moves the clock on with Seconds or UntilCalm. Most boards are the
 * lineless Still with one or two rows replaced by With, so that the planned drag completes a known
 * line. Checks made a quarter of a second after the drag see the first destruction alone, while
 * those after UntilCalm see the settled board.
 */
using BrainGames.Games.Reasoning.Match3;
using BrainGames.Shell.Sound;

namespace BrainGames.Games.Tests.Reasoning.Match3;

/// <summary>Swaps played with a finger on a stepped clock, from the drag to the calm board.</summary>
public class SwapTests
{
    // No swap on this board makes a line.
    internal static readonly string[] Still =
    [
        "R B R B R B",
        "G Y G Y G Y",
        "B R B R B R",
        "Y G Y G Y G",
        "R B R B R B",
        "G Y G Y G Y",
    ];

    /// <summary>
    /// Replaces whole rows by index, row 0 being the top entry of Still. The new row is taken as
    /// given, so a test has to choose letters that make no line until its drag.
    /// </summary>
    internal static string[] With(params (int Row, string Text)[] rows)
    {
        // Still is shared by the tests, so the rows are replaced in a copy. A shallow one is
        // enough, because strings cannot change.
        var board = (string[])Still.Clone();
        foreach (var (row, text) in rows)
            board[row] = text;
        return board;
    }

    /// <summary>
    /// The two checks bracket the 0.4 seconds there and back: at 0.3 the tile is still in action,
    /// at 0.45 the board takes drags again with its first layout restored.
    /// </summary>
    [Fact]
    public void A_swap_that_makes_no_line_goes_back_after_four_tenths_of_a_second_without_sound_or_combo()
    {
        var game = new Match3Game();
        game.Apply(Still);
        game.Drag(0, 0, 0, 1);
        game.Seconds(0.3f);
        Assert.Equal(Block.State.Action, game.Board[0, 0].state);
        game.Seconds(0.15f);
        Assert.True(game.Board.CheckDragAble());
        Assert.Equal(Still, game.Text);
        Assert.Equal((0, 0), (game.Score.curScore, game.Score.combo));
        Assert.Empty(game.Sounds);
    }

    /// <summary>
    /// Dragging column 0 of the bottom row one to the right turns G R G G Y B into R G G G Y B,
    /// three greens in columns 1 to 3 at 100 each. Score and sound are read at 0.25 seconds, before
    /// the board has settled.
    /// </summary>
    [Fact]
    public void A_line_is_destroyed_scores_its_tiles_and_starts_the_combo()
    {
        var game = new Match3Game();
        game.Apply(With((5, "G R G G Y B")));
        game.Drag(5, 0, 0, 1);
        game.Seconds(0.25f);
        Assert.Equal([Sfx.BeepDown], game.Sounds.Select(BaseName));
        Assert.Equal(300, game.Score.curScore);
        Assert.Equal("COMBO 1!", game.Container.comboLabel!.Text);
        game.UntilCalm();
        Assert.Equal(1, game.Score.combo);
        Assert.Equal(3, game.Score.destroyedGreen);
        Assert.Empty(BoardText.Lines(game.Board));
        Assert.Empty(game.Board.matchList);
    }

    /// <summary>
    /// The label is removed before the drag, so the combo and the score have to advance with
    /// nothing to write to.
    /// </summary>
    [Fact]
    public void The_combo_counts_without_a_label_to_show_it()
    {
        var game = new Match3Game();
        game.Container.comboLabel = null;
        game.Apply(With((5, "G R G G Y B")));
        game.Drag(5, 0, 0, 1);
        game.Seconds(0.25f);
        Assert.Equal((1, 300), (game.Score.combo, game.Score.curScore));
    }

    /// <summary>
    /// The first game is driven to its end by an objective of one point, which a line worth 300
    /// meets. The second must then start from zero and still make its destroy sound, so neither the
    /// ended state nor the silence that comes with it may be shared between games.
    /// </summary>
    [Fact]
    public void A_new_board_keeps_nothing_of_the_last_one()
    {
        var first = new Match3Game();
        first.Score.lvlObjectives.Add(new MatchContainer.LevelObjective(MatchContainer.Objective.ScoreRequirement, 1, BlockType.Red));
        first.Apply(With((5, "G R G G Y B")));
        first.Drag(5, 0, 0, 1);
        first.UntilCalm();
        Assert.True(first.Container.endgameStarted);
        var second = new Match3Game();
        Assert.False(second.Container.endgameStarted);
        Assert.Equal((0, 0, 0), (second.Score.curScore, second.Score.combo, second.Score.destroyedGreen));
        second.Apply(With((5, "G R G G Y B")));
        second.Drag(5, 0, 0, 1);
        second.Seconds(0.25f);
        Assert.Single(second.Sounds);
    }

    /// <summary>
    /// After the swap the red tile completes column 0 in rows 3 to 5 and the green completes
    /// columns 1 to 3 of row 5. Six tiles at 100 give 600, yet the combo rises by one, because it
    /// counts the swap and not its lines.
    /// </summary>
    [Fact]
    public void Both_tiles_completing_lines_make_one_combo_step_and_one_sound()
    {
        var game = new Match3Game();
        game.Apply(With((3, "R G Y G Y G"), (5, "G R G G Y B")));
        game.Drag(5, 0, 0, 1);
        game.Seconds(0.25f);
        Assert.Single(game.Sounds);
        Assert.Equal(600, game.Score.curScore);
        Assert.Equal(1, game.Score.combo);
        Assert.Equal((3, 3), (game.Score.destroyedRed, game.Score.destroyedGreen));
    }

    /// <summary>
    /// The dash in G- marks the row tile. The swap gives R G G- G Y B: the plain green in column 1
    /// scores 100, the other four tiles of the row 110 each and the row tile 110, 650 in all.
    /// </summary>
    [Fact]
    public void A_row_tile_in_a_line_clears_its_row_at_110_a_tile_itself_included()
    {
        var game = new Match3Game();
        game.Apply(With((5, "G R G- G Y B")));
        game.Drag(5, 0, 0, 1);
        game.Seconds(0.25f);
        // The plain tile of the line first, then the row tile's whole row and the row tile itself.
        Assert.Equal(100 + 4 * 110 + 110, game.Score.curScore);
        Assert.Contains(Sfx.Crack, game.Sounds.Select(BaseName));
        for (var c = 0; c < 6; c++)
            Assert.Equal(Block.State.Action, game.Board[5, c].state);
    }

    /// <summary>
    /// The green at row 4, column 2 moves down between G G and G, making four in row 5. The same
    /// block object then comes back as an idle column tile, still green, and grows to full size
    /// between 0.5 and 0.7 seconds. Its own 100 is part of the 400.
    /// </summary>
    [Fact]
    public void A_line_of_four_leaves_a_column_tile_where_the_dragged_tile_went()
    {
        var game = new Match3Game();
        game.Apply(With((4, "R Y G Y R B"), (5, "G G B G Y B")));
        var earner = game.Board[4, 2];
        game.Drag(4, 2, 1, 0);
        game.Seconds(0.5f);
        Assert.Equal((Block.State.Idle, ItemType.Vertical, BlockType.Green), (earner.state, earner.item, earner.type));
        Assert.Contains(Sfx.Dribble, game.Sounds);
        Assert.True(game.Container.View(earner).Transform.LocalScale.X < 1f);
        game.Seconds(0.2f);
        Assert.Equal(1f, game.Container.View(earner).Transform.LocalScale.X, 3);
        Assert.Equal(400, game.Score.curScore);
    }

    /// <summary>
    /// No time is stepped between the drags, so the second meets a board still busy with the first.
    /// The blocks are held by reference, and their columns show that they never changed places.
    /// </summary>
    [Fact]
    public void A_drag_while_any_tile_is_busy_is_ignored()
    {
        var game = new Match3Game();
        game.Apply(With((5, "G R G G Y B")));
        game.Drag(5, 0, 0, 1);
        var (left, right) = (game.Board[0, 4], game.Board[0, 5]);
        game.Drag(0, 4, 0, 1);
        game.UntilCalm();
        Assert.Equal((4, 5), (left.column, right.column));
    }

    /// <summary>
    /// A refused drag must not leave its pair behind. If the old neighbour stayed in secondBlock,
    /// the next drag, which finds no neighbour of its own, would swap with it.
    /// </summary>
    [Fact]
    public void A_pair_refused_while_the_board_is_stopped_never_swaps_later()
    {
        var game = new Match3Game();
        game.Apply(Still);
        game.Board.ContainerStop(true);
        game.Drag(0, 0, 0, 1);
        game.Board.ContainerStop(false);
        // A second drag off the board's edge picks no neighbour: the old neighbour must not be swapped with it.
        game.Drag(5, 5, 0, 1);
        game.Seconds(0.5f);
        Assert.Equal(Still, game.Text);
        Assert.Null(game.Container.firstBlock);
        Assert.Null(game.Container.secondBlock);
    }

    /// <summary>
    /// A score of 100 in 25 steps shows 4, 8, 12 and so on up to 100. Repeated texts are dropped,
    /// so the 60 frames can outlast the count without adding entries.
    /// </summary>
    [Fact]
    public void The_score_label_counts_up_in_25_steps_and_ends_on_the_score()
    {
        var game = new Match3Game();
        var label = game.Container.scoreLabel!;
        game.Score.curScore = 100;
        var shown = new List<string>();
        for (var i = 0; i < 60; i++)
        {
            game.Frame();
            if (shown.Count == 0 || shown[^1] != label.Text)
                shown.Add(label.Text);
        }
        Assert.Equal(Enumerable.Range(1, 25).Select(i => (4 * i).ToString()), shown);
        Assert.False(game.Container.isScoreChange);
    }

    /// <summary>
    /// The combo survives 4.5 calm seconds and is gone at 5.5. The label fades after that, so its
    /// alpha is read another 0.35 seconds later.
    /// </summary>
    [Fact]
    public void The_combo_fades_once_the_board_has_been_calm_for_five_seconds()
    {
        var game = new Match3Game();
        game.Apply(With((5, "G R G G Y B")));
        game.Drag(5, 0, 0, 1);
        game.UntilCalm();
        var label = game.Container.comboLabel!;
        Assert.Equal(1f, label.Color.A, 3);
        game.Seconds(4.5f);
        Assert.Equal(1, game.Score.combo);
        game.Seconds(1f);
        Assert.Equal(0, game.Score.combo);
        game.Seconds(0.35f);
        Assert.Equal(0f, label.Color.A, 3);
    }

    /// <summary>
    /// The score starts 300 short of the target, so one line of three lands on it exactly. The
    /// event must fire once, although the board goes on scoring until it is calm.
    /// </summary>
    [Fact]
    public void Meeting_the_objective_ends_the_level_once_and_silences_the_board()
    {
        var game = new Match3Game();
        game.Score.lvlObjectives.Add(Match3Level.Objective(0));
        var ends = 0;
        game.Container.ObjectivesMet += () => ends++;
        game.Score.curScore = Match3Level.Target(0) - 300;
        game.Apply(With((5, "G R G G Y B")));
        game.Drag(5, 0, 0, 1);
        game.Seconds(0.25f);
        Assert.Equal(1, ends);
        Assert.True(game.Container.endgameStarted);
        // The cascade goes on and scores, but nothing more is heard.
        var heard = game.Sounds.Count;
        game.UntilCalm();
        game.Container.PlaySoundDestroyNormal();
        Assert.Equal(heard, game.Sounds.Count);
        Assert.Equal(1, ends);
    }

    /// <summary>
    /// Some clips have numbered variants, and cutting a final -2 or -3 lets a test name the sound
    /// whichever variant played.
    /// </summary>
    private static string BaseName(string clip) => clip.EndsWith("-2") || clip.EndsWith("-3") ? clip[..^2] : clip;
}
