/*
 * Plays whole matches in the running scene by pressing, dragging and tapping at screen points,
 * then reads the manager, the discs, the store and the recorded shell calls. Match opens games
 * with different seeds until the wanted side has the first turn, and can plant discs before that
 * turn is drawn. Drop waits for the player's turn and taps a column; the tests then run frames
 * until the state they look for appears. The scene is reached through the static
 * Ctrl_Game.Instance, so the helpers act on the match opened last.
 */
using System.Numerics;
using BrainGames.Games.Strategy.Conecta4;

namespace BrainGames.Games.Tests.Strategy.Conecta4;

/// <summary>The match played through the real scene, driven by the finger.</summary>
public class Conecta4Tests
{
    private const string TutorialKey = "tutorial_visto";

    /// <summary>
    /// Looked up on each use, because a new match brings a new manager; a reference kept from an
    /// earlier match would be out of date.
    /// </summary>
    private static Ctrl_Game Manager => Ctrl_Game.Instance!;

    private static MemoryStore Seen(int? strength = null)
    {
        var store = GameWorld.TutorialSeen(TutorialKey);
        // Without a strength the key stays out of the store, and the computer then falls back to
        // 2.
        if (strength is { } s)
            store.SetInt(Ctrl_IA4Raya.PP_NivelIA, s);
        return store;
    }

    /// <summary>A match whose first turn went to <paramref name="opener"/>, its board planted before the draw.</summary>
    private static GameWorld Match(int opener, MemoryStore? store = null, string[]? board = null, int? hubLevel = null,
        bool record = true)
    {
        // The seed decides who opens, so seeds 1 to 59 are tried in turn and the first match with
        // the wanted opener is returned.
        for (var seed = 1; seed < 60; seed++)
        {
            // Every attempt gets its own copy, so a rejected match leaves no trace in the caller's
            // store. Tests must therefore read results from game.Store and not from the store they
            // passed in.
            var copy = Copy(store ?? Seen());
            var game = hubLevel is { } level ? GameWorld.FromHub(Game.Conecta4, level, copy, seed, record)
                : GameWorld.Alone(Game.Conecta4, copy, seed, record);
            // Has to happen while the match is still Starting: once the draw is made, a turn could
            // begin on an empty board.
            if (board != null)
                Plant(board);
            game.RunUntil(() => Manager.inGameStatus_ != C4_InGameStatus.Starting, 1f);
            if (Manager.turnoPlayerI == opener)
                return game;
        }
        throw new InvalidOperationException("No seed lets that side open.");
    }

    private static MemoryStore Copy(IKeyValueStore store)
    {
        var copy = new MemoryStore();
        // Copies just these keys. A test that stores any other key must add it here, or the match
        // will not see it.
        foreach (var key in new[] { TutorialKey, Ctrl_IA4Raya.PP_NivelIA, "game12", "game11" })
            if (store.HasKey(key))
                copy.SetInt(key, store.GetInt(key));
        return copy;
    }

    /// <summary>Puts discs on the board as if they had been played, top row first: 'X' the player, 'O' Mr.Row.</summary>
    private static void Plant(string[] rows)
    {
        // Parse takes the top row first but gives cells with y = 0 at the bottom, so the loop
        // below fills each column upwards and stops at its first empty cell. A disc typed above a
        // gap would be left out.
        var cells = Boards.Parse(rows);
        var caja = Manager.ctrlCaja;
        for (var x = 0; x < C4_Board.numPosicionesX; x++)
            for (var y = 0; y < C4_Board.numPosicionesY && cells[x, y] != C4_Board.Empty; y++)
            {
                // The column picks the row itself, the lowest free one, which matches y because
                // the discs go in from the bottom up.
                Assert.True(caja.CrearFichaColumna(x, cells[x, y]));
                var disc = caja.mFichas[x, y]!;
                // Marks the disc as landed and puts it in its cell; without this it would still
                // count as a falling disc when the match begins.
                disc.fichaUsada = true;
                disc.moviendo = false;
                disc.Position = C4_Geometry.CellCentre(new C4_Cell(x, y));
            }
    }

    /// <summary>Where the finger plays a column: over it, on the hovering disc's row.</summary>
    private static Vector2 Over(int column) =>
        Manager.ctrlCaja.Transform.TransformPoint(new Vector2(C4_Geometry.ColumnX(column), Conecta4Scene.HoverY));

    /// <summary>
    /// Both conditions are needed: the turn must be open and the hovering disc ready to be dropped.
    /// The limit is ten seconds of game time, enough for Mr.Row to finish a turn first.
    /// </summary>
    private static void WaitForMyTurn(GameWorld game) =>
        Assert.True(game.RunUntil(() => Manager.iniciado && Manager.fichaAct.ready, 10f), "the player's turn never opened");

