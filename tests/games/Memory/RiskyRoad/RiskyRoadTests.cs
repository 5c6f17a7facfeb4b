/*
 * Plays the road game through a simulated finger and back key, with a shell that records how the
 * game ends and which feedback it calls for. `RoadGame` supplies the scene, safe or failing roads
 * and the steps of time; the tests then read the manager's public state. They follow the tutorial,
 * the look at the cones, drawing, success and failure, and the help pause. Input is set on the
 * finger and takes effect in the next frame, so a frame must follow each change. The tutorial's
 * own animation is checked at fixed moments.
 */
using BrainGames.Games.Memory.RiskyRoad;

namespace BrainGames.Games.Tests.Memory.RiskyRoad;

public class RiskyRoadTests
{
    [Fact]
    public void First_play_shows_the_tutorial_and_the_back_key_closes_it_into_the_level()
    {
        var game = new RoadGame(tutorialSeen: false);
        var m = game.Manager;
        Assert.True(m.Tutorial.ActiveSelf);
        Assert.Empty(m.cellsInGame_);
        game.Finger.Back = true;
        game.Frame();
        Assert.False(m.Tutorial.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt("PP_RiskyRoadTut", 0));
        Assert.Equal(9, m.cellsInGame_.Count);
        // The board is dealt at once but cannot be pressed until the cones have been shown and
        // hidden.
        Assert.False(m.canPressCell_);
        game.Seconds(RR_GameManager.ShowDelay + 0.1f);
        Assert.Equal(RR_InGameStatus.ShowTime, m.inGameStatus_);
        // What is visible swaps between the phases: during the show time the cones alone, and
        // while drawing the character and the garage alone.
        Assert.All(m.cellsInGame_, c => Assert.Equal(c.type_ == RR_CellType.Obstacle, c.ElementShown));
        game.UntilDrawing();
        Assert.All(m.cellsInGame_, c => Assert.Equal(c.type_ is RR_CellType.Character or RR_CellType.Goal, c.ElementShown));
        // The back press was used up by closing the tutorial, so it must not also have left the
        // game.
        Assert.Empty(game.Shell.Ends);
    }

    [Fact]
    public void Later_plays_skip_the_tutorial_and_the_back_key_leaves_for_the_menu()
    {
        var game = new RoadGame(tutorialSeen: true);
        Assert.False(game.Manager.Tutorial.ActiveSelf);
        Assert.Equal(9, game.Manager.cellsInGame_.Count);
        game.Finger.Back = true;
        game.Frame();
        Assert.Equal(["menu"], game.Shell.Ends);
    }

    /// <summary>
    /// S draws a road that reaches the garage, F one that hits a cone. The second case has twelve
    /// failures, never more than four in a row, and still ends with the full score.
    /// </summary>
    [Theory]
    [InlineData("SSS", "victory 1.0", 100)]
    [InlineData("FFFFSFFFFSFFFFS", "victory 1.0", 100)] // the count starts again after each success
    [InlineData("FFFFF", "defeat 1.0", 0)]
    [InlineData("SFFFFF", "defeat 1.0", 0)]
    public void Three_layouts_win_and_five_failures_on_one_lose(string outcomes, string end, int score)
    {
        var game = new RoadGame(tutorialSeen: true);
        var m = game.Manager;
        foreach (var outcome in outcomes)
        {
            game.UntilDrawing();
            game.Draw(game.Road(safe: outcome == 'S'));
            Assert.False(m.AcceptsRoad);
        }
        // The result comes only after the drive and a further delay, so the wait covers the
        // longest drive, that delay and a small margin.
        game.Seconds(RR_GameManager.LongestDrive + RR_GameManager.EndDelay + 0.2f);
        Assert.Equal([end], game.Shell.Ends);
        Assert.Equal(score, m.score_);
        Assert.Equal(outcomes.Count(o => o == 'F'), game.Shell.Calls.Count(c => c == "negative"));
    }

    [Fact]
    public void A_failed_layout_comes_back_in_the_same_turn_and_marks_the_cone_hit()
    {
        var game = new RoadGame(tutorialSeen: true);
        var m = game.Manager;
        game.UntilDrawing();
        // Copied before drawing, because the manager's own array may change by the time the
        // layouts are compared.
        var layout = m.cells.ToArray();
        var road = game.Road(safe: false);
        game.Draw(road);
        // The rules work out independently which cell the drive stops at; that cell must be the
        // one showing the error sprite.
        var hit = RR_Rules.Walk(layout, new Stack<int>(road)).Cell;
        Assert.True(m.cellsInGame_[road[1]].isSelected_);
        Assert.Equal(m.cellsInGame_[hit].errorSprite_, m.cellsInGame_[hit].groundImage_.Sprite);
        Assert.All(m.cellsInGame_.Where(c => c.type_ == RR_CellType.Obstacle), c => Assert.True(c.ElementShown));
        Assert.True(m.repesca);
        game.UntilDrawing();
        Assert.Equal(layout, m.cells);
        // A failure does not use up a round: the counter stays at 1 and the layout returns without
        // being turned.
        Assert.Equal(1, m.numRondaAct);
    }

