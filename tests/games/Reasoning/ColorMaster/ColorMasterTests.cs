/*
 * Plays the colour-guessing game through ColorPlay, which picks colours, paints holes and checks
 * rows in a simulated world. The board holds the secret and the painted rows, while the manager
 * holds what the player sees, and the tests compare the two. MM_Solver supplies rows that end in
 * the secret, so a win needs no hand-made guesses, and Shifted supplies rows that miss. Sounds and
 * level ends are read from the recording shell.
 */
using BrainGames.Games.Reasoning.ColorMaster;
using static BrainGames.Games.Reasoning.ColorMaster.MM_Color;

namespace BrainGames.Games.Tests.Reasoning.ColorMaster;

public class ColorMasterTests
{
    [Fact]
    public void The_solvers_rows_break_the_secret_then_the_last_row_glides_under_the_uncovered_secret_and_the_level_is_won()
    {
        var play = ColorPlay.Alone();
        var m = play.Manager;
        // The solver is given the secret, so its last row is the secret itself and the level is
        // won on that row.
        var guesses = MM_Solver.Solve(m.deck.Palette, play.Board.secret);
        foreach (var guess in guesses)
            play.Guess(guess);
        var last = guesses.Count - 1;
        Assert.Equal(MM_InGameStatus.EndAnimation, m.inGameStatus_);
        Assert.All(m.chances[last].results, r => Assert.Equal(MM_ResultTypes.OK, r.resultType));
        Assert.All(m.colorButtons, b => Assert.False(b.selector.ActiveSelf));
        play.Game.RunFor(1.1f);
        Assert.Equal(["victory 1.0"], play.Game.Shell!.Ends);
        Assert.DoesNotContain("positive", play.Game.Shell.Calls);
        Assert.Equal(100, m.score_);
        Assert.True(m.vicotryEffect!.ActiveSelf);
        Assert.True(m.gameAnimation_!.CurrentState.IsName("MM_WinAnimation"));
        Assert.Equal(m.endAnim.endAnimEndY, m.chances[last].Transform.LocalPosition.Y, 2);
        // Every row but the winning one has faded out, leaving it alone with the uncovered secret.
        Assert.All(m.chances.Where(c => c.index_ != last), c => Assert.Equal(0f, c.GetComponent<CanvasGroup>()!.Alpha, 3));
        Assert.All(m.solutionColors, h => Assert.Equal((0f, false), (h.hidingImageIMG.Color.A, h.xImage.ActiveSelf)));
        // The glided row lies under the secret, clear of it.
        Assert.True(GameWorld.BoxOf(m.chances[last].Node).Max.Y < GameWorld.BoxOf(m.solutionContainer).Min.Y);
    }

    [Fact]
    public void Ten_wrong_rows_lose_scoring_the_last_rows_exact_hits_and_mark_the_secret_it_missed()
    {
        var play = ColorPlay.Alone(seed: 2);
        var m = play.Manager;
        var secret = play.Board.secret;
        for (var row = 0; row < 9; row++)
            play.Guess(play.Shifted());
        // Right in the first hole and wrong in the others, which gives exactly one exact hit.
        var tenth = secret.Select((c, k) => k == 0 ? c : play.Shifted()[k]).ToArray();
        play.Guess(tenth);
        play.Game.RunFor(1.1f);
        Assert.Equal(["defeat 1.0"], play.Game.Shell!.Ends);
        Assert.DoesNotContain("negative", play.Game.Shell.Calls);
        // Only the tenth row counts towards the score; the nine before it have no hits to add.
        Assert.Equal(MM_Rules.Score(1, secret.Length), m.score_);
        // The crosses follow the last row hole by hole: none over the first, one over each of the
        // others.
        Assert.Equal(secret.Select((_, k) => k != 0), m.solutionColors.Select(h => h.xImage.ActiveSelf));
        Assert.True(m.gameAnimation_!.CurrentState.IsName("MM_LoseAnimation"));
    }

