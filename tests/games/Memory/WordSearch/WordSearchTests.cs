/*
 * Plays the word search in a simulated world with a fixed seed and a shell that records how levels
 * end. Open builds the world, and Playing then runs frames until a grid is ready, which has to
 * come before any letter is pressed. Strokes are made either by calling the manager's press, drag
 * and release methods or by moving a simulated finger. The tests take the words' places from the
 * generator's own list, so they know which strokes must succeed.
 */
using BrainGames.Frame;
using BrainGames.Games.Memory.WordSearch;

namespace BrainGames.Games.Tests.Memory.WordSearch;

public class WordSearchTests
{
    private const string Key = "WSTUT";

    /// <summary>
    /// Without a stored level the game opens alone; with one it goes through the hub, which chooses
    /// the level from it. Both ways use seed 11.
    /// </summary>
    private static World Open(MemoryStore store, out RecordingShell shell, out Finger pointer, int? storedLevel = null)
    {
        var game = storedLevel is { } level
            ? GameWorld.FromHub(Game.WordSearch, level, store, seed: 11, recordShell: true)
            : GameWorld.Alone(Game.WordSearch, store, seed: 11, recordShell: true);
        shell = game.Shell!;
        pointer = game.Finger;
        return game.World;
    }

    /// <summary>
    /// A negative language writes nothing, so the default stands for a player who never chose one.
    /// </summary>
    private static MemoryStore Store(bool seen, int language = -1)
    {
        var store = seen ? GameWorld.TutorialSeen(Game.WordSearch) : new MemoryStore();
        if (language >= 0)
            store.SetInt("Lang", language);
        return store;
    }

    private static WS_GameManager Playing(World world)
    {
        var m = WS_GameManager.Instance!;
        // Waits for both the status and a filled letter array, since either could come first. The
        // pattern covers a missing level as well as an empty array. After 300 frames it gives up,
        // and the assert below reports the status.
        for (var i = 0; i < 300 && (m.inGameStatus_ != WS_InGameStatus.Playing || m.currentLevel_?.letters_.Length is null or 0); i++)
            world.RunFrame(GameWorld.Frame);
        Assert.Equal(WS_InGameStatus.Playing, m.inGameStatus_);
        return m;
    }

    private static (int Row, int Col, int EndRow, int EndCol) Ends(WS_WordAndPosition placed)
    {
        var (dr, dc) = WS_WordSearchGenerator.Step(placed.direction_);
        // The last letter lies one step less than the word's length away: five letters from (0, 0)
        // with step (1, 1) end at (4, 4).
        var n = placed.word_.word_.Length - 1;
        return (placed.startSquare_.row_, placed.startSquare_.col_, placed.startSquare_.row_ + n * dr, placed.startSquare_.col_ + n * dc);
    }

    [Fact]
    public void First_play_shows_the_tutorial_and_closing_it_stores_the_flag_and_opens_a_grid()
    {
        var store = Store(seen: false);
        var world = Open(store, out _, out _);
        // Read directly rather than through Playing, which would fail here because play does not
        // start while the tutorial is open.
        var m = WS_GameManager.Instance!;
        Assert.True(m.Tutorial.ActiveSelf);
        m.CloseTutorial();
        Assert.Equal(1, store.GetInt(Key));
        var playing = Playing(world);
        Assert.Equal(7, playing.currentLevel_!.letters_.GetLength(0));
        Assert.InRange(playing.wordAmount_, 7, 9);
        Assert.False(playing.Tutorial.ActiveSelf);
    }

    [Fact]
    public void Finding_every_word_either_way_wins_once_and_an_odd_stroke_leaves_nothing()
    {
        var world = Open(Store(seen: true), out var shell, out _);
        var m = Playing(world);
        var words = m.WSG!.wordList_;

        // Off every line: no band stays.
        m.PressLetter(0, 0);
        // From (0, 0) to (1, 2) is neither a row, a column nor a diagonal.
        m.Drag(1, 2);
        m.Release(false);
        world.RunFrame(GameWorld.Frame);
        Assert.Empty(m.linesPanel.Children);

        for (var i = 0; i < words.Count; i++)
        {
            var (r0, c0, r1, c1) = Ends(words[i]);
            // Every second word is drawn from its last letter to its first, which must count just
            // as well.
            if (i % 2 == 1)
                (r0, c0, r1, c1) = (r1, c1, r0, c0);
            m.PressLetter(r0, c0);
            m.Drag(r1, c1);
            // The word counts as soon as the drag reaches its far end, before any release.
            Assert.Equal(i + 1, m.SolvedWords_);
            if (i == 0)
            {
                // The same word again: nothing is marked, and the band goes when the finger lifts.
                m.PressLetter(r0, c0);
                m.Drag(r1, c1);
                Assert.Equal(1, m.SolvedWords_);
                m.Release(false);
                world.RunFrame(GameWorld.Frame);
            }
        }
        world.RunFrame(GameWorld.Frame);
        // Exactly one band per word is left, so neither the odd stroke nor the repeated one kept
        // its own.
        Assert.Equal(words.Count, m.linesPanel.Children.Count);
        Assert.All(m.entries_, e => Assert.True(e.Found));
        Assert.Equal(WS_InGameStatus.EndAnimation, m.inGameStatus_);
        // The whole list is compared, so a second report of the win would fail here.
        Assert.Equal(["victory 1.5"], shell.Ends);
        m.PressLetter(0, 0);
        Assert.False(m.dragging);
    }

