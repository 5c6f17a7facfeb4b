using System.Numerics;
using BrainGames.Engine;
using BrainGames.Shell.Art;

namespace BrainGames.Games.Strategy.Domino;

/// <summary>
/// The boneyard window over the table: its face-down tiles in two rows of seven under a title. It fades in
/// for the player, whose taps then take tiles, and stays unseen while the computer draws from it.
/// </summary>
public sealed class RemainingPiecesWindow : Component
{
    public const float FadeTime = 0.2f;
    public const int Columns = 7;
    /// <summary>Room above the tiles for the title, in the window's units.</summary>
    public const float TitleRoom = 120f;

    private readonly List<RemainingPiece> pieces = [];

    public CanvasGroup CG { get; private set; } = null!;
    /// <summary>The grid of the boneyard's tiles.</summary>
    public Node GLG { get; private set; } = null!;
    public IReadOnlyList<RemainingPiece> Pieces => pieces;

    /// <summary>A hidden window under <paramref name="parent"/>: the wooden tray, the title and the grid.</summary>
    public static RemainingPiecesWindow Build(Node parent)
    {
        var tray = Ui.Image(parent, DM_Art.Tray(), name: "RemainingPiecesWindow");
        tray.Type = ImageType.Sliced;
        tray.Rect.Place(Anchors.Center, new Vector2(DM_ScreenFit.BoneyardGridWidth, 600));
        var window = tray.Node.AddComponent<RemainingPiecesWindow>();
        window.CG = tray.Node.AddComponent<CanvasGroup>();
        var title = GamePieces.Prompt(tray.Node, DM_TextCodes.DrawTitle, 36);
        title.Rect.StretchWidth(TitleRoom - 30, -18, anchorY: 1, margin: 30);
        var grid = Node.CreateUI("Grid", tray.Node);
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = new Vector2(DM_Art.TileWidth, DM_Art.TileLength);
        layout.Spacing = new Vector2(PiecesRowScale.Spacing, PiecesRowScale.Spacing);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = Columns;
        layout.ChildAlignment = Alignment.MiddleCenter;
        grid.Rect.Place(Anchors.Center, new Vector2(DM_ScreenFit.BoneyardGridWidth, DM_ScreenFit.BoneyardGridWidth * DM_ScreenFit.BoneyardGridHeightShare),
            new Vector2(0, -TitleRoom / 2 + 40));
        window.GLG = grid;
        window.SetControls(false);
        tray.Node.SetActive(false);
        return window;
    }

    /// <summary>
    /// Sizes the window for the board area and puts it over it: the grid across nine tenths of the area's
    /// width, and the whole window smaller where the area is too short for it.
    /// </summary>
    public void SetSizeAndCenterPos(RectTransform piecesAreaRT)
    {
        var (gridScale, size) = DM_ScreenFit.Boneyard(piecesAreaRT.Width);
        Rect.SizeDelta = size / gridScale;
        GLG.Transform.LocalScale = Vector2.One;
        var fit = Math.Min(gridScale, gridScale * piecesAreaRT.Height / size.Y);
        Transform.LocalScale = new Vector2(fit);
        Transform.Position = piecesAreaRT.TransformPoint(piecesAreaRT.Rect.Center);
    }

    /// <summary>The boneyard of a new round; a tap on a tile offers its place to <paramref name="take"/>.</summary>
    public void Fill(IReadOnlyList<BoneyardTile> boneyard, Func<int, bool> take)
    {
        foreach (var piece in pieces)
            piece.Node.Destroy();
        pieces.Clear();
        for (var i = 0; i < boneyard.Count; i++)
        {
            var index = i;
            pieces.Add(RemainingPiece.Build(GLG, boneyard[i].values_, _ => take(index)));
        }
    }

    /// <summary>
    /// For the player the window fades in and takes taps once it is in; for the computer it stays unseen.
    /// <paramref name="opened"/> runs when it is ready.
    /// </summary>
    public void Open(Player forWho, Action opened)
    {
        if (forWho == Player.IA)
        {
            SetControls(false);
            opened();
            return;
        }
        Node.SetActive(true);
        Node.SetAsLastSibling();
        CG.Alpha = 0f;
        Fade(1f, opened);
    }

    /// <summary>Closes the window: a fade when the player saw it, at once after the computer's draws.</summary>
    public void Close(Player openedFor, Action closed)
    {
        if (openedFor == Player.IA)
        {
            SetControls(false);
            closed();
            return;
        }
        Fade(0f, () =>
        {
            Node.SetActive(false);
            closed();
        });
    }

    private void Fade(float alpha, Action done)
    {
        SetControls(false);
        Tweens.Kill(CG);
        CG.FadeTo(alpha, FadeTime).OnComplete(() =>
        {
            SetControls(alpha > 0f);
            done();
        });
    }

    private void SetControls(bool enabled) => CG.Interactable = CG.BlocksRaycasts = enabled;
}
