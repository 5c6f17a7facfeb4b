using BrainGames.Engine;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// What the scene does for a round. A call that takes a continuation animates, then calls it once; the
/// round waits for it, so nothing else happens in between.
/// </summary>
public interface IDominoTable
{
    /// <summary>The tiles are dealt: the scene shows the hands and the boneyard of the round.</summary>
    void Dealt(DominoRound round);

    /// <summary>Whether the player's hand accepts a press.</summary>
    void SetInteractable(bool interactable);

    /// <summary>Enables the player's tiles that fit an end, every one with <paramref name="showAll"/>, and greys the rest.</summary>
    void SetPiecesStatus(bool showAll);

    /// <summary>Shows whose turn it is; <paramref name="cues"/> when the turn passes to the other side (or is the first).</summary>
    void ShowTurn(Player who, bool cues);

    /// <summary>
    /// After half a second the computer lifts the tile at this index of its hand, face up, halfway to the
    /// middle of the table (<see cref="OpponentsMovingPieceTransform.Lift"/>); the tile's sound plays as it gets there.
    /// </summary>
    void LiftComputerTile(int handIndex, Action lifted);

    /// <summary>The tile is on the chain: it flies to its place; <paramref name="landed"/> comes the frame after it shows there.</summary>
    void PlaceTile(Player mover, LaidPiece piece, Action landed);

    /// <summary>Opens the boneyard window: faded in over 0.2 s for the player, present but unseen for the computer.</summary>
    void OpenDrawWindow(Player forWho, Action opened);

    /// <summary>
    /// After a second the computer takes this boneyard tile: it is marked taken and flies into the
    /// computer's hand (<see cref="DrawFlight"/>).
    /// </summary>
    void ComputerDraws(int boneyardIndex, Action drawn);

    /// <summary>The player's tapped boneyard tile joins the hand.</summary>
    void PlayerDrew(Tile tile);

    /// <summary>Closes the boneyard window: a 0.2 s fade when the player saw it, at once for the computer's.</summary>
    void CloseDrawWindow(Player openedFor, Action closed);

    /// <summary>The round is over: the turn marks go and the outcome goes to the end-of-level flow.</summary>
    void EndRound(RoundOutcome outcome);
}

/// <summary>How a round ended: each side scores the pips left in the other's hand.</summary>
public readonly record struct RoundOutcome(bool PlayerWins, int PlayerPips, int ComputerPips);

/// <summary>Where a round stands; the player's calls are taken only in their own state.</summary>
public enum RoundState
{
    NotStarted, PlayerTurn, ComputerTurn, TileFlying, DrawWindowOpening, PlayerDrawing, ComputerDrawing,
    DrawWindowClosing, Ended,
}

/// <summary>A tile of the boneyard; once taken it stays in the window as a placeholder.</summary>
public sealed class BoneyardTile(Tile values)
{
    public Tile values_ { get; } = values;
    public bool alreadyUsed { get; internal set; }
}

/// <summary>
/// One round of double-six dominoes between the player and the computer, from the deal to the verdict:
/// who opens, the turns, the computer's moves and the draws from the boneyard. It asks the scene to
/// animate each step and goes on when the scene says the step is done.
/// </summary>
public sealed class DominoRound(IDominoTable table, IRandomBytes bytes, Rng coin)
{
    public const int HandSize = 7;

    private readonly List<Tile> playerHand = [];
    private readonly List<Tile> computerHand = [];
    private readonly List<BoneyardTile> boneyard = [];
    private readonly List<int> untaken = [];
    private Player previousStatus = Player.PLAYER;
    private bool firstSetup = true;

    public PieceStructure pieceStructure { get; } = new();

    /// <summary>The hands in the order their tiles are shown: the deal, then each drawn tile at the end.</summary>
    public IReadOnlyList<Tile> PlayerHand => playerHand;
    public IReadOnlyList<Tile> ComputerHand => computerHand;
    public IReadOnlyList<BoneyardTile> Boneyard => boneyard;
    public int remainingPieceAmount => boneyard.Count(t => !t.alreadyUsed);

