/*
 * Plays the domino game through its whole scene, with taps, the back key and simulated time, and
 * checks what the screen shows, what it sounds and how it ends. Tests of a round start from
 * DominoPlay with fixed hands or a seed, run the scene until the player has to act, tap nodes, and
 * then compare the state of the round with the widgets of the manager. Tests of the tutorial and
 * of leaving build the game with GameWorld.Alone. Time has to be run between steps, because
 * nothing is laid, drawn or faded in until frames pass.
 */
using BrainGames.Games.Strategy.Domino;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Tests.Strategy.Domino;

public class DominoTests
{
    // The computer opens with 5-6, its heaviest tile; the player then lays 0-5 or 3-6.
    private const string Player = "0-1 0-2 0-3 0-5 1-2 1-3 3-6", Computer = "1-1 5-6 0-4 0-6 1-4 2-4 3-4";
    // The computer opens with 6-6 and the player holds no six: the boneyard starts 0-0, 0-6.
    private const string NoSix = "0-1 0-2 0-3 0-4 0-5 1-1 1-2", Doubles = "6-6 5-5 4-4 3-3 2-2 1-3 1-4";

    /// <summary>
    /// Both visits share one store: closing the tutorial writes the flag that the second world
    /// reads, so only the first visit waits for the play button before it deals.
    /// </summary>
    [Fact]
    public void The_first_visit_deals_only_once_the_tutorial_closes_and_later_visits_deal_at_once()
    {
        var game = GameWorld.Alone(Game.Domino);
        var manager = DM_Manager.game_!;
        Assert.True(manager.Tutorial!.ActiveSelf);
        Assert.Null(manager.dominoRound);
        Assert.Empty(manager.hand.Pieces);

        game.Tap(manager.Tutorial.FindDeep("PlayButton")!);
        Assert.False(manager.Tutorial.ActiveSelf);
        Assert.Equal(1, game.Store.GetInt("PP_TUTDOMI"));
        // The set has 28 tiles, so two hands of 7 leave 14, and the drawing window and the pile on
        // the table must both show that number.
        Assert.Equal((7, 7, 14, 14), (manager.hand.Pieces.Count, manager.opponents.Count, manager.remainingPiecesWindow.Pieces.Count,
            manager.boneyardPile.Count));

        // A second world over the same store stands for a later visit. The manager is read again
        // from the static field, since the local variable still holds the first scene's.
        GameWorld.Alone(Game.Domino, game.Store);
        Assert.False(DM_Manager.game_!.Tutorial!.ActiveSelf);
        Assert.Equal(7, DM_Manager.game_.hand.Pieces.Count);
    }

    [Fact]
    public void The_computer_thinks_lays_its_tile_with_one_clack_and_the_narrator_and_banner_turn_to_the_player()
    {
        var play = DominoPlay.FirstVisit(Player, Computer);
        var m = play.Manager;
        Assert.Equal(Narrator.Their, m.kezAnimator.State, StringComparer.OrdinalIgnoreCase);
        Assert.True(m.opponentTurnMark.ActiveSelf);
        Assert.False(m.myTurnMark.ActiveSelf);
        Assert.Equal("Opponent's turn", m.turnAnimator.Shown);

        // The computer must still be thinking after 0.45 seconds, with nothing laid, yet finish
        // its move within the 3 seconds allowed next.
        play.Scene.RunFor(0.45f);
        Assert.Equal(0, play.Round.pieceStructure.pieceAmount);
        Assert.True(play.RunUntilPlayerActs(3f));
        // 5-6 has 11 pips, more than any other tile of the computer, so it is laid although 1-1 is
        // the only double dealt.
        Assert.Equal(Tile(5, 6), play.Round.pieceStructure.firstPiece_!.values_);
        Assert.Equal(6, m.opponents.Count);
        Assert.Equal(1, play.Shell.Calls.Count(c => c == "sound"));
        Assert.Equal(Narrator.You, m.kezAnimator.State, StringComparer.OrdinalIgnoreCase);
        Assert.Equal("Your turn", m.turnAnimator.Shown);
        Assert.True(m.myTurnMark.ActiveSelf);
        // Only the tiles that fit an end take a press.
        Assert.Equal(["0-5", "3-6"], m.hand.Pieces.Where(p => p.Face.CG.Interactable).Select(p => p.values_.ToString()).Order());
    }

