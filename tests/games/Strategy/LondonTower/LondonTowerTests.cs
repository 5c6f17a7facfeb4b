using BrainGames.Frame;
using BrainGames.Games.Strategy.LondonTower;
using BrainGames.Games.Strategy.LondonTower.LT_Graphs;

namespace BrainGames.Games.Tests.Strategy.LondonTower;

/// <summary>The tower played through the real scene, driven by the finger.</summary>
public class LondonTowerTests
{
    /// <summary>
    /// The stored value under this key is 1 once the tutorial has been closed.
    /// </summary>
    private const string TutorialKey = "LONDONTUT";

    /// <summary>
    /// Read afresh on each use, so it follows the newest scene. The same goes for Puzzle, which
    /// changes when the next problem is drawn; a test that needs the earlier one must keep it in a
    /// local.
    /// </summary>
    private static LT_GameManager Manager => LT_GameManager.Instance!;

    private static LT_Puzzle Puzzle => Manager.Puzzle!;

    /// <summary>
    /// The level takes input only when a problem exists, the fade is gone, the status is Playing
    /// and no blocker is up. A blocker that has not been made counts as none.
    /// </summary>
    private static bool ReadyToPlay() => LT_GameManager.Instance is { } m && m.Puzzle != null && !m.FadeInOut.ActiveSelf
        && m.inGameStatus_ == LT_InGameStatus.Playing && !(m.blocker?.ActiveSelf ?? false);

    /// <summary>
    /// Opens the level and runs until it can be played, for at most 3 seconds. Without a store the
    /// tutorial counts as seen, since it would otherwise keep the level from opening. Tests that
    /// read game.Shell need record to be true; those that follow the outcome, the stored level or
    /// the next scene pass false.
    /// </summary>
    private static GameWorld Level(int? hubLevel = null, MemoryStore? store = null, bool record = true)
    {
        store ??= GameWorld.TutorialSeen(TutorialKey);
        var game = hubLevel is { } level ? GameWorld.FromHub(Game.LondonTower, level, store, recordShell: record)
            : GameWorld.Alone(Game.LondonTower, store, recordShell: record);
        Assert.True(game.RunUntil(ReadyToPlay, 3f), "the level never opened");
        return game;
    }

    private static Node Peg(int column) => Manager.playPanel.Node.Find("Touch_" + column)!;

    /// <summary>The finger takes the top ball of one peg and lets it go over another.</summary>
    private static void Move(GameWorld game, int from, int to)
    {
        game.Press(GameWorld.CentreOf(Peg(from)));
        game.MoveTo(GameWorld.CentreOf(Peg(to)));
        game.Release();
    }

    /// <summary>
    /// Plans from the problem's start layout and not from the present one, so the balls must stand
    /// where the problem began. Dither keeps to that by moving its ball back.
    /// </summary>
    private static void SolveShortest(GameWorld game)
    {
        var graph = LT_StateGraph.Shared;
        var test = Puzzle.currentTest;
        var path = LT_GraphUtility.GOOD_BFS(graph.GetNode(test.startNode), graph.GetNode(test.endNode), graph.allNodes_);
        path.Reverse();
        for (var i = 1; i < path.Count; i++)
        {
            var (from, to) = TowerDriver.MoveBetween(graph.GetNode(path[i - 1]).columns_, graph.GetNode(path[i]).columns_);
            Move(game, from, to);
        }
    }

    /// <summary>Moves a ball to another peg and back again, two moves that leave the layout as it was.</summary>
    private static void Dither(GameWorld game)
    {
        // Takes the first legal move that does not reach the target. Solving the problem here
        // would lock it, and the ball could not be brought back.
        var columns = Puzzle.columns_;
        for (var from = 0; from < columns.Length; from++)
            for (var to = 0; to < columns.Length; to++)
            {
                if (from == to || LT_Rules.Top(columns[from]) < 0 || LT_Rules.LowestFree(columns[to]) < 0)
                    continue;
                var after = LT_Rules.CopyJaggedArraysValues(columns);
                // The tops and free slots are read from the untouched columns, so filling one slot
                // and clearing the other cannot disturb each other.
                after[to][LT_Rules.LowestFree(columns[to])] = after[from][LT_Rules.Top(columns[from])];
                after[from][LT_Rules.Top(columns[from])] = 0;
                if (LT_Rules.AreJaggedArraysEqual(after, Puzzle.targetColumns_))
                    continue;
                Move(game, from, to);
                // The way back is open, because the slot just left is free and the moved ball lies
                // on top.
                Move(game, to, from);
                return;
            }
    }

