/*
 * Plays the real scene by simulated touch and reads the outcome from the scene, the store and the
 * shell. A test usually calls Open, asks the solver for a solution to the level on show, and
 * traces it through screen positions, so input, board, drawing and level handover are exercised
 * together. Reader and Board look at the scene opened last, so Open must come before them. Tests
 * that check the hub's stored level number run with the shell's recording off; the others read the
 * recorded calls.
 */
using System.Numerics;
using BrainGames.Games.Coordination.StarLine;

namespace BrainGames.Games.Tests.Coordination.StarLine;

/// <summary>The game's real scene, played through the finger.</summary>
public class StarLineTests
{
    private static PathReader Reader => PathReader.Instance!;

    /// <summary>
    /// Null until the level is laid out, which on a first visit waits for the tutorial to be
    /// closed.
    /// </summary>
    private static ST_Board Board => Reader.board!;

    /// <summary>
    /// With a stored level, counted from 0, the game is entered through the hub; without one it
    /// stands alone. Unless a store is passed in, the tutorial counts as seen and the level is laid
    /// out straight away.
    /// </summary>
    private static GameWorld Open(int? storedLevel = null, bool record = true, IKeyValueStore? store = null)
    {
        store ??= GameWorld.TutorialSeen(Game.StarLine);
        var game = storedLevel is { } level
            ? GameWorld.FromHub(Game.StarLine, level, store, recordShell: record)
            : GameWorld.Alone(Game.StarLine, store, recordShell: record);
        // Run before returning, so that callers find the scene and its board ready.
        game.Run(2);
        return game;
    }

    /// <summary>Where a point of the board is on the screen.</summary>
    private static Vector2 Screen(Vector2 board) => Reader.constellation!.Transform.TransformPoint(board);

    private static Vector2 ScreenOf(int grid) => Screen(Constellations.At(grid));

    /// <summary>The finger presses on the solution's start and drags from dot to dot to its end, then lifts.</summary>
    private static void Trace(GameWorld game, ST_Solution solution, int steps = int.MaxValue)
    {
        // The press only picks the starting dot. Each step then names an edge and the end it leads
        // to, and the move to that end makes the pass. With fewer steps than the solution has, the
        // path is left unfinished.
        game.Press(ScreenOf(solution.StartGrid));
        foreach (var step in solution.Steps.Take(steps))
            game.MoveTo(Screen(Board.PositionOf(step)), steps: 4);
        game.Release();
    }

    /// <summary>
    /// Solved from the edges on show, so it fits whichever level was loaded, a randomly drawn one
    /// included.
    /// </summary>
    private static ST_Solution Solution() => ST_Solver.Solve(Reader.ways)!;

    [Fact]
    public void The_first_play_shows_the_tutorial_and_closing_it_stores_the_flag_and_lays_out_the_first_level()
    {
        // No store is passed in, so the tutorial has not been seen.
        var game = GameWorld.Alone(Game.StarLine, recordShell: true);
        Assert.True(Reader.Tutorial!.ActiveSelf);
        Assert.Null(Reader.board);
        game.Tap(Reader.Tutorial.FindDeep("PlayButton")!);
        Assert.False(Reader.Tutorial.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt("TUTESTRELLA"));
        // Package and level count from 0 in the reader and from 1 in LevelData.
        Assert.Equal((0, 0), (Reader.package, Reader.level));
        Assert.Equal((1, 1), (LevelData.worldSelected, LevelData.levelSelected));
        Assert.Equal(Reader.ways.Count, Reader.constellation!.Edges.Count);
        Assert.False(Board.isStarted);
        Assert.Equal("Level 1", Reader.levelLabel!.Text);
        // Later visits skip it.
        Open(store: game.Store);
        Assert.False(Reader.Tutorial.ActiveSelf);
        Assert.NotNull(Reader.board);
    }

    [Fact]
    public void The_tutorials_hand_traces_its_triangle_through_the_games_own_rules_to_a_win()
    {
        // The demo's edges are written out here in short notation, so a change to the scene's
        // triangle has to be made in both places.
        var demo = Constellations.Parse("23-2*2 23-21 21>2");
        Assert.Equal(demo.Select(w => (w.startingGridPosition, w.endGridPositon, w.pathTag, w.direction)),
            StarLineScene.DemoWays.Select(w => (w.startingGridPosition, w.endGridPositon, w.pathTag, w.direction)));
        var game = GameWorld.Alone(Game.StarLine, recordShell: true);
        var sky = game.World.FindNode("DemoConstellation")!.GetComponent<ST_Constellation>()!;
        Assert.True(game.RunUntil(() => sky.BurstCount > 0, 10f));
        // One halo on each of the triangle's three points, and every line in the theme's colour.
        Assert.Equal(3, sky.BurstCount);
        Assert.All(sky.Edges, e => Assert.Equal(ThemeChanger.current.lineColor, e.line!.Color));
        // The demo wins on a board of its own, and that win must not end the game.
        Assert.Empty(game.Shell!.Ends);
        // The next round of the clip starts it afresh.
        Assert.True(game.RunUntil(() => sky.BurstCount == 0, 5f));
        // Edge 1 is 23-21, which takes one pass and is grey when untravelled. Edge 0 takes two and
        // would be faint red, so it would not do for this check.
        Assert.Equal(ST_Rules.PendingLine, sky.Edges[1].line!.Color);
    }

