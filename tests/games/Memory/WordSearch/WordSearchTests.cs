using BrainGames.Frame;
using BrainGames.Games.Memory.WordSearch;

namespace BrainGames.Games.Tests.Memory.WordSearch;

public class WordSearchTests
{
    private const string Key = "WSTUT";

    private static GameWorld Open(MemoryStore store, int? storedLevel = null) =>
        storedLevel is { } level
            ? GameWorld.FromHub(Game.WordSearch, level, store, seed: 11, recordShell: true)
            : GameWorld.Alone(Game.WordSearch, store, seed: 11, recordShell: true);

    private static MemoryStore Store(bool seen, int language = -1)
    {
        var store = seen ? GameWorld.TutorialSeen(Game.WordSearch) : new MemoryStore();
        if (language >= 0)
            store.SetInt("Lang", language);
        return store;
    }

    private static WS_GameManager Playing(GameWorld game)
    {
        var m = WS_GameManager.Instance!;
        game.RunUntil(() => m.inGameStatus_ == WS_InGameStatus.Playing && m.currentLevel_?.letters_.Length is > 0, 5f);
        Assert.Equal(WS_InGameStatus.Playing, m.inGameStatus_);
        // The letters have grown in.
        game.RunFor(0.5f);
        return m;
    }

    private static (int Row, int Col, int EndRow, int EndCol) Ends(WS_WordAndPosition placed)
    {
        var (dr, dc) = WS_WordSearchGenerator.Step(placed.direction_);
        var n = placed.word_.word_.Length - 1;
        return (placed.startSquare_.row_, placed.startSquare_.col_, placed.startSquare_.row_ + n * dr, placed.startSquare_.col_ + n * dc);
    }

    private static System.Numerics.Vector2 At(WS_GameManager m, int row, int col) => GameWorld.CentreOf(m.currentLevel_!.letters_[row, col].Node);

    /// <summary>The finger presses a letter, runs cell by cell to another on its line, and lifts there (or stays down).</summary>
    private static void Stroke(GameWorld game, WS_GameManager m, int r0, int c0, int r1, int c1, bool lift = true)
    {
        game.Press(At(m, r0, c0));
        var steps = Math.Max(Math.Abs(r1 - r0), Math.Abs(c1 - c0));
        for (var k = 1; k <= steps; k++)
            game.MoveTo(At(m, r0 + (r1 - r0) * k / steps, c0 + (c1 - c0) * k / steps), steps: 2);
        if (lift)
            game.Release();
    }

    [Fact]
    public void First_play_shows_the_tutorial_and_closing_it_stores_the_flag_and_opens_a_grid()
    {
        var store = Store(seen: false);
        var game = Open(store);
        var m = WS_GameManager.Instance!;
        Assert.True(m.Tutorial.ActiveSelf);
        game.Tap(m.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(1, store.GetInt(Key));
        var playing = Playing(game);
        Assert.Equal(7, playing.currentLevel_!.letters_.GetLength(0));
        Assert.InRange(playing.wordAmount_, 7, 9);
        Assert.False(playing.Tutorial.ActiveSelf);
    }

    [Fact]
    public void Finding_every_word_either_way_wins_once_and_an_odd_stroke_leaves_nothing()
    {
        var game = Open(Store(seen: true));
        var m = Playing(game);
        var words = m.WSG!.wordList_;

        // Off every line: no band stays.
        game.Press(At(m, 0, 0));
        game.MoveTo(At(m, 1, 2));
        game.Release();
        Assert.Empty(m.linesPanel.Children);

        for (var i = 0; i < words.Count; i++)
        {
            var (r0, c0, r1, c1) = Ends(words[i]);
            if (i % 2 == 1)
                (r0, c0, r1, c1) = (r1, c1, r0, c0);
            Stroke(game, m, r0, c0, r1, c1);
            Assert.Equal(i + 1, m.SolvedWords_);
            if (i == 0)
            {
                // The same word again: nothing is marked, and the band goes when the finger lifts.
                Stroke(game, m, r0, c0, r1, c1);
                Assert.Equal(1, m.SolvedWords_);
            }
        }
        game.Run(1);
        Assert.Equal(words.Count, m.linesPanel.Children.Count);
        Assert.All(m.entries_, e => Assert.True(e.Found));
        Assert.Equal(WS_InGameStatus.EndAnimation, m.inGameStatus_);
        Assert.Equal(["victory 1.5"], game.Shell!.Ends);
        game.Press(At(m, 0, 0));
        Assert.False(m.dragging);
    }

    [Fact]
    public void A_word_drawn_with_the_finger_is_found_even_when_it_lifts_outside_the_grid()
    {
        var game = Open(Store(seen: true));
        var m = Playing(game);
        var (r0, c0, r1, c1) = Ends(m.WSG!.wordList_[0]);
        game.Press(At(m, r0, c0));
        Assert.True(m.dragging);
        game.MoveTo(At(m, r1, c1), steps: 1);
        game.MoveTo(new System.Numerics.Vector2(2, 2), steps: 1);
        game.Release();
        Assert.Equal(1, m.SolvedWords_);
        Assert.False(m.dragging);
    }

    [Theory]
    [InlineData(-1, "EN")]
    [InlineData(5, "RU")]
    [InlineData(1, "ES")]
    public void Without_a_hub_the_stored_language_picks_the_word_list(int stored, string language)
    {
        var m = Playing(Open(Store(seen: true, language: stored)));
        Assert.Equal(language, m.currentLevel_!.dictionary_!.language_.ToString());
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(25, 10)]
    // Past the table: a row from 21 on, all of side 9 or 10.
    [InlineData(400, 9)]
    public void The_hub_level_chooses_the_side(int stored, int atLeast)
    {
        var m = Playing(Open(Store(seen: true), stored));
        Assert.InRange((int)m.currentLevel_!.difficulty_, atLeast, stored == 0 ? 7 : 10);
    }

    [Fact]
    public void The_help_button_pauses_play_and_closing_it_resumes()
    {
        var game = Open(Store(seen: true));
        var m = Playing(game);
        game.Tap(m.Bar!.Help.Node);
        Assert.Equal(WS_InGameStatus.TutorialOpened, m.inGameStatus_);
        Assert.True(m.Tutorial.ActiveSelf);
        game.Press(At(m, 0, 0));
        Assert.False(m.dragging);
        game.Release();
        game.Tap(m.Tutorial.FindDeep("PlayButton")!);
        Assert.Equal(WS_InGameStatus.Playing, m.inGameStatus_);
        game.Press(At(m, 0, 0));
        Assert.True(m.dragging);
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu()
    {
        var game = Open(Store(seen: true));
        Playing(game);
        game.PressBack();
        Assert.Contains("menu", game.Shell!.Ends);
    }

    [Fact]
    public void The_shipped_table_rises_and_covers_the_rows_past_its_end()
    {
        var loader = new Node("Loader").AddComponent<WS_LevelLoader>();
        Assert.Null(loader.LoadError);
        var sides = loader.levels_.Select(l => (int)l.difficulty_).ToList();
        Assert.True(sides.Count >= FrameProfiles.WS.MinimumRows);
        Assert.Equal(sides.Order(), sides);
        Assert.Equal(7, sides[0]);
        Assert.Equal(10, sides[^1]);
    }
}