    [Fact]
    public void Only_a_picked_colour_paints_only_the_current_row_and_the_check_comes_with_its_last_hole()
    {
        var play = ColorPlay.Alone();
        var m = play.Manager;
        var size = play.Board.size_;
        var colour = m.deck.Palette[0];
        // No colour has been picked yet, so the hole stays empty.
        play.Paint(0, 0);
        Assert.Equal(NONE, m.chances[0].colors[0].color);
        play.Pick(colour);
        var sounds = play.Game.Shell!.Calls.Count(c => c == "sound");
        play.Pick(colour);
        // Picking the colour that is already picked makes no new sound.
        Assert.Equal(sounds, play.Game.Shell.Calls.Count(c => c == "sound"));
        play.Paint(1, 0);
        Assert.Equal(NONE, m.chances[1].colors[0].color);
        // Stops one hole short of a full row, so the check button has to stay hidden after each
        // stroke.
        for (var hole = 0; hole < size - 1; hole++)
        {
            play.Paint(0, hole);
            Assert.False(m.checkButton.ActiveSelf);
        }
        Assert.Equal(colour, m.chances[0].colors[0].color);
        play.Paint(0, size - 1);
        Assert.True(m.checkButton.ActiveSelf);
        play.Check();
        Assert.False(m.checkButton.ActiveSelf);
        Assert.True(m.chances[0].resultPanel.ActiveSelf);
        // Checking moves play from row 0 to row 1, which is why the later paint on row 0 is
        // ignored.
        Assert.Equal(1, play.Board.currentChance);
        // A checked row takes no more paint, and keeps its look.
        play.Pick(m.deck.Palette[1]);
        play.Paint(0, 0);
        Assert.Equal(colour, m.chances[0].colors[0].color);
        Assert.All(m.chances[1].colors, h => Assert.True(h.isInteractable));
    }

    [Fact]
    public void Help_pauses_the_level_and_the_holes_take_no_paint_until_it_closes()
    {
        var play = ColorPlay.Alone();
        var m = play.Manager;
        play.Pick(m.deck.Palette[0]);
        play.Game.Tap(play.Game.World.FindNode("HelpButton")!);
        Assert.Equal(MM_InGameStatus.TutorialOpened, m.inGameStatus_);
        play.Paint(0, 0);
        Assert.Equal(NONE, play.Board.rows[0][0]);
        // With the tutorial open the back key closes it and play goes on, instead of leaving the
        // game.
        play.Game.PressBack();
        Assert.Equal(MM_InGameStatus.Playing, m.inGameStatus_);
        play.Paint(0, 0);
        Assert.Equal(m.deck.Palette[0], play.Board.rows[0][0]);
    }

    [Fact]
    public void A_board_left_untouched_is_never_won_and_hums_every_few_seconds()
    {
        var play = ColorPlay.Alone();
        var shell = play.Game.Shell!;
        Assert.Contains("sound", shell.Calls);
        play.Game.RunFor(60f);
        Assert.Equal(MM_InGameStatus.Playing, play.Manager.inGameStatus_);
        Assert.Empty(shell.Ends);
        // One sound every 3 to 6 seconds gives 10 to 20 in a minute, and the extra one allows for
        // the sound already made at the opening.
        Assert.InRange(shell.Calls.Count(c => c == "sound"), 60 / 6, 60 / 3 + 1);
    }

    [Fact]
    public void The_tutorial_breaks_its_secret_with_the_solvers_rows_showing_the_games_own_pegs()
    {
        // An empty store has no flag for the tutorial, so it opens by itself.
        var game = GameWorld.Alone(BrainGames.Shell.Game.ColorMaster, new MemoryStore());
        var script = game.World.FindComponents<MM_TutorialScript>().Single();
        var guesses = MM_Solver.Solve(ColorMasterScene.DemoPalette, ColorMasterScene.DemoSecret);
        Assert.Equal(ColorMasterScene.DemoSecret, guesses[^1]);
        // A single row would show no wrong guess, and so nothing of how the pegs guide the next
        // one.
        Assert.True(guesses.Count >= 2, "the demonstration guesses right at once");
        Assert.All(script.covers, c => Assert.True(c.ActiveSelf));
        // Runs to 1.5 seconds before the clip's end, when every row has been shown and the covers
        // are off.
        game.RunFor(ColorMasterScene.TutorialClip().Length - 1.5f);
        for (var row = 0; row < guesses.Count; row++)
        {
            var (corrects, incorrects) = MM_Rules.Check(ColorMasterScene.DemoSecret, guesses[row]);
            // The expected pegs come from the game's own rules, so a clip that shows other pegs
            // than play would give fails.
            var pegs = MM_Rules.Pegs(guesses[row].Length, corrects, incorrects).Select(MM_Art.Result);
            Assert.Equal(pegs, script.pegs[row].Select(p => p.Sprite));
            Assert.Equal(guesses[row].Select(MM_Art.Hole), script.holes[row].Select(h => h.Sprite));
        }
        Assert.All(script.covers, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void Play_and_the_end_animation_allocate_nothing_per_frame()
    {
        var play = ColorPlay.Alone();
        var world = play.Game;
        // Lets the opening pass first, so that only steady play is measured.
        world.RunFor(0.5f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => world.RunFor(0.1f)));
        foreach (var guess in MM_Solver.Solve(play.Manager.deck.Palette, play.Board.secret))
            play.Guess(guess);
        Assert.Equal(0, AllocationMeter.LeastOf(3, () => world.RunFor(0.1f)));
        // Checked after the measurement, so the measured frames are known to belong to the end
        // animation.
        Assert.Equal(MM_InGameStatus.EndAnimation, play.Manager.inGameStatus_);
    }
}
