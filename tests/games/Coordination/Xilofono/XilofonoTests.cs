/*
 * Plays the xylophone in its real scene: fingers press, slide and rest on the bars, and the clips
 * sent to the audio output show which notes sounded. Open starts the scene, Centre finds where to
 * touch a bar, and Notes lists the notes played so far in order. The manager is a static instance,
 * so a world must be open before Game is used. The tuning test needs no finger, as it measures the
 * pitch of the clips themselves.
 */
using BrainGames.Games.Coordination.Xilofono;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Tests.Coordination.Xilofono;

/// <summary>The xylophone's real scene, played through the finger.</summary>
public class XilofonoTests
{
    private static MusicMiniGameManager Game => MusicMiniGameManager.instance!;

    private static GameWorld Open(bool record = false)
    {
        var game = GameWorld.Alone(BrainGames.Shell.Game.Xilofono, recordShell: record);
        game.Run(1);
        return game;
    }

    /// <summary>
    /// The output holds the clips played in the whole world, so only names starting with
    /// "Xylophone" are kept. The list grows over a test and is not cleared between checks.
    /// </summary>
    private static List<string> Notes(GameWorld game) =>
        ((HeadlessAudioOutput)AudioMixer.Of(game.World).Output).Plays.Select(p => p.ClipName).Where(n => n.StartsWith("Xylophone", StringComparison.Ordinal)).ToList();

    private static string NoteOf(int key) => Game.notas[key].Name;

    private static System.Numerics.Vector2 Centre(int key) => GameWorld.CentreOf(Game.keys[key].Node);

    [Fact]
    public void It_opens_straight_on_the_bars_with_the_menu_music_fading_and_no_tutorial()
    {
        var game = Open(record: true);
        Assert.False(Game.Tutorial!.ActiveSelf);
        Assert.Equal(["music"], game.Shell!.Calls);
        Assert.Equal(8, Game.keys.Count);
        // Long and low on the left to short and high on the right.
        var boxes = Game.keys.Select(k => GameWorld.BoxOf(k.Node)).ToList();
        // Each bar is compared with its right-hand neighbour: there must be a gap between them,
        // and the left one must be taller.
        Assert.True(boxes.Zip(boxes.Skip(1)).All(p => p.First.Max.X < p.Second.Min.X && p.First.Max.Y - p.First.Min.Y > p.Second.Max.Y - p.Second.Min.Y));
        Assert.Equal(new[] { 72, 74, 76, 77, 79, 81, 83, 84 }, XilofonoRules.Notes);
    }

    [Fact]
    public void A_finger_resting_on_a_bar_plays_it_once_and_again_after_leaving_once_the_bounce_is_over()
    {
        var game = Open();
        game.Press(Centre(2));
        // A full second outlasts the bounce, so a held finger that triggered the bar again would
        // be heard here.
        game.RunFor(1f);
        Assert.Equal([NoteOf(2)], Notes(game));
        game.Release();
        game.TapAt(Centre(2));
        Assert.Equal(2, Notes(game).Count);
        // Back on the bar while it still bounces: it stays silent.
        game.TapAt(Centre(2));
        Assert.Equal(2, Notes(game).Count);
        // Waiting out the bounce is what makes the bar sound again; the same tap just before it
        // was silent.
        game.RunFor(XilofonoScene.BounceTime);
        game.TapAt(Centre(2));
        Assert.Equal([NoteOf(2), NoteOf(2), NoteOf(2)], Notes(game));
    }

    [Fact]
    public void A_slide_across_the_bars_plays_each_once_in_turn_with_its_burst_and_the_narrators_dance()
    {
        var game = Open();
        game.Press(Centre(0));
        // The finger moves in three steps per bar without lifting, so the notes come from entering
        // a bar and not from new presses.
        for (var key = 1; key < 8; key++)
            game.MoveTo(Centre(key), steps: 3);
        game.Release();
        Assert.Equal(Enumerable.Range(0, 8).Select(NoteOf), Notes(game));
        // One burst for each of the eight bars is still alive, which holds only because the slide
        // is shorter than a burst's life.
        Assert.Equal(8, Game.zonaPArticulas!.ChildCount);
        Assert.Equal("Dance", Game.KezANimator!.State);
        // The bursts clear themselves away.
        game.RunFor(2f);
        Assert.Equal(0, Game.zonaPArticulas.ChildCount);
    }

    [Fact]
    public void A_burst_flies_from_where_the_finger_is()
    {
        var game = Open();
        // The point lies 90 units off the bar's centre, so a burst placed on the bar instead of at
        // the finger would fail.
        var at = Centre(5) + new System.Numerics.Vector2(0, 90);
        game.Press(at);
        var burst = Game.zonaPArticulas!.GetChild(0);
        Assert.Equal(at, GameWorld.CentreOf(burst), new PointComparer());
        game.Release();
    }

    [Fact]
    public void The_help_opens_over_the_bars_and_the_back_key_leaves_for_the_menu()
    {
        var game = Open(record: true);
        game.Tap(Game.Node.FindDeep("Help")!);
        Assert.True(Game.Tutorial!.ActiveSelf);
        // The help does not stop the clock in this game, so the bars must be kept silent by the
        // panel that covers them.
        Assert.Equal(1f, Time.TimeScale);
        game.TapAt(Centre(0));
        // The same tap on bar 0 is silent under the help and sounds once it is closed, which shows
        // that the point itself is playable.
        Assert.DoesNotContain("sound", game.Shell!.Calls);
        game.Tap(Game.Tutorial.FindDeep("PlayButton")!);
        Assert.False(Game.Tutorial.ActiveSelf);
        game.TapAt(Centre(0));
        Assert.Contains("sound", game.Shell.Calls);
        game.PressBack();
        Assert.Contains("menu", game.Shell.Calls);
    }

    [Fact]
    public void Every_bar_sounds_its_note_in_tune()
    {
        Open();
        for (var key = 0; key < Game.notas.Count; key++)
        {
            var expected = Pitch.Frequency(XilofonoRules.Notes[key]);
            var heard = Tuning.Fundamental(Game.notas[key]);
            // The distance is measured in cents, 1200 to the octave. Ten cents is about 0.6
            // percent, or some 3 Hz at a note near 523 Hz.
            Assert.True(Math.Abs(1200 * Math.Log2(heard / expected)) < 10, $"bar {key}: {heard:0.0} Hz for {expected:0.0} Hz");
        }
    }

    private sealed class PointComparer : IEqualityComparer<System.Numerics.Vector2>
    {
        /// <summary>
        /// Points less than one unit apart count as equal, which absorbs rounding in the layout.
        /// </summary>
        public bool Equals(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) < 1f;
        /// <summary>
        /// Nearby points can be equal without having the same coordinates, so a constant is the
        /// hash that agrees with Equals for all of them.
        /// </summary>
        public int GetHashCode(System.Numerics.Vector2 v) => 0;
    }
}