    public RoundState State { get; private set; } = RoundState.NotStarted;
    /// <summary>True when the player opened the round.</summary>
    public bool isYourTurn { get; private set; }
    /// <summary>Whom the boneyard window is open for, while it is.</summary>
    public Player? DrawWindowFor { get; private set; }
    public RoundOutcome? Outcome { get; private set; }

    /// <summary>Shuffles and deals: seven tiles to the player, seven to the computer, fourteen to the boneyard.</summary>
    public void StartRound()
    {
        if (State != RoundState.NotStarted)
            throw new InvalidOperationException("A round is dealt once.");
        var all = DominoSet.GenerateAllPieces();
        DominoSet.Shuffle(all, bytes);
        playerHand.AddRange(all.Take(HandSize));
        computerHand.AddRange(all.Skip(HandSize).Take(HandSize));
        boneyard.AddRange(all.Skip(2 * HandSize).Select(t => new BoneyardTile(t)));
        table.Dealt(this);
        isYourTurn = DM_Rules.YouStart(playerHand, computerHand);
        table.SetPiecesStatus(false);
        SetTurn(isYourTurn ? Player.PLAYER : Player.IA);
    }

    /// <summary>Whether that side holds a tile that fits an end (on the empty table every tile does).</summary>
    public bool CanPlay(Player who) => Hand(who).Any(IsPlayable);

    public bool IsPlayable(Tile tile) => pieceStructure.WherePlace(tile) != Branch.NONE;

    /// <summary>The player lays a tile of the hand at a settled end, during the player's turn.</summary>
    public void PlayerPlays(Tile tile, Branch end)
    {
        if (State != RoundState.PlayerTurn)
            throw new InvalidOperationException($"The player cannot lay a tile now ({State}).");
        if (!playerHand.Contains(tile))
            throw new ArgumentException($"Tile {tile} is not in the player's hand.", nameof(tile));
        if (!pieceStructure.CanLay(tile, end))
            throw new ArgumentException($"Tile {tile} cannot be laid at {end}.", nameof(end));
        playerHand.Remove(tile);
        Lay(Player.PLAYER, tile, end);
    }

    /// <summary>
    /// The player takes a boneyard tile while the window is open for them; a taken tile, or a tap at any
    /// other time, is refused (false).
    /// </summary>
    public bool PlayerTakeNewPiece(int boneyardIndex)
    {
        if (State != RoundState.PlayerDrawing || (uint)boneyardIndex >= (uint)boneyard.Count || boneyard[boneyardIndex].alreadyUsed)
            return false;
        var tile = Take(boneyardIndex);
        playerHand.Add(tile);
        table.PlayerDrew(tile);
        table.SetPiecesStatus(false);
        if (CanPlay(Player.PLAYER))
            CloseDrawWindow(DominoeAction.PLAYER_TURN);
        else if (remainingPieceAmount == 0)
            CloseDrawWindow(CanPlay(Player.IA) ? DominoeAction.IA_TURN : DominoeAction.END_ROUND);
        return true;
    }

    private List<Tile> Hand(Player who) => who == Player.PLAYER ? playerHand : computerHand;

    private static Player Other(Player who) => who == Player.PLAYER ? Player.IA : Player.PLAYER;

    private void SetTurn(Player who)
    {
        SetTurnMarks(who);
        if (who == Player.IA)
            IA_Turn();
        else
        {
            State = RoundState.PlayerTurn;
            table.SetInteractable(true);
        }
    }

    private void SetTurnMarks(Player who)
    {
        var cues = firstSetup || who != previousStatus;
        previousStatus = who;
        firstSetup = false;
        table.ShowTurn(who, cues);
    }