    private static void Drop(GameWorld game, int column)
    {
        WaitForMyTurn(game);
        // Returns straight after the tap, with the disc still in the air, so callers run frames
        // themselves before they look at the result.
        game.TapAt(Over(column));
    }

    private static int Discs() => Manager.ctrlCaja.Fichas().Count();

    [Fact]
    public void The_first_play_shows_the_pages_and_the_match_waits_for_their_close()
    {
        var store = new MemoryStore();
        var game = GameWorld.Alone(Game.Conecta4, store, recordShell: true);
        var tutorial = Manager.Tutorial!;
        var pager = tutorial.GetComponent<Ctrl_Tutorial>()!;
        // Three seconds is far longer than the start takes once the pages are closed, which shows
        // that the open pages are what holds the match in Starting.
        game.RunFor(3f);
        Assert.True(tutorial.ActiveSelf);
        Assert.Equal(C4_InGameStatus.Starting, Manager.inGameStatus_);
        Assert.Equal("1/3", pager.txtNums.Text);

        // The play button is live only on the last page.
        game.Tap(pager.botCerrar.Node);
        Assert.True(tutorial.ActiveSelf);
        game.Tap(pager.botSig.Node);
        game.Tap(pager.botSig.Node);
        // The text counts from 1 and pAct from 0, so the last of three pages reads "3/3" with pAct
        // at 2.
        Assert.Equal(("3/3", 2), (pager.txtNums.Text, pager.pAct));
        Assert.False(pager.botSig.Interactable);
        game.Tap(pager.botAnt.Node);
        Assert.Equal("2/3", pager.txtNums.Text);
        game.Tap(pager.botSig.Node);
        game.Tap(pager.botCerrar.Node);

        Assert.False(tutorial.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt(TutorialKey));
        // The key must be saved as well as set, or the pages would come back after the program is
        // closed.
        Assert.True(store.SaveCount > 0);
        Assert.Equal(0, Discs());
        game.RunFor(0.2f);
        Assert.NotEqual(C4_InGameStatus.Starting, Manager.inGameStatus_);

        // A second match on the same store finds the key and opens with its pages hidden.
        GameWorld.Alone(Game.Conecta4, game.Store);
        Assert.False(Manager.Tutorial!.ActiveSelf);
    }

    [Fact]
    public void A_drop_falls_to_the_lowest_free_cell_and_Mr_Row_answers()
    {
        var game = Match(C4_Board.Player, board: ["X......"]);
        Drop(game, 0);
        Assert.Equal(C4_InGameStatus.Falling, Manager.inGameStatus_);
        var disc = Manager.ctrlCaja.mFichas[0, 1]!;
        // The board holds the player's piece as soon as the finger lifts, before the disc has
        // finished its fall.
        Assert.Equal(C4_Board.Player, Manager.ctrlCaja.mPosicionesEstado[0, 1]);
        Assert.True(game.RunUntil(() => disc.fichaUsada, 2f));
        Assert.Equal(C4_Geometry.RowY(1), disc.Position.Y);
        Assert.Contains("sound", game.Shell!.Calls);

        // The hand-over, Mr.Row's thought and glide, his drop; then the player's turn again.
        Assert.True(game.RunUntil(() => Manager.turnoPlayerI == C4_Board.Computer, 1.5f));
        Assert.Equal("Think", Manager.mrRow!.State);
        Assert.False(Manager.iniciado);
        WaitForMyTurn(game);
        // One disc was planted, one dropped by the player and one by Mr.Row.
        Assert.Equal(3, Discs());
        Assert.Equal(LevelOutcome.None, game.Outcome);
    }

    [Fact]
    public void Four_in_a_row_wins_the_match_and_raises_the_strength()
    {
        // The player's three lie on the bottom row, so column 3 completes the four at (3, 0).
        // Mr.Row's three above them need (3, 1), which had no support until then.
        var game = Match(C4_Board.Player, Seen(strength: 2), ["OOO....", "XXX...."]);
        Drop(game, 3);
        Assert.True(game.RunUntil(() => Manager.inGameStatus_ == C4_InGameStatus.Ended, 2f));
        // The filter drops the ordinary sounds. What remains must be exactly these two calls in
        // this order, so a stray "negative" or "defeat" would fail too.
        Assert.Equal(["positive", "victory 1.5"], game.Shell!.Calls.Where(c => c is "positive" or "negative" || c.StartsWith("victory") || c.StartsWith("defeat")));
        Assert.Equal(3, game.Store.GetInt(Ctrl_IA4Raya.PP_NivelIA));

        // Every disc dims, the winners smile, the losers frown, and the four light a quarter second apart.
        var caja = Manager.ctrlCaja;
        Assert.All(caja.Fichas(), d => Assert.Equal(d.iJugador == C4_Board.Player ? DiscFace.Happy : DiscFace.Sad, d.Face));
        Assert.Equal(4, caja.lFichas4Raya.Count);
        Assert.All(caja.Fichas().Except(caja.lFichas4Raya), d => Assert.Equal(C4_Art.Dimmed, d.imgFicha.Color));
        game.RunFor(0.3f);
        // The first disc lights at once and the second after 0.25 s, so two are marked at 0.3 s.
        // The fourth follows at 0.75 s, before the next check at 0.9 s.
        Assert.Equal(2, caja.lFichas4Raya.Count(d => d.marcaGanador.ActiveSelf));
        game.RunFor(0.6f);
        Assert.All(caja.lFichas4Raya, d => Assert.Equal(Color.White, d.imgFicha.Color));
        Assert.True(Manager.mrRow!.State is "Sad" or "Moping", Manager.mrRow.State);

        // Input is closed for good.
        game.TapAt(Over(5));
        game.RunFor(1f);
        // Six planted discs and the winning one; the tap on column 5 added nothing.
        Assert.Equal(7, Discs());
    }

