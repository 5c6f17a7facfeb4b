using BrainGames.Games.Strategy.Domino;

namespace BrainGames.Games.Tests.Strategy.Domino;

/// <summary>
/// The real dominoes scene in a headless world, played with the test finger: it lays a tile that fits (a
/// tap, or a drag to the nearer end when the tile fits both ends of a longer chain) and takes boneyard
/// tiles when the window asks for them.
/// </summary>
internal sealed class DominoPlay
{
    private DominoPlay(GameWorld game) => Scene = game;

    public GameWorld Scene { get; }
    public DM_Manager Manager => DM_Manager.game_!;
    public DominoRound Round => Manager.dominoRound!;
    public RecordingShell Shell => Scene.Shell!;

    /// <summary>A first visit with the deal the test decides: the tutorial shows, and its play button deals.</summary>
    public static DominoPlay FirstVisit(string player, string computer, string boneyard = "")
    {
        var play = new DominoPlay(GameWorld.Alone(Game.Domino, recordShell: true));
        Assert.True(play.Manager.Tutorial!.ActiveSelf);
        play.Manager.bytes = Deals.Bytes(player, computer, boneyard);
        play.Scene.Tap(play.Manager.Tutorial.FindDeep("PlayButton")!);
        return play;
    }

    /// <summary>A later visit, opened from the menu with a stored level; the shared generator deals.</summary>
    public static DominoPlay FromHub(int storedLevel, int seed) =>
        new(GameWorld.FromHub(Game.Domino, storedLevel, GameWorld.TutorialSeen(Game.Domino), seed));

    public int StoredLevel => Scene.Store.GetInt(Hublo_GameManager.Instance!.LevelKey(Game.Domino));

    /// <summary>Runs until the player has something to do, or the round is over.</summary>
    public bool RunUntilPlayerActs(float seconds = 20f) =>
        Scene.RunUntil(() => Round.State == RoundState.Ended || (Round.State == RoundState.PlayerTurn && Manager.hand.IsInteractable)
            || (Round.State == RoundState.PlayerDrawing && Manager.remainingPiecesWindow.CG.Interactable), seconds);

    /// <summary>One action of the player: a tile laid, or a boneyard tile taken.</summary>
    public void Act()
    {
        if (Round.State == RoundState.PlayerDrawing)
        {
            Scene.Tap(Manager.remainingPiecesWindow.Pieces.First(p => !p.alreadyUsed).Node);
            return;
        }
        var piece = Manager.hand.Pieces.First(p => Round.IsPlayable(p.values_));
        var chain = Round.pieceStructure;
        if (chain.WherePlace(piece.values_) == Branch.BOTH && chain.pieceAmount > 1)
            DragTo(piece, chain.EndPiece(0));
        else
            Scene.Tap(piece.Node);
    }

    /// <summary>Drags a hand tile over the board to the tile at one end.</summary>
    public void DragTo(MyPiece piece, LaidPiece end)
    {
        Scene.Press(GameWorld.CentreOf(piece.Node));
        Scene.MoveTo(Manager.board.ViewOf(end).Transform.Position, 12);
        Scene.Run(6);
        Scene.Release();
    }

    /// <summary>Plays the round to its end; the outcome is taken by then.</summary>
    public RoundOutcome PlayOut()
    {
        for (var guard = 0; Round.State != RoundState.Ended; guard++)
        {
            Assert.True(guard < 200, "the round never ended");
            Assert.True(RunUntilPlayerActs(), $"the round stood still in {Round.State}");
            if (Round.State != RoundState.Ended)
                Act();
        }
        Scene.RunFor(0.1f);
        return Round.Outcome!.Value;
    }
}
