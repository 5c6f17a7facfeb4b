using System.Collections;
using System.Globalization;
using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;
using BrainGames.Shell.Art.Characters;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The dominoes scene's manager: one round against the computer in a visit, from the deal to the verdict.
/// The round's rules run in a <see cref="DominoRound"/>; this is the table it plays on, which shows every
/// step and tells the round when it is done. A won round counts as a level won. The help and the rules
/// window stop the game's time while they are open.
/// </summary>
public sealed class DM_Manager : FreeGame, IDominoTable
{
    /// <summary>Seconds the computer waits before it takes each boneyard tile.</summary>
    public const float ComputerDrawWait = 1f;
    public const float VictoryDelay = 1.5f;
    public const float DefeatDelay = 1f;
    /// <summary>The scale of a face-down tile on its way from the boneyard to the computer's hand.</summary>
    public const float DrawnTileScale = 0.55f;

    private static readonly InstanceSlot<DM_Manager> Slot = new();

    /// <summary>The live manager.</summary>
    public static DM_Manager? game_ => Slot.Value;

    public readonly string PP_LeftRight = GameCatalogue.Of(Game.Domino).TutorialKey!;
    /// <summary>The level played when the scene runs without the hub.</summary>
    public int lvlNumber;
    public AudioClip? musicClip, placePieceClip;
    /// <summary>The play area, the frame of the drag and of the computer's flights.</summary>
    public RectTransform RT = null!;
    public DominoAreas areas = null!;
    public PlayerHand hand = null!;
    public OpponentsHand opponents = null!;
    public DominoBoard board = null!;
    public BoneyardPile boneyardPile = null!;
    public RemainingPiecesWindow remainingPiecesWindow = null!;
    public OptionsWindow optionsWindow = null!;
    public OpponentsMovingPieceTransform opponentsMovingPieceTransform = null!;
    public Node opponentsTakingPieceContainer = null!;
    public Node myTurnMark = null!, opponentTurnMark = null!;
    public Character kezAnimator = null!;
    public DM_TurnBanner turnAnimator = null!;
    public Label roundText = null!, opponentDots = null!, blockedNote = null!;
    public Node victoryEffect = null!;
    /// <summary>Where the grey puff of a lost round rises.</summary>
    public Node failEffectArea = null!;
    /// <summary>The bytes of the deal's and the computer's shuffles; the shared generator's unless a test sets its own.</summary>
    public IRandomBytes? bytes;

    public DominoRound? dominoRound { get; private set; }
    public DM_Level level { get; private set; }
    public Node? failEffect { get; private set; }

    protected override string TutorialKey => PP_LeftRight;
    protected override Node? LayoutArea => RT.Node;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    protected override void Start() => Begin(musicClip, banner: true);

    /// <summary>Deals a round at the stored level: the tutorial, when it shows first, has closed by now.</summary>
    public override void LoadGame()
    {
        level = DM_Level.Load(lvlNumber);
        roundText.Text = level.RoundText();
        var round = new DominoRound(this, bytes ?? new SeededRandomBytes(Rand.Shared), Rand.Shared);
        dominoRound = round;
        (hand.play, hand.isPlayable) = (round.PlayerPlays, round.IsPlayable);
        round.StartRound();
    }

    protected override void LayOut()
    {
        areas.LayOut(RT.Size);
        if (areas.BoardArea != null)
            remainingPiecesWindow.SetSizeAndCenterPos(areas.BoardArea.Rect);
    }

    /// <summary>The computer plays on by itself, so its moves wait while the help is open.</summary>
    protected override bool HelpStopsTime => true;

    /// <summary>The rules button: the how-to-play pages, while the game stands still.</summary>
    public void PressOptionsButton()
    {
        if (optionsWindow.IsOpen)
            return;
        Shell.Click();
        Time.TimeScale = 0f;
        optionsWindow.Open();
    }

    public void PressCloseOptionsButton()
    {
        Shell.Click();
        optionsWindow.Close(() => Time.TimeScale = 1f);
    }

    public void PlayPlaceSound()
    {
        if (placePieceClip != null)
            Shell.PlaySound(placePieceClip);
    }

    // ---- the table of the round -----------------------------------------------------------------

    public void Dealt(DominoRound round)
    {
        hand.Clear();
        foreach (var tile in round.PlayerHand)
            hand.Add(tile);
        opponents.Clear();
        foreach (var tile in round.ComputerHand)
            opponents.Add(tile);
        remainingPiecesWindow.Fill(round.Boneyard, round.PlayerTakeNewPiece);
        boneyardPile.Show(round.remainingPieceAmount);
        board.Reset(round.pieceStructure);
    }

