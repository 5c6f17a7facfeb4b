/*
 * Plays the scene from start to end by moving a simulated finger and running frames, then reads
 * the state of the game manager. Most tests begin with Playing, which returns once the picture
 * takes touches, and go on with Slide or single presses. M, Markers, At and Line look up the
 * current scene on each use, so they can be called only after a game has been created. Where the
 * shell is recorded, its Ends list shows how the level was left, and an empty list means that play
 * goes on.
 */
using System.Globalization;
using System.Numerics;
using BrainGames.Frame;
using BrainGames.Games.Reasoning.Shapeline;

namespace BrainGames.Games.Tests.Reasoning.Shapeline;

/// <summary>The outline scene played through the test kit's finger, alone or from the menu's hub.</summary>
public class ShapelineTests
{
    private static SH_GameManager M => SH_GameManager.Instance!;

    private static List<SH_Vertex> Markers => M.levelImage_!.vertexObjects_;

    /// <summary>
    /// Takes the number shown to the player, from 1, while the list counts from 0.
    /// </summary>
    private static Vector2 At(int marker) => GameWorld.CentreOf(Markers[marker - 1].Node);

    /// <summary>The scene at a level (alone at the first, from the hub at any other), its tutorial seen, run until the picture has grown in.</summary>
    private static GameWorld Playing(int level = 0, int width = 0, bool recordShell = true)
    {
        var store = GameWorld.TutorialSeen(Game.Shapeline);
        var game = level == 0
            ? GameWorld.Alone(Game.Shapeline, store, recordShell: recordShell)
            : GameWorld.FromHub(Game.Shapeline, level, store, recordShell: recordShell);
        // A width of 0 leaves the screen at its default size.
        if (width > 0)
            game.World.Screen.SetSize(width, 960);
        game.RunFor(FrameScene.FadeLength + 0.1f);
        Assert.Equal(level, M.lvlNumber);
        // The fade has passed by now, but the picture is still growing and touches are ignored
        // until the status is Playing.
        Assert.True(game.RunUntil(() => M.inGameStatus_ == SH_InGameStatus.Playing, 2f));
        return game;
    }

    /// <summary>Presses marker <paramref name="from"/> and slides, held, through the next ones up to <paramref name="to"/>.</summary>
    private static void Slide(GameWorld game, int from, int to)
    {
        // The finger is still down on return, so a test can go on with the same stroke and has to
        // release it itself.
        game.Press(At(from));
        for (var k = from + 1; k <= to; k++)
            game.MoveTo(At(k), 4);
    }

    private static int Lines => M.lineSpawnPoint!.ChildCount;

    /// <summary>
    /// Line i starts at marker i + 1: Line(1) runs from marker 2 towards marker 3. The last one is
    /// the loose line that follows the finger, until the picture is complete.
    /// </summary>
    private static LineRenderer Line(int i) => M.lineSpawnPoint!.Children[i].GetComponent<LineRenderer>()!;