    /// <summary>
    /// Waits for the index as well as for readiness, since the index alone may change before the
    /// pegs can be touched.
    /// </summary>
    private static void NextProblem(GameWorld game, int index) =>
        Assert.True(game.RunUntil(() => ReadyToPlay() && Manager.sequenceIndex == index, 4f), $"problem {index} never came");

    [Fact]
    public void The_first_play_shows_the_tutorial_and_closing_it_stores_the_flag_and_opens_the_level()
    {
        var game = GameWorld.Alone(Game.LondonTower, recordShell: true);
        Assert.True(Manager.Tutorial.ActiveSelf);
        // No problem is drawn while the first tutorial is open.
        Assert.Null(Manager.Puzzle);
        game.RunFor(2f);
        var counter = Manager.Tutorial.FindDeep("Counter")!.GetComponent<Label>()!;
        // The word boundary keeps a number such as 12 from passing by its last digit.
        Assert.Matches(@"\b[012] / 2$", counter.Text);
        game.Tap(Manager.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(1, game.Store.GetInt(TutorialKey));
        Assert.True(game.RunUntil(ReadyToPlay, 3f));
        Assert.Equal(0, Manager.sequenceIndex);

        // A second game on the same store finds the flag; its world is not kept because Manager
        // already leads to the new scene.
        GameWorld.Alone(Game.LondonTower, game.Store);
        Assert.False(Manager.Tutorial.ActiveSelf);
    }

    [Fact]
    public void A_ball_carried_to_another_peg_is_one_move_and_let_go_where_it_was_none()
    {
        var game = Level();
        var start = LT_Rules.CopyJaggedArraysValues(Puzzle.columns_);
        var from = Enumerable.Range(0, 3).First(p => LT_Rules.Top(start[p]) >= 0);
        // Such a peg exists in any layout: there are six slots for three balls, and if the first
        // peg with a ball is not peg 0, then peg 0 is empty.
        var to = Enumerable.Range(0, 3).First(p => p != from && LT_Rules.LowestFree(start[p]) >= 0);

        // Lifted: the dragged ball follows the finger and is previewed back on its own peg.
        game.Press(GameWorld.CentreOf(Peg(from)));
        Assert.True(Puzzle.isDragging_);
        Assert.Equal(from, Puzzle.tempSelectedCol);
        game.Release();
        Assert.Equal(0, Manager.movements);
        Assert.Equal(start, Puzzle.columns_);

        // Let go away from every peg: back where it was.
        game.Press(GameWorld.CentreOf(Peg(from)));
        // The target panel serves as a place off the pegs. The ball stays visible under the finger
        // there although no peg previews it.
        game.MoveTo(GameWorld.CentreOf(Manager.targetPanel.Node));
        Assert.False(Puzzle.draggingPieceOverColumn);
        Assert.True(Manager.draggingPiece!.Node.ActiveSelf);
        game.Release();
        Assert.Equal(0, Manager.movements);
        Assert.Null(Manager.draggingPiece);

        // Counted just before the move, so that the sounds of the two earlier drags are left out.
        var sounds = game.Shell!.Calls.Count(c => c == "sound");
        Move(game, from, to);
        Assert.Equal(1, Manager.movements);
        Assert.NotEqual(start, Puzzle.columns_);
        Assert.True(game.Shell.Calls.Count(c => c == "sound") >= sounds + 3, "take, preview and place sound");
        Assert.Equal(Puzzle.CounterText, Manager.movementsText.Text);
    }

    [Fact]
    public void Three_shortest_solves_win_and_raise_the_stored_level()
    {
        var game = Level(hubLevel: 3, record: false);
        // The stored level 3 asks for problems of exactly three moves.
        Assert.Equal((3, 3), (Manager.currentLevel_!.min_, Manager.currentLevel_.max_));
        for (var i = 0; i < LT_Sequences.SequenceCount; i++)
        {
            NextProblem(game, i);
            SolveShortest(game);
        }
        Assert.Equal(100, Manager.score_);
        // The outcome is read only after a further 1.5 seconds, which gives the end of the level
        // time to run.
        game.RunFor(1.5f);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
        Assert.Equal(4, game.Store.GetInt("game27"));
    }

    /// <summary>
    /// Level 3 asks for three moves and the ranges never fall, so level 2 asks for three at most.
    /// Two wasted moves then leave 33 for a three-move problem and 0 for a shorter one, well under
    /// the pass mark.
    /// </summary>
    [Fact]
    public void Wasted_moves_lose_and_the_stored_level_stays()
    {
        var game = Level(hubLevel: 2, record: false);
        for (var i = 0; i < LT_Sequences.SequenceCount; i++)
        {
            NextProblem(game, i);
            Dither(game);
            SolveShortest(game);
        }
        Assert.True(Manager.score_ <= LT_Rules.PassMark, $"{Manager.score_}");
        game.RunFor(1.5f);
        Assert.Equal(LevelOutcome.Defeat, game.Outcome);
        Assert.Equal(2, game.Store.GetInt("game27"));
    }

    [Fact]
    public void A_solved_problem_takes_no_more_moves_while_the_next_one_comes()
    {
        var game = Level();
        SolveShortest(game);
        // Holds the puzzle itself along with its numbers, so the later comparison also fails if
        // the next problem has already taken its place.
        var solved = (Puzzle, Puzzle.Score, Manager.movements);
        Assert.True(Manager.blocker!.ActiveSelf);
        // The blocker hides the pegs from the finger, and behind it the problem is locked.
        Move(game, 0, 1);
        Move(game, 2, 1);
        Assert.Equal(solved, (Puzzle, Puzzle.Score, Manager.movements));
        NextProblem(game, 1);
        // The second problem has its entry as soon as it is drawn, and the moves tried in between
        // left the first score alone.
        Assert.Equal([solved.Score!.Value, 0], Manager.sequences!.scores);
    }

    [Fact]
    public void Help_pauses_the_problem_and_gives_it_back()
    {
        var game = Level(record: true);
        // Kept to show that closing the help returns to this same problem and does not draw
        // another.
        var problem = Puzzle;
        game.Tap(Manager.Game.FindDeep("HelpButton")!);
        Assert.True(Manager.HelpOpen);
        Assert.Equal(LT_InGameStatus.TutorialOpened, Manager.inGameStatus_);
        Move(game, 0, 1);
        Assert.Equal(0, Manager.movements);
        game.Tap(Manager.Tutorial.FindDeep("PlayButton")!);
        Assert.False(Manager.HelpOpen);
        Assert.Equal(LT_InGameStatus.Playing, Manager.inGameStatus_);
        Assert.Same(problem, Puzzle);
        // Closing the help has not ended the game; only the back key below does.
        Assert.Empty(game.Shell!.Ends);
        // The tower gives the back key no meaning of its own, so it leaves from the help as from the level.
        game.Tap(Manager.Game.FindDeep("HelpButton")!);
        game.PressBack();
        Assert.Equal(["menu"], game.Shell.Ends);
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu()
    {
        // With no store given the tutorial is open, so this covers leaving before a level has
        // begun.
        var first = GameWorld.Alone(Game.LondonTower, recordShell: true);
        first.PressBack();
        Assert.Equal(["menu"], first.Shell!.Ends);

        var game = Level(record: false);
        game.PressBack();
        game.Run(2);
        Assert.Equal(GameScenes.MainMenu, game.Scene);
    }

    /// <summary>
    /// The stored level is used as an index from zero: 29 plays row 29 itself, while 30 and 75 are
    /// held to that last row, whose problems take eight moves.
    /// </summary>
    [Theory]
    [InlineData(29, 29)]
    [InlineData(30, 29)]
    [InlineData(75, 29)]
    public void A_stored_level_past_the_table_plays_the_last_row(int stored, int row)
    {
        Level(hubLevel: stored);
        Assert.Same(Manager.levelLoader_!.levels_[row], Manager.currentLevel_);
        Assert.Equal(8, Puzzle.minMoves);
    }

    /// <summary>
    /// A full minute without input must neither end the game nor move on to another problem.
    /// </summary>
    [Fact]
    public void A_level_left_untouched_for_a_minute_is_not_won()
    {
        var game = Level();
        game.RunFor(60f);
        Assert.Empty(game.Shell!.Ends);
        Assert.Equal(0, Manager.sequenceIndex);
    }

    [Fact]
    public void Steady_play_allocates_nothing_a_frame()
    {
        var game = Level();
        var peg = Enumerable.Range(0, 3).First(p => LT_Rules.Top(Puzzle.columns_[p]) >= 0);
        game.Press(GameWorld.CentreOf(Peg(peg)));
        var away = GameWorld.CentreOf(Manager.targetPanel.Node);
        game.MoveTo(away);
        // The ball is lifted, carried and held for a while before measuring, so one-time
        // allocations of the drag fall outside. The finger stays down, and the measured frames
        // therefore include the dragged ball following it there and back.
        game.RunFor(0.5f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () =>
        {
            game.MoveTo(away + new System.Numerics.Vector2(120, 0), 8);
            game.MoveTo(away, 8);
        }));
    }
}