    private void IA_Turn()
    {
        table.SetInteractable(false);
        var index = DM_Rules.ChooseTile(computerHand, pieceStructure);
        if (index < 0)
            throw new InvalidOperationException("The computer was given a turn without a tile that fits.");
        State = RoundState.ComputerTurn;
        table.LiftComputerTile(index, Once(() =>
        {
            var tile = computerHand[index];
            var end = DM_Rules.ForComputer(pieceStructure, tile, coin);
            computerHand.RemoveAt(index);
            Lay(Player.IA, tile, end);
        }));
    }

    private void Lay(Player mover, Tile tile, Branch end)
    {
        var laid = pieceStructure.AddPiece(tile, end);
        State = RoundState.TileFlying;
        table.SetPiecesStatus(false);
        table.PlaceTile(mover, laid, Once(() => CheckEndMatch(mover)));
    }

    /// <summary>After a move: the other side plays, or draws, or the mover plays again, or the round is over.</summary>
    private void CheckEndMatch(Player lastPlayed)
    {
        var other = Other(lastPlayed);
        if (Hand(lastPlayed).Count == 0)
            EndRound();
        else if (CanPlay(other))
            SetTurn(other);
        else if (remainingPieceAmount > 0)
            OpenDrawWindow(other);
        else if (CanPlay(lastPlayed))
            SetTurn(lastPlayed);
        else
            EndRound();
    }

    private void OpenDrawWindow(Player forWho)
    {
        table.SetInteractable(false);
        State = RoundState.DrawWindowOpening;
        DrawWindowFor = forWho;
        SetTurnMarks(forWho);
        table.OpenDrawWindow(forWho, Once(() =>
        {
            if (forWho == Player.IA)
                ComputerDraw();
            else
                State = RoundState.PlayerDrawing;
        }));
    }

    /// <summary>The computer takes a random tile not yet taken, until one fits or the boneyard is empty.</summary>
    private void ComputerDraw()
    {
        State = RoundState.ComputerDrawing;
        untaken.Clear();
        for (var i = 0; i < boneyard.Count; i++)
            if (!boneyard[i].alreadyUsed)
                untaken.Add(i);
        DominoSet.Shuffle(untaken, bytes);
        var index = untaken[0];
        var tile = Take(index);
        table.ComputerDraws(index, Once(() =>
        {
            computerHand.Add(tile);
            if (CanPlay(Player.IA))
                CloseDrawWindow(DominoeAction.IA_TURN);
            else if (remainingPieceAmount > 0)
                ComputerDraw();
            else
                CloseDrawWindow(CanPlay(Player.PLAYER) ? DominoeAction.PLAYER_TURN : DominoeAction.END_ROUND);
        }));
    }

    private Tile Take(int boneyardIndex)
    {
        boneyard[boneyardIndex].alreadyUsed = true;
        return boneyard[boneyardIndex].values_;
    }

    private void CloseDrawWindow(DominoeAction next)
    {
        State = RoundState.DrawWindowClosing;
        var openedFor = DrawWindowFor ?? throw new InvalidOperationException("The boneyard window is not open.");
        table.CloseDrawWindow(openedFor, Once(() =>
        {
            DrawWindowFor = null;
            switch (next)
            {
                case DominoeAction.PLAYER_TURN: SetTurn(Player.PLAYER); break;
                case DominoeAction.IA_TURN: SetTurn(Player.IA); break;
                default: EndRound(); break;
            }
        }));
    }

    /// <summary>
    /// Each side scores the pips left in the other's hand; the player wins unless left holding more pips
    /// than the computer, so an emptied hand and a blocked round with equal pips are the player's.
    /// </summary>
    private void EndRound()
    {
        State = RoundState.Ended;
        table.SetPiecesStatus(true);
        table.SetInteractable(false);
        var a = computerHand.Sum(t => t.Pips);
        var p = playerHand.Sum(t => t.Pips);
        var outcome = new RoundOutcome(a >= p, p, a);
        Outcome = outcome;
        table.EndRound(outcome);
    }

    /// <summary>A continuation that runs the first time it is called and ignores any later call.</summary>
    private static Action Once(Action next)
    {
        var done = false;
        return () =>
        {
            if (done)
                return;
            done = true;
            next();
        };
    }
}