    [Fact]
    public void The_first_play_shows_the_tutorial_then_the_first_picture_grows_in_and_takes_no_touch_until_grown()
    {
        // An empty store has no record of the tutorial, so it opens by itself; closing it writes
        // the record.
        var store = new MemoryStore();
        var game = GameWorld.Alone(Game.Shapeline, store, recordShell: true);
        Assert.True(M.Tutorial.ActiveSelf);
        game.Tap(game.World.FindNode("PlayButton")!);
        Assert.Equal(1, store.GetInt("SHTIT"));
        game.RunFor(FrameScene.FadeLength);
        Assert.Equal((SH_InGameStatus.EnteringImage, "1"), (M.inGameStatus_, M.currentLevel_!.code_));
        Assert.Equal(3, M.totalId);
        var scale = M.levelImage_!.Transform.LocalScale.X;
        Assert.InRange(scale, 0.01f, SH_GameManager.EnteredScale - 0.01f);
        // A full trace of the three markers while the picture grows must leave no progress behind.
        Slide(game, 1, 3);
        game.Release();
        Assert.Equal(0, M.nextId);
        Assert.True(game.RunUntil(() => M.inGameStatus_ == SH_InGameStatus.Playing, 1.1f));
        Assert.Equal(SH_GameManager.EnteredScale, M.levelImage_.Transform.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(34)]
    public void Tracing_every_marker_in_order_reveals_the_picture_and_wins_after_two_seconds(int level)
    {
        var game = Playing(level);
        var n = M.totalId;
        Assert.Equal(SH_LevelTable.MarkersOf(level).Count, n);
        Slide(game, 1, n);
        Assert.Equal(n, M.nextId);
        Assert.True(M.LevelEnded);
        // The win comes on reaching the last marker, with the finger still down. Markers and lines
        // are hidden but not removed, which is why the lines can still be counted below.
        Assert.All(Markers, m => Assert.False(m.Node.ActiveSelf));
        Assert.All(M.lineSpawnPoint!.Children, l => Assert.False(l.ActiveSelf));
        // The last marker starts no new line, so n markers leave n - 1 segments.
        Assert.Equal(n - 1, Lines);
        Assert.Equal(["victory 2.0"], game.Shell!.Ends);
        Assert.Contains("positive", game.Shell.Calls);
        Assert.True(M.victoryEffect!.ActiveSelf);
        var picture = M.levelImage_!.SR_;
        // The picture fades in over about a second: nearly clear now, about half after 0.5 s and
        // fully white after 1.1 s, before the two seconds of the victory are over.
        Assert.True(picture.Color.A < 0.2f);
        game.RunFor(0.5f);
        Assert.InRange(picture.Color.A, 0.3f, 0.7f);
        game.RunFor(0.6f);
        Assert.Equal(Color.White, picture.Color);
        game.Release();
    }

    [Fact]
    public void A_marker_pressed_out_of_turn_shakes_sounds_and_rests_for_half_a_second_then_marker_1_starts_the_line()
    {
        var game = Playing(level: 6);
        // Sounds may have played before this point, so the test compares with a count taken now.
        var sounds = game.Shell!.Calls.Count(c => c == "sound");
        game.Press(At(3));
        Assert.Equal(CameraShake.StateName, M.cameraShake!.CurrentState.Name);
        Assert.Equal(sounds + 1, game.Shell.Calls.Count(c => c == "sound"));
        Assert.False(Markers[2].Touchable);
        game.Release();
        // The extra 0.05 s carries the run past the end of the pause.
        game.RunFor(SH_Vertex.WrongPause + 0.05f);
        Assert.True(Markers[2].Touchable);
        Assert.Equal(0, M.nextId);
        game.Press(At(1));
        // Starting at marker 1 already counts it as reached and creates the loose line.
        Assert.Equal((1, 1), (M.nextId, Lines));
        Assert.True(Markers[0].correct.ActiveSelf);
        Assert.False(Markers[0].Touchable);
        game.Release();
    }

    [Fact]
    public void Sliding_over_a_later_marker_shakes_and_sliding_on_to_the_next_fixes_its_segment()
    {
        var game = Playing(level: 6);
        Slide(game, 1, 2);
        Assert.Equal(2, M.nextId);
        game.MoveTo(At(4), 4);
        Assert.Equal(CameraShake.StateName, M.cameraShake!.CurrentState.Name);
        // The wrong marker costs no progress and does not end the stroke: the same held finger
        // goes on to marker 3.
        Assert.Equal(2, M.nextId);
        game.MoveTo(At(3), 4);
        // Three lines are two fixed segments, 1 to 2 and 2 to 3, and the loose one from marker 3.
        Assert.Equal((3, 3), (M.nextId, Lines));
        Assert.Equal(SH_Art.CorrectLine, Line(1).Color);
        Assert.Equal(M.levelImage_!.points_[2], Line(1).GetPosition(1));
        Assert.Equal(SH_Art.BaseLine, Line(2).Color);
        game.Release();
    }

    [Fact]
    public void Lifting_the_finger_keeps_the_fixed_segments_and_folds_the_loose_line_onto_the_last_marker()
    {
        var game = Playing(level: 6);
        Slide(game, 1, 2);
        var between = Vector2.Lerp(At(2), At(3), 0.5f);
        game.MoveTo(between, 3);
        var loose = Line(1);
        // The loose line must first be stretched, or finding it folded after the release would
        // prove nothing.
        Assert.True(Vector2.Distance(loose.GetPosition(0), loose.GetPosition(1)) > 10f);
        game.Release();
        // The fold shows after a frame has run, not on the release itself.
        game.Run(1);
        Assert.Equal(loose.GetPosition(0), loose.GetPosition(1));
        // The folded line is kept for the next press, so the count stays at 2.
        Assert.Equal((2, 2), (M.nextId, Lines));
        // A fresh press anywhere goes on from marker 2.
        game.Press(between);
        game.MoveTo(At(3), 3);
        Assert.Equal(3, M.nextId);
        game.Release();
        Assert.Empty(game.Shell!.Ends);
    }

    [Fact]
    public void A_finger_that_is_not_held_reaches_no_marker()
    {
        var game = Playing(level: 6);
        game.Tap(Markers[0].Node);
        Assert.Equal(1, M.nextId);
        // The finger is placed on marker 2 while lifted, then moved over 3 and 4. With a held
        // finger, 2 would be reached and 4 would shake the camera.
        game.Finger.At = At(2);
        game.MoveTo(At(3));
        game.MoveTo(At(4));
        Assert.Equal(1, M.nextId);
        Assert.NotEqual(CameraShake.StateName, M.cameraShake!.CurrentState.Name);
    }

    [Fact]
    public void While_the_help_panel_is_open_the_markers_take_no_touch_and_closing_it_play_goes_on()
    {
        var game = Playing(level: 6);
        Slide(game, 1, 2);
        game.Release();
        game.Tap(game.World.FindNode("HelpButton")!);
        Assert.Equal(SH_InGameStatus.TutorialOpened, M.inGameStatus_);
        // This stroke would reach marker 3 if the panel did not block it.
        game.Drag(At(2), At(3), 4);
        Assert.Equal(2, M.nextId);
        game.Tap(game.World.FindNode("PlayButton")!);
        Assert.Equal(SH_InGameStatus.Playing, M.inGameStatus_);
        Assert.Empty(game.Shell!.Ends);
        // The release ended the stroke, so a new press is needed before marker 3 can be reached.
        game.Press(At(2));
        game.MoveTo(At(3), 4);
        Assert.Equal(3, M.nextId);
        game.Release();
    }

    [Fact]
    public void A_level_left_untouched_for_a_minute_is_not_won()
    {
        var game = Playing();
        // No time limit applies: a minute without a touch brings neither a win nor any other end.
        game.RunFor(60f);
        Assert.False(M.LevelEnded);
        Assert.Equal((SH_InGameStatus.Playing, 0), (M.inGameStatus_, M.nextId));
        Assert.Empty(game.Shell!.Ends);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_leaves_for_the_menu_from_the_picture_and_from_the_help_panel(bool help)
    {
        var game = Playing();
        if (help)
            game.Tap(game.World.FindNode("HelpButton")!);
        game.PressBack();
        // The open panel does not use up the key: one press leaves the scene in both cases.
        Assert.Equal(["menu"], game.Shell!.Ends);
    }

    [Fact]
    public void A_held_line_following_the_finger_allocates_nothing_from_frame_to_frame()
    {
        var game = Playing(level: 20);
        Slide(game, 1, 2);
        // The line is already stretched before measuring, so the cost of creating it is left out.
        game.MoveTo(Vector2.Lerp(At(2), At(3), 0.5f), 2);
        // The least of five measurements is taken, so a stray allocation in one of them does not
        // count. Each moves the finger and runs three frames, which makes the line follow.
        Assert.Equal(0, AllocationMeter.LeastOf(5, () =>
        {
            game.Finger.At += new Vector2(1, 0);
            game.Run(3);
        }));
        game.Release();
    }

    [Theory]
    [InlineData(5)]
    [InlineData(35)]
    [InlineData(90)]
    public void From_the_hub_the_stored_level_is_played_and_past_the_pictures_one_of_them_at_random(int stored)
    {
        var game = GameWorld.FromHub(Game.Shapeline, stored, GameWorld.TutorialSeen(Game.Shapeline), seed: 3);
        game.RunFor(FrameScene.FadeLength + 0.1f);
        var code = int.Parse(M.currentLevel_!.code_, CultureInfo.InvariantCulture);
        // Stored levels count from 0 and codes from 1, so a stored 5 plays code 6. From
        // PictureCount on no row matches, and any valid code will do; the fixed seed makes the
        // choice repeatable.
        if (stored < SH_Art.PictureCount)
            Assert.Equal(stored + 1, code);
        else
            Assert.InRange(code, 1, SH_Art.PictureCount);
        Assert.NotNull(game);
    }

    [Fact]
    public void A_won_level_from_the_hub_stores_the_next_one()
    {
        // The shell is not recorded here, so the victory takes its real course and writes to the
        // store.
        var game = Playing(level: 4, recordShell: false);
        Slide(game, 1, M.totalId);
        game.Release();
        // The victory is announced with a delay of two seconds, so the outcome has to be waited
        // for.
        Assert.True(game.RunUntil(() => game.Outcome == LevelOutcome.Victory, 5f));
        Assert.Equal(5, game.Store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.Shapeline)));
    }

