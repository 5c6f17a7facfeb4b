using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell;

namespace BrainGames.Games.Reasoning.Match3;

/// <summary>
/// The match-three game's manager: the start of the scene and its tutorial gate, the level (from the hub, or
/// the scene's own), the board laid out for it with its objective, and the win once the target score is
/// reached. There is no defeat. While the help is open the level waits, its clocks and cascades stopped.
/// </summary>
public sealed class Match3GameManager : FreeGame
{
    public const float EndDelay = 1.5f;
    /// <summary>The board's panel reaches this share of a tile beyond the tiles.</summary>
    public const float PanelPadding = 0.22f;
    /// <summary>The most the board's panel reaches beyond the tiles, in the canvas's units.</summary>
    public const float PanelRim = 24f;

    private static readonly InstanceSlot<Match3GameManager> Slot = new();
    public static Match3GameManager? Instance => Slot.Value;

    public readonly string PP_LeftRight = GameCatalogue.Of(BrainGames.Shell.Game.Match3).TutorialKey!;
    /// <summary>The board's rows at level 0; each level's rule adds to them.</summary>
    public int rowSize = 6;
    /// <summary>The level, 0 first: the hub's, or this one when the scene plays on its own.</summary>
    public int lvlnum;
    public MatchContainer? container;
    /// <summary>Everything of the board (its panel, stars, slots and tiles), scaled to fit <see cref="boardArea"/>.</summary>
    public Node? boardFrame;
    /// <summary>The room the board may take, with the combo's line over it.</summary>
    public Node? boardArea;
    /// <summary>The height kept over the board for the combo, which stands on its top edge.</summary>
    public float comboRoom;
    /// <summary>Hides what lies outside the board's panel and above the board, where new tiles are dealt.</summary>
    public Node? boardClip;
    /// <summary>The dark glass behind the board.</summary>
    public Image? boardPanel;
    /// <summary>Makes the star field that twinkles in the board's panel, once the panel has its size.</summary>
    public Action<Node>? starFieldPF;
    /// <summary>Holds a slot for each cell, under the tiles, laid out as the board is.</summary>
    public Node? slots;
    public Node? zonaObjetivos;
    /// <summary>Makes one objective panel under the objectives' area.</summary>
    public Func<Node, ObjectivePanel>? objetivoPF;
    public Node? victoryEffect;
    public Node? blocker;
    /// <summary>Says the board is dealt again while it is.</summary>
    public Node? shuffleNotice;

    protected override string TutorialKey => PP_LeftRight;
    protected override Node? LayoutArea => boardArea;
    // Cascades, the combo's clock and the win would otherwise go on behind the help.
    protected override bool HelpStopsTime => true;

    protected override void Awake() => Slot.Set(this);

    protected override void OnDestroy() => Slot.Clear(this);

    // The board's sound player asks for the music; the manager asks for none, so one request is made.
    protected override void Start() => Begin(banner: true);

    public override void LoadGame()
    {
        var board = container ?? throw new InvalidOperationException("The match-three scene has no board.");
        if (Hublo_GameManager.Instance is { } hub)
            lvlnum = hub.LoadLvlNum();
        board.Score.lvlObjectives.Add(Match3Level.Objective(lvlnum));
        foreach (var o in board.Score.lvlObjectives)
            objetivoPF?.Invoke(zonaObjetivos!).Initualize(o, board.Score);
        var rows = Match3Level.Rows(lvlnum, rowSize);
        var area = boardArea!.Rect.Size;
        // The board takes a share of its parent's width: the parent is made as wide as needed for the board to
        // span the room, its panel's rim left inside.
        var parentWidth = (area.X - 2 * PanelRim) / BoardGeometry.WidthShare;
        var height = BoardGeometry.HeightFor(parentWidth, area.Y - comboRoom, rows);
        boardFrame!.Rect.SetSize(parentWidth, height);
        boardFrame.Transform.LocalScale = Vector2.One;
        // The board takes its width from its parent and keeps the height it is given.
        board.Node.Parent!.Rect.SetSize(parentWidth, height);
        board.Rect.SetSize(board.Rect.Width, height);
        board.Load(rows, Match3Art.BlockSprites());
        board.effectPool = Match3Effects.Install(board);
        board.ObjectivesMet += LoadEnd;
        var size = board.Rect.SizeDelta;
        var rim = Math.Min(PanelRim, board.Geometry.blockSize * PanelPadding);
        boardClip?.Rect.SetSize(size.X + 2 * rim, size.Y + rim);
        if (boardPanel != null)
        {
            boardPanel.Rect.SetSize(size + new Vector2(2 * rim));
            starFieldPF?.Invoke(boardPanel.Node);
        }
        PlaceSlots(board);
        Relayout();
    }

    // A faint square under each cell, so the board reads as a grid while tiles fall into it.
    private void PlaceSlots(MatchContainer board)
    {
        if (slots == null)
            return;
        var g = board.Geometry;
        slots.Rect.SetSize(board.Rect.SizeDelta);
        for (var r = 0; r < g.rowSize; r++)
            for (var c = 0; c < g.columnSize; c++)
            {
                var slot = Ui.Image(slots, Match3Art.Slot(), size: new Vector2(g.blockSize), name: "Slot");
                slot.RaycastTarget = false;
                slot.Rect.Anchor(Anchors.Bottom, Anchors.Center);
                slot.Rect.AnchoredPosition = g.IndexToPosition(r, c);
            }
    }

    /// <summary>The board keeps the shape it was dealt in; when its room changes it grows or shrinks to fit it.</summary>
    protected override void LayOut()
    {
        if (boardFrame == null || container is not { IsLoaded: true })
            return;
        var room = boardArea!.Rect.Size;
        var size = boardFrame.Rect.SizeDelta;
        var board = container.Rect.SizeDelta + new Vector2(2 * PanelRim, 0);
        boardFrame.Transform.LocalScale = new Vector2(Math.Min(room.X / board.X, (room.Y - comboRoom) / size.Y));
    }

    protected override void Update()
    {
        base.Update();
        shuffleNotice?.SetActive(container is { IsLoaded: true, IsReshuffling: true });
    }

    /// <summary>The level is won: the board stops taking touches, the voice cheers and the victory follows.</summary>
    public void LoadEnd()
    {
        blocker?.SetActive(true);
        Shell.PlayFeedback(true);
        if (victoryEffect != null)
            Juice.Show(victoryEffect);
        Shell.LoadVictoryInSeconds(EndDelay);
    }
}