    public void SetInteractable(bool interactable) => hand.SetInteractable(interactable);

    public void SetPiecesStatus(bool showAll) => hand.SetPiecesStatus(showAll);

    public void ShowTurn(Player who, bool cues)
    {
        myTurnMark.SetActive(who == Player.PLAYER);
        opponentTurnMark.SetActive(who == Player.IA);
        if (!cues)
            return;
        kezAnimator.SetTrigger(who == Player.IA ? Narrator.Their : Narrator.You);
        turnAnimator.SetTrigger(who == Player.IA ? DM_TurnBanner.Him : DM_TurnBanner.You);
    }

    public void LiftComputerTile(int handIndex, Action lifted)
    {
        var values = Round.ComputerHand[handIndex];
        opponentsMovingPieceTransform.Lift(opponents.Take(handIndex), values, RT, () =>
        {
            PlayPlaceSound();
            lifted();
        });
    }

    public void PlaceTile(Player mover, LaidPiece piece, Action landed)
    {
        if (mover == Player.PLAYER)
        {
            hand.FlyOnto(piece, landed);
            return;
        }
        board.HideMarks();
        opponentsMovingPieceTransform.SetPlacing(board.Lay(piece).Transform, landed);
    }

    public void OpenDrawWindow(Player forWho, Action opened) => remainingPiecesWindow.Open(forWho, opened);

    public void ComputerDraws(int boneyardIndex, Action drawn) => StartRoutine(ComputerDrawing(boneyardIndex, drawn));

    /// <summary>After a second the tile is gone from the boneyard and flies, face down, into the computer's hand.</summary>
    private IEnumerator ComputerDrawing(int boneyardIndex, Action drawn)
    {
        yield return Wait.Seconds(ComputerDrawWait);
        remainingPiecesWindow.Pieces[boneyardIndex].MarkTaken();
        boneyardPile.Show(Round.remainingPieceAmount);
        var flyer = Ui.Image(opponentsTakingPieceContainer, DM_Art.TileBack(), size: new Vector2(DM_Art.TileWidth, DM_Art.TileLength), name: "DrawnPiece");
        flyer.RaycastTarget = false;
        flyer.Transform.LocalScale = new Vector2(DrawnTileScale);
        yield return DrawFlight.Run(flyer.Transform, RT.Size, () => { });
        flyer.Node.Destroy();
        opponents.Add(Round.Boneyard[boneyardIndex].values_);
        drawn();
    }

    public void PlayerDrew(Tile tile)
    {
        Juice.PopIn(hand.Add(tile).Transform, 0f);
        boneyardPile.Show(Round.remainingPieceAmount);
    }

    public void CloseDrawWindow(Player openedFor, Action closed) => remainingPiecesWindow.Close(openedFor, closed);

    public void EndRound(RoundOutcome outcome)
    {
        myTurnMark.SetActive(false);
        opponentTurnMark.SetActive(false);
        StartRoutine(Ending(outcome));
    }

    /// <summary>
    /// A frame after the last move the narrator cheers, the computer's hand turns face up, each hand says its
    /// dots (the player's in the banner) and a blocked round says so; the level is won or lost after the
    /// flow's delay.
    /// </summary>
    private IEnumerator Ending(RoundOutcome outcome)
    {
        yield return null;
        hand.SetInteractable(false);
        kezAnimator.SetTrigger(Narrator.Win);
        opponents.Reveal();
        turnAnimator.Say(DotsLeft(outcome.PlayerPips));
        Note(opponentDots, DotsLeft(outcome.ComputerPips));
        if (Round.PlayerHand.Count > 0 && Round.ComputerHand.Count > 0)
            Note(blockedNote, GameTextsContainer.Text(DM_TextCodes.Blocked));
        Shell.PlayFeedback(outcome.PlayerWins);
        if (outcome.PlayerWins)
        {
            victoryEffect.SetActive(true);
            Shell.LoadVictoryInSeconds(VictoryDelay);
        }
        else
        {
            failEffect = GameEffects.Sparkles(failEffectArea, "FailEffect", Palette.Mist, 30, new FloatRange(80f, 220f),
                new FloatRange(0.6f, 1.1f), radius: 120f).Node;
            Shell.LoadDefeatInSeconds(DefeatDelay);
        }
    }

    private static string DotsLeft(int dots) =>
        string.Format(CultureInfo.InvariantCulture, GameTextsContainer.Text(DM_TextCodes.DotsLeft), dots);

    private static void Note(Label label, string text)
    {
        label.Text = text;
        Juice.Show(label.Node.Parent!);
    }

    private DominoRound Round => dominoRound ?? throw new InvalidOperationException("No round is dealt.");
}