    [Theory]
    [InlineData(442, 960)]
    [InlineData(720, 960)]
    public void The_grown_picture_and_every_marker_lie_on_the_screen_clear_of_the_help_button(int width, int height)
    {
        var game = Playing(SH_Pictures.Index("castle"), width);
        Assert.Equal(height, game.World.Screen.Height);
        var help = GameWorld.BoxOf(game.World.FindNode("HelpButton")!);
        var picture = GameWorld.BoxOf(M.levelImage_!.Node);
        // Screen y grows upwards: the top of the picture has to stay at or under the lower edge of
        // the help button.
        Assert.True(picture.Min.X >= 0 && picture.Max.X <= width && picture.Min.Y >= 0 && picture.Max.Y <= help.Min.Y, $"picture at {picture.Min}-{picture.Max}");
        foreach (var marker in Markers)
        {
            var box = GameWorld.BoxOf(marker.face.Node);
            Assert.True(box.Min.X >= 0 && box.Max.X <= width && box.Min.Y >= 0 && box.Max.Y <= height, $"{marker.Node.Name} at {box.Min}");
            // Markers must stay at least 34 pixels wide, so shrinking them to fit a narrow screen
            // fails here.
            Assert.True(box.Max.X - box.Min.X >= 34f, $"markers {box.Max.X - box.Min.X:0} pixels wide");
        }
    }
}