    [Fact]
    public void Through_the_hub_a_win_stores_the_next_level_of_four_in_a_row_itself()
    {
        var store = Seen();
        store.SetInt("game11", 20);
        // Recording is off here, so the ending goes through to the hub and the store instead of
        // only being noted.
        var game = Match(C4_Board.Player, store, ["OOO....", "XXX...."], hubLevel: 4, record: false);
        Drop(game, 3);
        game.RunFor(1f);
        Assert.Equal(LevelOutcome.Victory, game.Outcome);
        Assert.Equal(5, game.Store.GetInt("game12"));
        Assert.Equal(20, game.Store.GetInt("game11"));
    }

    [Fact]
    public void Mr_Row_takes_his_win_and_the_strength_goes_down_while_the_level_stays()
    {
        // Mr.Row has three on the bottom row with (3, 0) open. The player's drop in column 6 does
        // not block it, and a win in one is taken at every strength, so the result does not hang
        // on the seed.
        var game = Match(C4_Board.Player, Seen(strength: 1), ["XX.....", "OOO...X"], hubLevel: 4, record: false);
        Drop(game, 6);
        Assert.True(game.RunUntil(() => Manager.inGameStatus_ == C4_InGameStatus.Ended, 8f));
        Assert.Equal(C4_Board.ComputerWins, Manager.ctrlCaja.board.Comprobar4Raya());
        game.RunFor(1f);
        Assert.Equal(LevelOutcome.Defeat, game.Outcome);
        // Strength 1 is the lowest, so the loss cannot take it further down.
        Assert.Equal(1, game.Store.GetInt(Ctrl_IA4Raya.PP_NivelIA));
        Assert.Equal(4, game.Store.GetInt("game12"));
        Assert.Contains(Manager.mrRow!.State, new[] { "Happy", "Chuffed" });
    }

    [Fact]
    public void A_full_board_without_four_is_a_draw_that_keeps_the_strength_and_the_faces()
    {
        // Only the top cell of column 6 is free, and the player's disc there fills the board
        // without making a four.
        var game = Match(C4_Board.Player, Seen(strength: 3),
            ["OXOOXO.", "XOOXXXO", "OXXXOXO", "OOOXOOX", "XXXOOXO", "OXOXXOX"]);
        Drop(game, 6);
        Assert.True(game.RunUntil(() => Manager.inGameStatus_ == C4_InGameStatus.Ended, 2f));
        Assert.Contains("defeat 1.5", game.Shell!.Calls);
        Assert.Equal(3, game.Store.GetInt(Ctrl_IA4Raya.PP_NivelIA));
        Assert.Empty(Manager.ctrlCaja.lFichas4Raya);
        Assert.All(Manager.ctrlCaja.Fichas(), d => Assert.Equal(DiscFace.Normal, d.Face));
    }

    [Fact]
    public void A_release_over_a_full_column_only_sounds_and_the_turn_stays_open()
    {
        // The colours alternate so that the full column holds no four and the match is still open.
        var game = Match(C4_Board.Player, board: ["X......", "O......", "X......", "O......", "X......", "O......"]);
        WaitForMyTurn(game);
        var before = game.Shell!.Calls.Count(c => c == "sound");
        game.TapAt(Over(0));
        game.RunFor(1f);
        Assert.Equal(before + 1, game.Shell.Calls.Count(c => c == "sound"));
        Assert.True(Manager.iniciado);
        Assert.Equal(6, Discs());
        // Row -1 means that no cell is highlighted, as a full column has none to offer.
        Assert.Equal(-1, Manager.casillaSelect.Row);
    }