    [Fact]
    public void Tracing_every_edge_wins_once_and_the_hub_stores_the_next_level()
    {
        var game = Open(storedLevel: 57, record: false);
        // 57 = 50 + 7, so this is the eighth level of the second package, with both indexes
        // counted from 0.
        Assert.Equal((1, 7), (Reader.package, Reader.level));
        Trace(game, Solution());
        Assert.True(Board.IsWon);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
        Assert.Equal(58, game.Store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.StarLine)));
        Assert.True(Reader.ui!.victoryEffect!.ActiveSelf);
        Assert.Equal("Win", Reader.ui.perro!.State);
        // A point shared by several edges gets one burst, hence the distinct count.
        Assert.Equal(Reader.ways.SelectMany(w => new[] { w.startingGridPosition, w.endGridPositon }).Distinct().Count(),
            Reader.constellation!.BurstCount);
        Assert.False(Reader.constellation.marker!.Node.ActiveSelf);
    }

    [Fact]
    public void After_the_win_undo_reset_and_strokes_change_nothing_so_the_level_is_handed_over_once()
    {
        var game = Open();
        Trace(game, Solution());
        // Copied into a list, because the counts are read again from the same edges after the
        // taps.
        var passes = Board.Edges.Select(e => e.connectTime).ToList();
        game.Tap(game.World.FindNode("Undo")!);
        game.Tap(game.World.FindNode("Restart")!);
        Trace(game, Solution());
        game.RunFor(2f);
        Assert.Equal(passes, Board.Edges.Select(e => e.connectTime));
        // Other calls are filtered out; a second win would show up as a repeated entry.
        Assert.Equal(["positive", "victory 1.5"], game.Shell!.Calls.Where(c => c is "positive" or "victory 1.5"));
    }

    [Fact]
    public void Each_travelled_edge_chimes_and_takes_its_colour_and_the_marker_pulses_on_the_paths_end()
    {
        // Index 160 lies past the point where each rule has arrived, so the plan holds one-way,
        // double and triple edges.
        var game = Open(storedLevel: 160);
        var solution = Solution();
        Trace(game, solution, steps: 2);
        Assert.Equal(2, game.Shell!.Calls.Count(c => c == "sound"));
        var end = solution.Steps[1];
        var marker = Reader.constellation!.marker!;
        Assert.True(marker.isEnabled);
        Assert.Equal(Board.PositionOf(end), marker.Rect.AnchoredPosition);
        var edge = Board.Edges[end.Edge];
        // The solver decides which edge comes second, so the expected colour is worked out from
        // that edge's own passes.
        Assert.Equal(ST_Rules.LineColour(edge.connectTime, edge.way.PassesNeeded, ThemeChanger.current.lineColor),
            Reader.constellation.Edges[end.Edge].line!.Color);
    }

    [Fact]
    public void The_undo_button_takes_back_the_last_pass_and_reset_clears_them_all()
    {
        var game = Open(storedLevel: 220);
        var solution = Solution();
        Trace(game, solution, steps: 3);
        var last = solution.Steps[2];
        // The third step may go over an edge that was already travelled, so undo is checked as one
        // pass fewer and not as zero.
        var before = Board.Edges[last.Edge].connectTime;
        game.Tap(game.World.FindNode("Undo")!);
        Assert.Equal(before - 1, Board.Edges[last.Edge].connectTime);
        // With the third pass gone, the path ends where the second step led.
        Assert.Equal(Board.PositionOf(solution.Steps[1]), Board.Marker);
        Assert.Equal(ST_Rules.LineColour(before - 1, Board.Edges[last.Edge].way.PassesNeeded, ThemeChanger.current.lineColor),
            Reader.constellation!.Edges[last.Edge].line!.Color);
        game.Tap(game.World.FindNode("Restart")!);
        Assert.All(Board.Edges, e => Assert.Equal(0, e.connectTime));
        Assert.False(Board.isStarted);
        // A full trace after the reset must still win, which shows that no pass or path end was
        // left behind.
        Trace(game, Solution());
        Assert.Equal(["victory 1.5"], game.Shell!.Ends);
    }

    /// <summary>
    /// Trace takes four moves between dots; here each dot is reached in one, with no finger
    /// positions in between to help.
    /// </summary>
    [Fact]
    public void A_quick_drag_across_several_dots_in_one_frame_reaches_each()
    {
        var game = Open();
        var solution = Solution();
        game.Press(ScreenOf(solution.StartGrid));
        // The finger jumps from dot to dot, a frame a dot.
        foreach (var step in solution.Steps)
            game.MoveTo(Screen(Board.PositionOf(step)), steps: 1);
        game.Release();
        Assert.True(Board.IsWon);
    }

    [Fact]
    public void The_rubber_line_runs_from_the_strokes_dot_to_the_finger_while_it_is_held()
    {
        var game = Open();
        var line = Reader.constellation!.line!;
        var solution = Solution();
        var from = ScreenOf(solution.StartGrid);
        var to = Screen(Board.PositionOf(solution.Steps[0]));
        game.Press(from);
        // At 0.4 of the way the finger is between two dots, so the line's free end can be told
        // apart from either.
        game.MoveTo(Vector2.Lerp(from, to, 0.4f));
        Assert.True(line.Node.ActiveSelf);
        Assert.Equal(Constellations.At(solution.StartGrid), line.GetPosition(0));
        // The line is kept in board coordinates. Its start is compared there exactly, but its free
        // end has been to the board and back, so it is compared on the screen with a small
        // tolerance.
        Assert.Equal(Vector2.Lerp(from, to, 0.4f), Screen(line.GetPosition(1)), new Vector2Comparer(0.01f));
        game.Release();
        Assert.False(line.Node.ActiveSelf);
    }

    [Fact]
    public void Past_the_last_level_a_level_of_package_5_or_6_plays_and_its_win_counts_on()
    {
        var game = Open(storedLevel: 312, record: false);
        // Indexes 4 and 5 are packages 5 and 6. The label and the stored number go on from 312 and
        // do not follow the level drawn.
        Assert.InRange(Reader.package, 4, 5);
        Assert.Equal("Level 313", Reader.levelLabel!.Text);
        Trace(game, Solution());
        Assert.Equal(313, game.Store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.StarLine)));
    }

    [Fact]
    public void A_level_left_untouched_for_a_minute_is_not_won()
    {
        var game = Open();
        game.RunFor(60f);
        Assert.Empty(game.Shell!.Ends);
        Assert.False(Board.isStarted);
    }

    [Fact]
    public void Strokes_on_the_help_panel_travel_nothing_and_closing_it_plays_on()
    {
        var game = Open();
        var solution = Solution();
        Trace(game, solution, steps: 1);
        game.Tap(game.World.FindNode("HelpButton")!);
        Assert.True(Reader.Tutorial!.ActiveSelf);
        Assert.Contains("click", game.Shell!.Calls);
        // The stroke goes on from the end of the first step to the end of the second, so on an
        // open board it would make a valid pass.
        var (from, to) = (Screen(Board.PositionOf(solution.Steps[0])), Screen(Board.PositionOf(solution.Steps[1])));
        game.Drag(from, to);
        Assert.Single(Board.connetedPaths);
        game.Tap(Reader.Tutorial.FindDeep("PlayButton")!);
        Assert.False(Reader.Tutorial.ActiveSelf);
        // The same drag now counts, which shows that it was the panel that stopped it before.
        game.Drag(from, to);
        Assert.Equal(2, Board.connetedPaths.Count);
    }

    [Fact]
    public void The_back_key_goes_to_the_menu()
    {
        var game = Open();
        game.PressBack();
        Assert.Equal(["menu"], game.Shell!.Ends);
    }

    [Fact]
    public void Steady_play_allocates_nothing_a_frame()
    {
        var game = Open();
        var solution = Solution();
        game.Press(ScreenOf(solution.StartGrid));
        // Half a second of play comes first, so that one-time work after the press is not
        // measured.
        game.RunFor(0.5f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => game.RunFor(0.25f)));
        game.Release();
        // Measured again with the finger lifted, since holding and idling do different work.
        Assert.Equal(0, AllocationMeter.LeastOf(5, () => game.RunFor(0.25f)));
    }

    [Theory]
    [InlineData("UndoName", ST_TextCodes.Undo)]
    [InlineData("RestartName", ST_TextCodes.Reset)]
    public void The_tool_names_fit_on_one_line_under_their_buttons_in_every_language(string node, string code)
    {
        Open();
        var name = Reader.ui!.Node.FindDeep(node)!.GetComponent<Label>()!;
        var texts = new Texts(PlatformServices.CreateForTests().Resources.LoadText(GameTextsContainer.ResourcePath));
        // Each language is tried on the label of the real scene, so its font and width apply. The
        // half unit of slack allows for rounding in the layout.
        foreach (var language in Enum.GetValues<Texts.LanguageCode>())
        {
            name.Text = texts.GetText(language, code);
            Assert.True(name.Layout.LineCount == 1 && name.Layout.Width <= name.Rect.Width + 0.5f,
                $"{language} '{name.Text}': {name.Layout.LineCount} lines, {name.Layout.Width:0} of {name.Rect.Width:0}");
        }
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
