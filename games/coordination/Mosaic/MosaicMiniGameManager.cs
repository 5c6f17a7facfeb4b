using System.Numerics;

namespace BrainGames.Games.Coordination.Mosaic;

/// <summary>
/// The mosaic: a picture cut into six tiles and dealt out of order over six slots. A tile dropped on another
/// slot swaps with the tile there; the level is won when every tile lies on its own slot. The whole picture
/// shows faintly behind the board and grows clearer as time passes. There is no defeat and no clock.
/// </summary>
public sealed class MosaicMiniGameManager : FreeGame
{
    public const float VictoryDelay = 2.5f;

    private static readonly InstanceSlot<MosaicMiniGameManager> Slot = new();
    public static MosaicMiniGameManager? Instance => Slot.Value;

    public AudioClip? pickClip, releaseClip, winClip, musicloop;
    /// <summary>The six slots, children 0 to 5.</summary>
    public Node? gapPositionsParent;
    /// <summary>Where the tiles are made, over the slots.</summary>
    public Node? zonaPiezas;
    /// <summary>The picture's frame, the slots and their seams, scaled to the play area: the background, the slots and the tiles.</summary>
    public Node? board;
    public Func<Node, MosaicPieceController>? pieceTemplate;
    public readonly List<int> idList = Enumerable.Range(0, MosaicRules.Parts).ToList();
    public IReadOnlyList<MosaicPicture> sprites = [];
    public bool gameStarted;
    public int spriteID;
    public Node? victoryEffect;
    public Image? fondo;
    public readonly string PP_TUT = GameCatalogue.Of(Game.Mosaic).TutorialKey!;
    public int lvlNumber;

    private readonly List<MosaicPieceController> pieces = new(MosaicRules.Parts);
    private Texture? picture;

    protected override string TutorialKey => PP_TUT;
    protected override Node? LayoutArea => playArea;

    public IReadOnlyList<MosaicPieceController> Pieces => pieces;
    public MosaicSpotController SpotAt(int i) => gapPositionsParent!.GetChild(i).GetComponent<MosaicSpotController>()!;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    protected override void Start() => Begin(musicloop, banner: false);

    public override void LoadGame()
    {
        if (Hublo_GameManager.Instance is { } hub)
            lvlNumber = hub.LoadLvlNum();
        NewGame();
    }

    public void NewGame()
    {
        fondo!.Color = new Color(1f, 1f, 1f, MosaicRules.BackgroundStartAlpha);
        spriteID = MosaicRules.PictureFor(lvlNumber, sprites.Count, count => Rand.Range(0, count));
        MosaicRules.Deal(idList, EnumUtil.Shuffle);
        picture = MosaicArt.Picture(sprites[spriteID]);
        fondo.Sprite = new Sprite(picture);
        for (var i = 0; i < MosaicRules.Parts; i++)
        {
            var spot = SpotAt(i);
            var piece = pieceTemplate!(zonaPiezas!);
            piece.Initialize(spot, idList[i], picture);
            spot.Initalize(piece, i);
            pieces.Add(piece);
        }
        gameStarted = true;
        Relayout();
    }

    public void Win()
    {
        gameStarted = false;
        Victoria();
    }

    protected override void Update()
    {
        base.Update();
        if (!gameStarted)
            return;
        var c = fondo!.Color;
        fondo.Color = c with { A = Math.Min(1f, c.A + Time.DeltaTime * MosaicRules.BackgroundGainPerSecond) };
        if (AllInPlace())
            Win();
    }

    private bool AllInPlace()
    {
        if (pieces.Count < MosaicRules.Parts)
            return false;
        foreach (var piece in pieces)
            if (!piece.correctSpot)
                return false;
        return true;
    }

    public void Victoria()
    {
        if (winClip != null)
            Shell.PlaySound(winClip);
        Shell.PlayFeedback(true);
        victoryEffect?.SetActive(true);
        Shell.LoadVictoryInSeconds(VictoryDelay);
    }

    /// <summary>
    /// A dropped tile takes the first slot within reach, and that slot's tile flies to the dropped tile's old
    /// slot; true when it swapped. Out of reach of every slot nothing changes, and the tile flies back.
    /// </summary>
    public bool CheckIfCloseToGap(MosaicPieceController piece)
    {
        var slots = new Vector2[MosaicRules.Parts];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = SpotAt(i).Position;
        var near = MosaicRules.SlotNear(piece.Transform.LocalPosition, slots);
        if (near < 0)
            return false;
        var spot = SpotAt(near);
        var former = piece.target!;
        var other = spot.tiedPiece!;
        piece.target = spot;
        spot.tiedPiece = piece;
        if (other != piece)
        {
            other.Node.SiblingIndex = zonaPiezas!.ChildCount - 2;
            other.MoveToNewTarget(former);
            former.tiedPiece = other;
        }
        return true;
    }

    public void PlayPick() => Play(pickClip);

    public void PlayRelease() => Play(releaseClip);

    private void Play(AudioClip? clip)
    {
        if (clip != null)
            Shell.PlaySound(clip);
    }

    protected override void LayOut()
    {
        var area = playArea!.Rect.Size;
        var scale = Math.Min(area.X / MosaicRules.BoardWidth, area.Y / MosaicRules.BoardHeight);
        board!.Transform.LocalScale = new Vector2(scale);
    }
}