    [Fact]
    public void A_finger_that_leaves_the_band_or_presses_outside_it_drops_nothing()
    {
        var game = Match(C4_Board.Player);
        WaitForMyTurn(game);
        // Pressed on the board, lifted over the strip above it.
        game.Drag(Over(2), Over(2) + new Vector2(0, 300));
        // Pressed on the strip and slid down onto the board.
        game.Drag(Over(4) + new Vector2(0, 300), Over(4));
        // Both ends of the drag must lie in the band. The first drag fails at its release and the
        // second at its press, so neither drops a disc and the turn stays open.
        game.RunFor(0.5f);
        Assert.Equal(0, Discs());
        Assert.True(Manager.iniciado);
        // Sliding along the band moves the hovering disc and the highlight with the finger.
        game.Press(Over(1));
        game.MoveTo(Over(5));
        // The board is empty, so the highlighted cell in column 5 is in row 0. The disc follows
        // the finger while it is down, and the release below is what plays the column.
        Assert.Equal((C4_Geometry.ColumnX(5), 0), (Manager.fichaAct.posXObj, Manager.casillaSelect.Row));
        game.Release();
        Assert.Equal(C4_Board.Player, Manager.ctrlCaja.mPosicionesEstado[5, 0]);
    }

    [Fact]
    public void Taps_on_the_help_pages_over_the_board_drop_nothing_and_the_help_stops_the_match()
    {
        var game = Match(C4_Board.Computer);
        game.Tap(Manager.botTuto!.Node);
        Assert.True(Manager.Tutorial!.ActiveSelf);
        var pager = Manager.Tutorial.GetComponent<Ctrl_Tutorial>()!;
        // The page buttons lie over the board's band.
        Assert.True(Manager.zonaJuego.InBand(GameWorld.CentreOf(pager.botSig.Node)));
        game.Tap(pager.botSig.Node);
        game.Tap(pager.botAnt.Node);
        game.TapAt(Over(3));
        // Six seconds would be ample for Mr.Row's opening move, so an empty board shows that the
        // open help holds his turn and not just the player's.
        game.RunFor(6f);
        Assert.Equal(0, Discs());
        Assert.Equal(C4_InGameStatus.ComputerTurn, Manager.inGameStatus_);

        game.Tap(pager.botSig.Node);
        game.Tap(pager.botSig.Node);
        game.Tap(pager.botCerrar.Node);
        Assert.False(Manager.Tutorial.ActiveSelf);
        Assert.Equal(1f, game.World.Time.TimeScale);
        WaitForMyTurn(game);
        // The one disc is Mr.Row's delayed opening move, made after the help was closed.
        Assert.Equal(1, Discs());
    }

    [Fact]
    public void The_back_key_leaves_for_the_menu_at_any_time()
    {
        var first = GameWorld.Alone(Game.Conecta4, recordShell: true);
        first.PressBack();
        Assert.Equal(["menu"], first.Shell!.Ends);

        var game = Match(C4_Board.Computer);
        game.RunFor(1.2f);
        game.PressBack();
        Assert.Contains("menu", game.Shell!.Ends);

        // The shell is not recorded in this last case, so the key really changes the scene, where
        // the first two cases only note "menu".
        var live = GameWorld.Alone(Game.Conecta4, Seen());
        live.PressBack();
        Assert.Equal(GameScenes.MainMenu, live.Scene);
    }

    [Fact]
    public void A_match_left_untouched_for_a_minute_is_never_won()
    {
        foreach (var opener in new[] { C4_Board.Player, C4_Board.Computer })
        {
            var game = Match(opener);
            game.RunFor(60f);
            Assert.Empty(game.Shell!.Ends);
            // When Mr.Row opens he plays one disc and then waits; when the player opens the board
            // stays empty. The open turn never runs out.
            Assert.True(Discs() <= 1);
            Assert.True(Manager.iniciado);
        }
    }

    [Fact]
    public void The_restart_button_starts_a_fresh_match()
    {
        var game = Match(C4_Board.Player, Seen(strength: 4));
        Drop(game, 3);
        game.Tap(Manager.botRestart!.Node);
        // Two frames let the reload take place before the new, empty board is counted. Restarting
        // is not a loss, so the strength stays at 4.
        game.Run(2);
        Assert.Equal(0, Discs());
        Assert.Equal(4, game.Store.GetInt(Ctrl_IA4Raya.PP_NivelIA));
    }

    [Fact]
    public void Steady_play_allocates_nothing_a_frame()
    {
        var game = Match(C4_Board.Player);
        WaitForMyTurn(game);
        game.Press(Over(1));
        // The press and this half second come before the measuring, so the costs of starting a
        // turn and a drag stay out of the count.
        game.RunFor(0.5f);
        Assert.Equal(0, AllocationMeter.LeastOf(5, () =>
        {
            game.MoveTo(Over(5), 8);
            game.MoveTo(Over(1), 8);
        }));
    }
}
