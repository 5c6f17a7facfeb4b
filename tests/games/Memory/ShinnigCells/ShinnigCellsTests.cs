using BrainGames.Frame;
using BrainGames.Games.Memory.ShinnigCells;

namespace BrainGames.Games.Tests.Memory;

public class ShinnigCellsRulesTests
{
    [Theory]
    [InlineData(20, 3, 85)] // four rounds of five with three wrong taps
    [InlineData(20, 10, 50)] // half wrong: 50, which loses
    [InlineData(0, 0, 0)]
    [InlineData(12, 0, 100)]
    public void The_score_is_the_share_of_right_taps(int lit, int errors, int score)
    {
        Assert.Equal(score, SC_Rules.Score(lit, errors));
        Assert.Equal(score > SC_Rules.WinningScore, score >= 51);
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(3, true, true)]
    [InlineData(4, false, false)]
    [InlineData(4, true, true)]  // a wrong last tap in round four plays a fifth
    [InlineData(7, true, true)]
    [InlineData(8, true, false)] // but never past twice the rounds
    public void Rounds_go_on_until_four_and_after_them_while_the_last_tap_is_wrong(int round, bool lastWrong, bool another) =>
        Assert.Equal(another, SC_Rules.AnotherRound(round, 4, lastWrong));

    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 15)]
    [InlineData(4, 16)]
    public void The_layout_lights_exactly_the_asked_cells(int side, int lit)
    {
        var cells = SC_Rules.LitLayout(side, lit, new Rng(9));
        Assert.Equal(side * side, cells.Length);
        Assert.Equal(lit, cells.Count(c => c));
    }

    [Fact]
    public void The_shipped_table_loads_with_more_rows_than_its_random_rule_needs_and_gets_harder()
    {
        var levels = ShippedData.Load<SC_LevelLoader, SC_Level>();
        Assert.True(levels.Count >= FrameProfiles.SC.MinimumRows);
        for (var i = 1; i < levels.Count; i++)
            Assert.True(levels[i].Side > levels[i - 1].Side || levels[i].litCells_ >= levels[i - 1].litCells_, $"row {i + 1}");
        Assert.Empty(ShippedData.MissingTexts(SC_TextCodes.All));
    }

    [Theory]
    [InlineData("code,panelMode,litCells,showTime\n1,7,3,2\n")]
    [InlineData("code,panelMode,litCells,showTime\n1,3,10,2\n")]
    public void A_row_that_cannot_be_played_stops_the_load(string table)
    {
        _ = new World();
        var loader = new Node("Loader").AddComponent<SC_LevelLoader>();
        Assert.Throws<LevelTableException>(() => loader.LoadLevels(table));
    }
}

public class ShinnigCellsSceneTests
{
    private static SC_GameManager M => SC_GameManager.Instance!;

    private static GameWorld Start()
    {
        var store = GameWorld.TutorialSeen("SCT");
        return GameWorld.Alone(Game.ShinnigCells, store, seed: 5);
    }

    private static void RunUntilPlaying(GameWorld game)
    {
        for (var i = 0; i < 60 * 20 && !M.AcceptsCells; i++)
            game.Run(1);
        Assert.True(M.AcceptsCells);
    }

    /// <summary>Taps as many cells as shone: the dark ones first when <paramref name="wrong"/> is given.</summary>
    private static void PlayRound(GameWorld game, int wrong = 0, bool lastWrong = false)
    {
        RunUntilPlaying(game);
        var lit = M.cellsInGame_.Where(c => c.value_).ToList();
        var dark = M.cellsInGame_.Where(c => !c.value_).ToList();
        var n = M.currentLevel_!.litCells_;
        var taps = dark.Take(wrong).Concat(lit.Take(n - wrong)).ToList();
        if (lastWrong)
            taps = lit.Take(n - 1).Append(dark[0]).ToList();
        foreach (var cell in taps)
            game.Tap(cell.Node);
    }

    [Fact]
    public void Four_rounds_of_right_taps_win()
    {
        var game = Start();
        for (var round = 0; round < 4; round++)
            PlayRound(game);
        Assert.Equal(100, M.score_);
        game.RunFor(2f);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
    }

    [Fact]
    public void A_wrong_last_tap_of_round_four_plays_a_fifth_round_that_counts()
    {
        var game = Start();
        for (var round = 0; round < 3; round++)
            PlayRound(game);
        PlayRound(game, lastWrong: true);
        Assert.Equal(LevelOutcome.None, game.Outcome);
        game.RunFor(1.6f);
        Assert.Equal(5, M.rondaAct);
        PlayRound(game);
        var lit = M.currentLevel_!.litCells_;
        Assert.Equal((5 * lit - 1) * 100 / (5 * lit), M.score_);
    }

    [Fact]
    public void Taps_on_the_same_cell_count_once_and_taps_during_the_show_are_ignored()
    {
        var game = Start();
        for (var i = 0; i < 60 * 5 && M.inGameStatus_ != SC_InGameStatus.ShowTime; i++)
            game.Run(1);
        game.Tap(M.cellsInGame_[0].Node);
        Assert.Equal(0, M.pressedCells_);
        RunUntilPlaying(game);
        var cell = M.cellsInGame_.First(c => c.value_);
        game.Tap(cell.Node);
        game.Tap(cell.Node);
        Assert.Equal(1, M.pressedCells_);
        Assert.Equal(SC_Look.Green, cell.look_);
    }

    [Fact]
    public void Mostly_wrong_taps_lose()
    {
        var game = Start();
        for (var round = 0; round < 4; round++)
            PlayRound(game, wrong: M.currentLevel_!.litCells_ - 1);
        Assert.True(M.score_ <= SC_Rules.WinningScore);
        game.RunFor(2f);
        Assert.Equal(LevelOutcome.Defeat, game.Outcome);
    }

    [Fact]
    public void The_help_pause_takes_no_taps_and_gives_the_round_back()
    {
        var game = Start();
        RunUntilPlaying(game);
        M.PressTutorialButton();
        game.Tap(M.cellsInGame_[0].Node);
        Assert.Equal(0, M.pressedCells_);
        M.PressCloseTutorialButton();
        Assert.True(M.AcceptsCells);
    }
}