    [Fact]
    public void A_tap_on_a_tile_that_fits_lays_it_and_the_turn_passes_once_it_lands()
    {
        var play = DominoPlay.FirstVisit(Player, Computer);
        play.RunUntilPlayerActs();
        var tile = play.Manager.hand.Pieces.Single(p => p.values_ == Tile(0, 5));
        play.Scene.Tap(tile.Node);
        Assert.Equal(RoundState.TileFlying, play.Round.State);
        // The tile leaves the hand at the tap, 7 to 6, while the turn passes only after the
        // flight.
        Assert.Equal(6, play.Manager.hand.Pieces.Count);
        play.Scene.RunUntil(() => play.Round.State != RoundState.TileFlying, 2f);
        Assert.Equal(2, play.Round.pieceStructure.pieceAmount);
        Assert.Equal(2, play.Shell.Calls.Count(c => c == "sound"));
        // The run above stops on the first frame that is no longer a flight, so this sees the
        // state that directly follows the landing.
        Assert.Equal(RoundState.ComputerTurn, play.Round.State);
    }

    [Fact]
    public void The_help_stops_the_round_and_closing_it_lets_the_computer_go_on()
    {
        var play = DominoPlay.FirstVisit(Player, Computer);
        play.Scene.Tap(play.Manager.Node.FindDeep("Help")!);
        Assert.True(play.Manager.Tutorial!.ActiveSelf);
        // Three seconds are enough for the opening move when nothing is open, so an empty board
        // and a full computer hand show that the help really holds the round.
        play.Scene.RunFor(3f);
        Assert.Equal(0, play.Round.pieceStructure.pieceAmount);
        Assert.Equal(7, play.Round.ComputerHand.Count);

        play.Scene.Tap(play.Manager.Tutorial.FindDeep("PlayButton")!);
        Assert.False(play.Manager.Tutorial.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(play.RunUntilPlayerActs(3f));
        Assert.Equal(1, play.Round.pieceStructure.pieceAmount);
    }

    /// <summary>
    /// The chain is 6-6 and the player has no six. The first boneyard tile, 0-0, does not fit and
    /// keeps the window open; the second, 0-6, fits and closes it.
    /// </summary>
    [Fact]
    public void A_player_who_cannot_play_taps_boneyard_tiles_until_one_fits()
    {
        var play = DominoPlay.FirstVisit(NoSix, Doubles);
        var window = play.Manager.remainingPiecesWindow;
        play.Scene.RunUntil(() => window.Node.ActiveSelf, 3f);
        // The window takes taps only once it has faded in.
        play.Scene.Tap(window.Pieces[0].Node);
        // The tap came too early, so the hand still has its 7 tiles. The next line waits until the
        // window accepts a draw.
        Assert.Equal(7, play.Manager.hand.Pieces.Count);
        Assert.True(play.RunUntilPlayerActs(1f));

        play.Scene.Tap(window.Pieces[0].Node);
        Assert.Equal(8, play.Manager.hand.Pieces.Count);
        Assert.True(window.Pieces[0].alreadyUsed);
        Assert.Equal(13, play.Manager.boneyardPile.Count);
        // A second tap on a tile already taken must change nothing, or the same tile would enter
        // the hand twice.
        play.Scene.Tap(window.Pieces[0].Node);
        Assert.Equal(8, play.Manager.hand.Pieces.Count);

        play.Scene.Tap(window.Pieces[1].Node);
        Assert.Equal(9, play.Manager.hand.Pieces.Count);
        Assert.True(play.RunUntilPlayerActs(1f));
        Assert.Equal(RoundState.PlayerTurn, play.Round.State);
        Assert.False(window.Node.ActiveSelf);
        Assert.Equal(["0-6"], play.Manager.hand.Pieces.Where(p => p.Face.CG.Interactable).Select(p => p.values_.ToString()));
    }

    [Fact]
    public void A_computer_that_cannot_play_draws_a_tile_a_second_and_a_half_unseen_until_one_fits()
    {
        // The player's 6-6 opens, and the computer holds no six. Whatever value from 0 to 5 its
        // drawn tile then leaves open, the player has a tile for it, so the window must not open
        // again for the player.
        var play = DominoPlay.FirstVisit("6-6 5-5 4-4 3-3 2-2 1-2 0-2", "0-0 0-1 1-1 0-3 1-3 0-4 1-4");
        var m = play.Manager;
        play.RunUntilPlayerActs();
        play.Scene.Tap(m.hand.Pieces.Single(p => p.values_ == Tile(6, 6)).Node);
        play.Scene.RunUntil(() => play.Round.State == RoundState.ComputerDrawing, 2f);
        // The draw has two moments: the pile drops to 13 about one second in, and the tile reaches
        // the computer's hand later, within 1.6 seconds. Checking between them keeps the two
        // apart.
        play.Scene.RunFor(0.9f);
        Assert.Equal(14, m.boneyardPile.Count);
        play.Scene.RunFor(0.2f);
        Assert.Equal(13, m.boneyardPile.Count);
        Assert.Equal(7, m.opponents.Count);
        play.Scene.RunFor(0.5f);
        Assert.Equal(8, m.opponents.Count);

        Assert.True(play.RunUntilPlayerActs());
        Assert.False(m.remainingPiecesWindow.Node.ActiveSelf);
        var drawn = 14 - play.Round.remainingPieceAmount;
        // The last tile drawn is the one that fits and is laid at once. With 3 draws the computer
        // ends on 7 + 3 - 1 = 9 tiles.
        Assert.Equal(7 + drawn - 1, m.opponents.Count);
        Assert.Equal(2, play.Round.pieceStructure.pieceAmount);
        // The computer's tile covers one side of 6-6, so the other end still asks for a six.
        Assert.Contains(6, play.Round.pieceStructure.branchValues);
    }

    /// <summary>
    /// An idle player must not lose or win by waiting. In both deals the round has to come to rest
    /// on the player's turn, once with a tile on the table and once with none.
    /// </summary>
    [Theory]
    [InlineData(Player, Computer)]          // the computer opens, then waits for the player
    [InlineData("6-6 0-1 0-2 0-3 0-4 1-2 1-3", "5-5 1-1 0-5 0-6 1-4 2-4 3-4")]   // the player opens
    public void A_round_left_untouched_for_a_minute_is_never_won(string player, string computer)
    {
        var play = DominoPlay.FirstVisit(player, computer);
        play.Scene.RunFor(60f);
        Assert.Equal(RoundState.PlayerTurn, play.Round.State);
        Assert.Empty(play.Shell.Ends);
    }

    [Fact]
    public void A_round_plays_out_with_one_clack_a_tile_and_ends_once_with_the_hand_shown()
    {
        var play = DominoPlay.FirstVisit(Player, Computer);
        var outcome = play.PlayOut();
        var m = play.Manager;
        // Counting sounds against tiles on the table catches both a silent landing and a doubled
        // one, whoever laid the tile.
        Assert.Equal(play.Round.pieceStructure.pieceAmount, play.Shell.Calls.Count(c => c == "sound"));
        // Comparing the whole list makes a second report of the end fail the test, not just a
        // wrong one.
        Assert.Equal([outcome.PlayerWins ? "victory 1.5" : "defeat 1.0"], play.Shell.Ends);
        Assert.Contains(outcome.PlayerWins ? "positive" : "negative", play.Shell.Calls);
        play.Scene.RunFor(0.5f);
        Assert.Equal(Narrator.Win, m.kezAnimator.State, StringComparer.OrdinalIgnoreCase);
        Assert.True(m.opponents.IsRevealed);
        Assert.Equal($"Dots left: {outcome.PlayerPips}", m.turnAnimator.Shown);
        Assert.Equal($"Dots left: {outcome.ComputerPips}", m.opponentDots.Text);
        // A round is blocked when both sides still hold tiles at the end; only then may the note
        // about it be shown.
        var blocked = play.Round.PlayerHand.Count > 0 && play.Round.ComputerHand.Count > 0;
        Assert.Equal(blocked, m.blockedNote.Node.Parent!.ActiveSelf);
        Assert.False(m.myTurnMark.ActiveSelf || m.opponentTurnMark.ActiveSelf);
        Assert.True(outcome.PlayerWins ? m.victoryEffect.ActiveSelf : m.failEffect is { ActiveSelf: true });
        Assert.False(m.hand.IsInteractable);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(45)]    // past the menu's 30: rounds have no table to run out of
    public void From_the_menu_a_won_round_raises_the_stored_level_and_a_lost_one_keeps_it(int stored)
    {
        var seen = new HashSet<bool>();
        // Seeds are tried until one round has been won and one lost, and the level is checked
        // after each of them. The limit below turns an endless search into a failure.
        for (var seed = 1; seen.Count < 2; seed++)
        {
            Assert.True(seed < 20, "twenty seeds gave no win and no loss");
            var play = DominoPlay.FromHub(stored, seed);
            Assert.Equal($"Round {stored + 1}", play.Manager.roundText.Text);
            var outcome = play.PlayOut();
            seen.Add(outcome.PlayerWins);
            Assert.Equal(outcome.PlayerWins ? LevelOutcome.Victory : LevelOutcome.Defeat, play.Scene.Outcome);
            // With 3 stored, the screen says Round 4; a win stores 4 and a loss leaves 3.
            Assert.Equal(outcome.PlayerWins ? stored + 1 : stored, play.StoredLevel);
        }
    }

    [Fact]
    public void The_rules_window_stops_the_game_turns_pages_within_bounds_and_closes()
    {
        var play = DominoPlay.FirstVisit(Player, Computer);
        var window = play.Manager.optionsWindow;
        var pages = window.howToPlayWindow;
        play.Scene.Tap(play.Manager.Node.FindDeep("RulesButton")!);
        Assert.True(window.IsOpen);
        Assert.Equal(0f, Time.TimeScale);
        // This tap comes before the window has finished opening and must not turn the page. The
        // 0.3 seconds run afterwards have to be enough to open it even though the time scale is 0.
        play.Scene.Tap(pages.nextButton.Node);
        Assert.Equal(0, pages.currentStep);

        play.Scene.RunFor(0.3f);
        // Five taps would lead to index 5 if nothing stopped them; the index must rest on the last
        // page, which the text counts from 1.
        for (var i = 0; i < 5; i++)
            play.Scene.Tap(pages.nextButton.Node);
        Assert.Equal(pages.totalSteps - 1, pages.currentStep);
        Assert.Equal($"{pages.totalSteps} / {pages.totalSteps}", pages.pageText.Text);
        Assert.Equal(HowToPlayGame.DisabledAlpha, pages.nextButton.Node.GetComponent<CanvasGroup>()!.Alpha);
        play.Scene.Tap(pages.prevButton.Node);
        Assert.Equal(pages.totalSteps - 2, pages.currentStep);
        // All the taps and frames above passed with the game stopped, so the computer has not
        // opened yet.
        Assert.Equal(0, play.Round.pieceStructure.pieceAmount);

        play.Scene.Tap(window.closeButton.Node);
        play.Scene.RunFor(0.3f);
        Assert.False(window.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(play.RunUntilPlayerActs(3f));
        Assert.Equal(1, play.Round.pieceStructure.pieceAmount);
    }

    /// <summary>
    /// Three ways out: the back key with the tutorial still open, the back key during play, and the
    /// home button during play. Each must report the menu exactly once.
    /// </summary>
    [Theory]
    [InlineData("tutorial")]
    [InlineData("play")]
    [InlineData("home")]
    public void The_back_key_and_the_home_button_leave_for_the_menu(string when)
    {
        var game = GameWorld.Alone(Game.Domino, recordShell: true);
        var manager = DM_Manager.game_!;
        if (when != "tutorial")
            game.Tap(manager.Tutorial!.FindDeep("PlayButton")!);
        if (when == "home")
            game.Tap(manager.Node.FindDeep("Home")!);
        else
            game.PressBack();
        Assert.Equal(["menu"], game.Shell!.Ends);
    }

    private static Tile Tile(int a, int b) => new(a, b);
}