    [Fact]
    public void A_road_that_ends_off_the_garage_is_cleared_and_one_that_steps_back_onto_it_is_driven()
    {
        var game = new RoadGame(tutorialSeen: true, seed: 3);
        var m = game.Manager;
        game.UntilDrawing();
        var road = game.Road(safe: true).ToList();
        var side = m.currentLevel_!.Side;
        // A neighbour of the garage that the road does not use. First throws if there is none, so
        // the test leans on the fixed seed for a layout that has one.
        var beyond = Enumerable.Range(0, m.cells.Length).First(i => RoadLayout.Touch(road[^1], i, side) && !road.Contains(i));
        game.Draw([.. road, beyond]);
        // Ending beside the garage is no failed attempt: the road is wiped and drawing may begin
        // again in the same round.
        Assert.True(m.AcceptsRoad);
        Assert.Empty(m.roadStack_);
        Assert.All(m.cellsInGame_, c => Assert.False(c.isSelected_ || c.LineShown));
        // Going back to the garage takes the extra cell off the road, so on release its end is the
        // garage and the drive starts.
        game.Draw([.. road, beyond, road[^1]]);
        Assert.False(m.AcceptsRoad);
        // The round counter moves on when the road is accepted, while the positive feedback
        // arrives during the drive that follows.
        Assert.Equal(2, m.numRondaAct);
        game.Seconds(RR_GameManager.LongestDrive + 0.1f);
        Assert.Contains("positive", game.Shell.Calls);
    }

    [Fact]
    public void Letting_go_outside_the_board_ends_the_road()
    {
        var game = new RoadGame(tutorialSeen: true);
        var m = game.Manager;
        game.UntilDrawing();
        var road = game.Road(safe: true);
        // Two cells are drawn and the finger is lifted at a point off the board; the release must
        // still end the drag and empty the road.
        game.Draw(road[..2], releaseAt: new System.Numerics.Vector2(5, 5));
        Assert.False(m.isDragging_);
        Assert.Empty(m.roadStack_);
        Assert.True(m.AcceptsRoad);
        game.Draw(road);
        Assert.Equal(2, m.numRondaAct);
    }

    [Fact]
    public void A_drawn_road_shows_its_line_pieces_and_stepping_back_removes_the_last_cell()
    {
        var game = new RoadGame(tutorialSeen: true);
        var m = game.Manager;
        game.UntilDrawing();
        var road = game.Road(safe: true);
        game.Finger.At = game.CentreOf(road[0]);
        game.Finger.Down = true;
        game.Frame();
        game.Finger.At = game.CentreOf(road[1]);
        game.Frame();
        // A stack is listed from its top, so the newest cell comes first.
        Assert.Equal([road[1], road[0]], m.roadStack_);
        Assert.Equal(m.cellsInGame_[road[0]].lines1, m.cellsInGame_[road[0]].lineImage_.Sprite);
        Assert.True(m.cellsInGame_[road[1]].LineShown);
        game.Finger.At = game.CentreOf(road[0]);
        game.Frame();
        Assert.Equal([road[0]], m.roadStack_);
        Assert.False(m.cellsInGame_[road[1]].isSelected_);
        // One cell alone has no neighbour to join, so its line disappears together with the cell
        // that was taken off.
        Assert.False(m.cellsInGame_[road[0]].LineShown);
    }

    [Fact]
    public void Help_opens_only_while_the_road_may_be_drawn()
    {
        var game = new RoadGame(tutorialSeen: true);
        var m = game.Manager;
        // Pressed before drawing is allowed, the button must do nothing.
        m.PressTutorialButton();
        Assert.False(m.HelpOpen);
        game.UntilDrawing();
        m.PressTutorialButton();
        Assert.True(m.HelpOpen);
        Assert.Equal(RR_InGameStatus.TutorialOpened, m.inGameStatus_);
        game.Finger.Back = true;
        game.Frame();
        Assert.False(m.HelpOpen);
        Assert.True(m.AcceptsRoad);
        // Back closes the help first; the game is not left, and drawing goes on from where it was.
        Assert.Empty(game.Shell.Ends);
    }
}

/// <summary>
/// Samples the tutorial's animation about 2.4, 5.4 and 9.4 seconds after the start: cones hidden
/// with the rabbit and carrot in view, then five cells drawn with their lines, then the grounds
/// back to normal for a new pass. The waits add up, so changing one shifts the moments checked
/// after it.
/// </summary>
public class RoadTutorialTests
{
    [Fact]
    public void The_demonstration_hides_the_cones_then_draws_the_road_cell_by_cell()
    {
        var game = new RoadGame(tutorialSeen: false);
        var script = game.Manager.Tutorial.GetComponent<RR_TutorialScript>()!;
        Assert.Equal(1f, script.Obstacle1.Color.A);
        Assert.Equal(0f, script.Rabbit.Color.A);
        game.Seconds(2.4f);
        Assert.Equal((0f, 1f, 1f), (script.Obstacle2.Color.A, script.Rabbit.Color.A, script.Carrot.Color.A));
        Assert.Equal(script.normalSprite, script.Cell3_ground.Sprite);
        game.Seconds(3f);
        Image[] grounds = [script.Cell1_ground, script.Cell2_ground, script.Cell3_ground, script.Cell4_ground, script.Cell5_ground];
        Image[] lines = [script.Cell1_line, script.Cell2_line, script.Cell3_line, script.Cell4_line, script.Cell5_line];
        Assert.All(grounds, g => Assert.Equal(script.solutionSprite, g.Sprite));
        Assert.All(lines, l => Assert.Equal(1f, l.Color.A));
        game.Seconds(4f);
        Assert.All(grounds, g => Assert.Equal(script.normalSprite, g.Sprite));
    }
}