    [Fact]
    public void A_word_drawn_with_the_finger_is_found_even_when_it_lifts_outside_the_grid()
    {
        var world = Open(Store(seen: true), out _, out var pointer);
        var m = Playing(world);
        world.RunFor(0.5f);
        var (r0, c0, r1, c1) = Ends(m.WSG!.wordList_[0]);
        pointer.At = GameWorld.CentreOf(m.currentLevel_!.letters_[r0, c0].Node);
        pointer.Down = true;
        // The finger is read once per frame, so each change of position or touch needs a frame
        // before the next.
        world.RunFrame(GameWorld.Frame);
        Assert.True(m.dragging);
        pointer.At = GameWorld.CentreOf(m.currentLevel_.letters_[r1, c1].Node);
        world.RunFrame(GameWorld.Frame);
        // A point away from the letters. The word was already found one frame earlier, and leaving
        // the grid must not take it back.
        pointer.At = new System.Numerics.Vector2(2, 2);
        world.RunFrame(GameWorld.Frame);
        pointer.Down = false;
        world.RunFrame(GameWorld.Frame);
        Assert.Equal(1, m.SolvedWords_);
        Assert.False(m.dragging);
    }

    [Theory]
    [InlineData(-1, "EN")]
    [InlineData(5, "RU")]
    [InlineData(1, "ES")]
    public void Without_a_hub_the_stored_language_picks_the_word_list(int stored, string language)
    {
        var world = Open(Store(seen: true, language: stored), out _, out _);
        var m = Playing(world);
        Assert.Equal(language, m.currentLevel_!.dictionary_!.language_.ToString());
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(25, 10)]
    // Past the table: a row from 21 on, all of side 9 or 10.
    [InlineData(400, 9)]
    public void The_hub_level_chooses_the_side(int stored, int atLeast)
    {
        var world = Open(Store(seen: true), out _, out _, stored);
        var m = Playing(world);
        // For stored level 0 both bounds are 7, so the side is exact; the other rows allow
        // anything up to 10.
        Assert.InRange((int)m.currentLevel_!.difficulty_, atLeast, stored == 0 ? 7 : 10);
    }

    [Fact]
    public void The_help_button_pauses_play_and_closing_it_resumes()
    {
        var world = Open(Store(seen: true), out _, out _);
        var m = Playing(world);
        m.PressTutorialButton();
        Assert.Equal(WS_InGameStatus.TutorialOpened, m.inGameStatus_);
        Assert.True(m.Tutorial.ActiveSelf);
        // While the tutorial is open a press must not start a stroke; the same press works again
        // after closing.
        m.PressLetter(0, 0);
        Assert.False(m.dragging);
        m.CloseTutorial();
        world.RunFrame(GameWorld.Frame);
        Assert.Equal(WS_InGameStatus.Playing, m.inGameStatus_);
        m.PressLetter(0, 0);
        Assert.True(m.dragging);
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu()
    {
        var world = Open(Store(seen: true), out var shell, out var pointer);
        // Called only to wait until play has begun; its result is not needed.
        Playing(world);
        pointer.Back = true;
        world.RunFrame(GameWorld.Frame);
        Assert.Contains("menu", shell.Ends);
    }

    [Fact]
    public void The_shipped_table_rises_and_covers_the_rows_past_its_end()
    {
        // Adding the component is enough to load the table; no world or scene is opened.
        var loader = new Node("Loader").AddComponent<WS_LevelLoader>();
        Assert.Null(loader.LoadError);
        var sides = loader.levels_.Select(l => (int)l.difficulty_).ToList();
        Assert.True(sides.Count >= FrameProfiles.WS.MinimumRows);
        // Equal to its own sorted copy means the side never falls from one row to the next, though
        // it may stay the same.
        Assert.Equal(sides.Order(), sides);
        Assert.Equal(7, sides[0]);
        Assert.Equal(10, sides[^1]);
    }
}
